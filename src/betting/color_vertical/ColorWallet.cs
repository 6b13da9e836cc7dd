using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>
/// The wallet on this screen, always in full with two decimals: a balance rounded to thousands after each bet and exact again
/// after the round would read as two different amounts, and hide what a bet took.
/// </summary>
sealed class ColorWallet
{
    readonly WalletKeeper keeper = new();
    readonly Label label;

    public ColorWallet(Label label)
    {
        this.label = label;
        Configuration.WatchWallet(label, ShowInFull);
    }

    /// <inheritdoc cref="WalletKeeper.Expect"/>
    public Action<string> ExpectAfterBet()
    {
        var store = keeper.Expect();
        return wallet =>
        {
            if (Money.TryParse(wallet, out var amount)) store(Money.Format(amount));
            ShowInFull();
        };
    }

    public async Task Refresh()
    {
        if (await keeper.Refresh(ReadFromProfile)) ShowInFull();
    }

    static async Task<string?> ReadFromProfile()
    {
        var (id, token) = (Configuration.GetId(), Configuration.GetToken());
        var form = new Form { { "fcm", "" }, { "app_version", "1" }, { "user_id", id }, { "token", token } };
        var reply = await APIManager.Instance.TryPost<newLogInOutputs>(Configuration.profile, form);
        return reply is { code: 200, user_data: [.., var player] } ? player.wallet : null;
    }

    void ShowInFull() => label.Text = Configuration.GetWallet();
}
