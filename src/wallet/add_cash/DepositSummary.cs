/*
 * Writes the chosen amount as price plus bonus equals coins, such as 500 + 50 = 550. DepositForm
 * passes on each choice through Show, which sets all three figures at once so that they describe
 * the same amount.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.AddCash;

/// <summary>What is paid and what is credited, written as a sum.</summary>
sealed class DepositSummary : Row
{
    readonly Label principal = WalletUi.Figure();
    readonly Label bonus = WalletUi.Figure(color: Theme.Good);
    readonly Label newamount = WalletUi.Figure(color: Theme.Gold);

    public DepositSummary()
    {
        Gap = 10;
        Add(Term("You pay", principal), Sign("lucide:plus"), Term("Bonus", bonus), Sign("lucide:equal"), Term("You get", newamount));
    }

    public void Show(DepositAmount? amount) =>
        (principal.Text, bonus.Text, newamount.Text) = (Text(amount?.Price), Text(amount?.Bonus), Text(amount?.Coin));

    /// <summary>
    /// Null means that nothing is chosen and shows the blank, while 0 is a known figure and is
    /// written out.
    /// </summary>
    static string Text(int? figure) => figure is { } known ? Money.Plain(known) : WalletUi.Blank;

    static Picture Sign(string icon) => Ui.Icon(icon, 18, Theme.Quiet);

    static Column Term(string caption, Label figure) =>
        new Column(WalletUi.Caption(caption).Aligned(Engine.Align.Center), figure.Named(caption).Aligned(Engine.Align.Center)).Grow();
}
