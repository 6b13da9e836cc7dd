namespace Ulvanta.Roulette.Triple;

/// <summary>The three-wheel game's calls. A failed call gives null and is never repeated.</summary>
sealed class TripleCalls
{
    readonly WalletKeeper wallet = new(twoDecimals: true);

    /// <summary>Null when no reply came, or one whose code could not be read: either way the server may have taken the batch.</summary>
    public async Task<BatchReply?> PlaceBatch(string bets)
    {
        var storeWallet = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<BatchReply>(Configuration.Game("/api/vozUdavir/place_bet"), new PlayerForm { { "bets", bets } });
        if (reply?.code is not { } code)
        {
            return null;
        }

        if (code == 200)
        {
            storeWallet(reply.wallet);
        }

        return reply;
    }

    public Task<BetResult?> Result(string roundId) =>
        APIManager.Instance.TryPost<BetResult>(Configuration.Game("/api/vozUdavir/get_result"), new PlayerForm { { "game_id", roundId } });

    /// <summary>Reads the wallet afresh, with its winning and bonus parts.</summary>
    public Task RefreshWallet() => wallet.Refresh(ReadWallet);

    static async Task<string?> ReadWallet()
    {
        switch (await APIManager.Instance.TryPost<Wallet>(Configuration.wallet, new PlayerForm()))
        {
            case { code: 200 } reply:
                Configuration.Store.Set("winning", reply.winning_wallet);
                Configuration.Store.Set("bonus", reply.bonus_wallet);
                return reply.wallet;
            case { } refusal:
                CommonUtil.CheckLog($"Error_new:{refusal.message}");
                return null;
            default:
                return null;
        }
    }
}

/// <summary>
/// The reply to a batch. Its code stays unset when the reply holds none that can be read: such a reply neither takes the
/// batch nor refuses it.
/// </summary>
sealed class BatchReply
{
    public int? code;
    public string message = "";
    public string wallet = "";
}
