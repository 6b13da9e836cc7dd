namespace Ulvanta.Roulette.Common;

/// <summary>What both roulette tables ask beside a bet: taking the round's bets back, and staking the last round's again.</summary>
public sealed class TableCalls
{
    readonly WalletKeeper wallet = new(twoDecimals: true);

    public async Task<JsonResponse?> Cancel(string cancelUrl, string roundId)
    {
        var storeWallet = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<JsonResponse>(cancelUrl, new PlayerForm { { "game_id", roundId } });
        if (reply is { code: 200 })
        {
            storeWallet(reply.wallet);
        }

        return reply;
    }

    public async Task<RepeatReply?> Repeat(string repeatUrl, string roundId)
    {
        var storeWallet = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<RepeatReply>(repeatUrl, new PlayerForm { { "game_id", roundId } });
        if (reply is { code: 200 })
        {
            storeWallet(reply.wallet);
        }

        return reply;
    }
}

/// <summary>The reply to a repeat: the bets staked again and their sum.</summary>
public sealed class RepeatReply : Reply
{
    public List<RepeatedBet> bet = [];
    public long amount;
    public string wallet = "";
}

public sealed class RepeatedBet
{
    /// <summary>The bet's code, as text.</summary>
    public string bet = "";
    public string amount = "";
}
