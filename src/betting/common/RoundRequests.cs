namespace Ulvanta.Betting.Common;

/// <summary>The REST calls of a round game, and the wallet that their replies bring. A failed call gives null and is never repeated.</summary>
public sealed class RoundRequests(RoundGame game)
{
    int asked;
    int walletAsOf;

    public async Task<JsonResponse?> PlaceBet(string roundId, int spot, decimal amount)
    {
        var (order, api) = (++asked, APIManager.Instance);
        var form = new PlayerForm { { "game_id", roundId }, { "bet", spot }, { "amount", amount } };
        var reply = await (game.BetsAsJson ? api.TryPostRaw<JsonResponse>(game.PlaceBetUrl, form) : api.TryPost<JsonResponse>(game.PlaceBetUrl, form));
        if (reply is { code: 200 })
        {
            StoreWallet(reply.wallet, order);
        }

        return reply;
    }

    public Task<BetResult?> GetResult(string roundId) =>
        APIManager.Instance.TryPost<BetResult>(game.ResultUrl, new PlayerForm { { "game_id", roundId } });

    public async Task RefreshWallet()
    {
        var order = ++asked;
        switch (await APIManager.Instance.TryPost<Wallet>(Configuration.wallet, new PlayerForm()))
        {
            case { code: 200 } reply:
                StoreWallet(reply.wallet, order);
                break;
            case { } refusal:
                CommonUtil.CheckLog($"Error_new:{refusal.message}");
                break;
        }
    }

    /// <summary>Replies may overtake each other, and an older one must not bring back money that a newer one has spent.</summary>
    void StoreWallet(string wallet, int order)
    {
        if (order > walletAsOf && Money.TryParse(wallet, out var amount))
        {
            walletAsOf = order;
            Configuration.SetWallet(game.StoresWalletWithTwoDecimals ? Money.Format(amount) : wallet);
        }
    }
}
