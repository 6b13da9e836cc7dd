namespace Ulvanta.Roulette.Triple;

/// <summary>The game server's two calls of the three-wheel game. A failed call gives null and is never repeated.</summary>
sealed class TripleCalls
{
    readonly WalletKeeper wallet = new(twoDecimals: true);

    public async Task<JsonResponse?> PlaceBatch(string bets)
    {
        var storeWallet = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<JsonResponse>(Configuration.Game("/api/vozUdavir/place_bet"), new PlayerForm { { "bets", bets } });
        if (reply is { code: 200 })
        {
            storeWallet(reply.wallet);
        }

        return reply;
    }

    public Task<BetResult?> Result(string roundId) =>
        APIManager.Instance.TryPost<BetResult>(Configuration.Game("/api/vozUdavir/get_result"), new PlayerForm { { "game_id", roundId } });

    public Task RefreshWallet() => wallet.Refresh();
}
