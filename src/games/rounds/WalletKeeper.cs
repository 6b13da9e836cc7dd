namespace Ulvanta.Games.Rounds;

/// <summary>
/// Stores the wallets that a table's replies bring. Replies may overtake each other, and an older one must not bring back
/// money that a newer one has spent.
/// </summary>
public sealed class WalletKeeper(bool twoDecimals = false)
{
    int asked;
    int storedAsOf;

    /// <summary>Call it as a request leaves, and hand the reply's wallet to what it returns.</summary>
    public Action<string> Expect()
    {
        var order = ++asked;
        return wallet =>
        {
            if (order > storedAsOf && Money.TryParse(wallet, out var amount))
            {
                storedAsOf = order;
                Configuration.SetWallet(twoDecimals ? Money.Format(amount) : wallet);
            }
        };
    }

    public async Task Refresh()
    {
        var store = Expect();
        switch (await APIManager.Instance.TryPost<Wallet>(Configuration.wallet, new PlayerForm()))
        {
            case { code: 200 } reply:
                store(reply.wallet);
                break;
            case { } refusal:
                CommonUtil.CheckLog($"Error_new:{refusal.message}");
                break;
        }
    }
}
