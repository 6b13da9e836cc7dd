namespace Ulvanta.Core;

/// <summary>
/// Stores the wallets that a screen's replies bring. Replies may overtake each other, and an older one must not bring back
/// money that a newer one has spent. A wallet is read once, as its reply arrives; what is not a number is never stored.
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

    /// <summary>Reads the wallet afresh from the wallet address.</summary>
    public Task Refresh() => Refresh(ReadWallet);

    /// <summary>Reads the wallet afresh from elsewhere. False when nothing came.</summary>
    public async Task<bool> Refresh(Func<Task<string?>> read)
    {
        var store = Expect();
        if (await read() is not { } wallet) return false;
        store(wallet);
        return true;
    }

    static async Task<string?> ReadWallet()
    {
        switch (await APIManager.Instance.TryPost<Wallet>(Configuration.wallet, new PlayerForm()))
        {
            case { code: 200 } reply:
                return reply.wallet;
            case { } refusal:
                CommonUtil.CheckLog($"Error_new:{refusal.message}");
                return null;
            default:
                return null;
        }
    }
}
