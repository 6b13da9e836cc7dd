namespace Ulvanta.Slots.Games.Reel;

/// <summary>
/// The reel slot's requests, each returning its reply, or null when none came or it could not be read. Every wallet that
/// they bring goes through one keeper, so that a reply that was overtaken never brings back an older balance.
/// </summary>
sealed class ReelRequests
{
    const int Accepted = 200;

    readonly WalletKeeper wallet = new();

    public async Task<SlotPlaceBetResponse?> Bet(long round, int amount)
    {
        var store = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<SlotPlaceBetResponse>(SlotConfig.SlotSpin, new PlayerForm { { "game_id", round }, { "amount", amount } });
        CommonUtil.CheckLog("+ API-Call + PlaceBet");
        if (reply is { code: Accepted })
            store(Money.Plain(reply.wallet));
        return reply;
    }

    /// <summary>The round's result, by the id that closed. Its wallet is stored as the server wrote it, every digit kept.</summary>
    public async Task<SlotGameResult?> Result(long round)
    {
        var store = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<SlotGameResult>(SlotConfig.SlotResult, new PlayerForm { { "game_id", round } });
        CommonUtil.CheckLog("+ SlotGetResult");
        if (reply is not null)
            store(reply.wallet);
        return reply;
    }

    public Task ReadWallet() => wallet.Refresh();
}
