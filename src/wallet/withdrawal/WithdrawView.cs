/*
 * Shows the balance figures above a body that holds the form and the log together, of which
 * ShowTab makes one visible. The view only lays things out; WithdrawManager fills the labels,
 * loads the log and answers the tabs.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Withdrawal;

/// <summary>The balance and its parts, over two tabs: a new withdrawal, and those requested so far.</summary>
sealed class WithdrawView : WalletPopup
{
    public WithdrawView()
        : base("Withdraw", new Vector2(1100, 568), portraitHeight: 880)
    {
        var balances = new Row { Background = Skins.Well, Padding = (20, 16), Gap = 16 };
        balances.Add(Cell("Total balance", Total), Cell("Winning", Winning), Cell("Unutilized", Unutilized), Cell("Bonus", Bonus));
        Body.Add(balances, Form.Grow(), Log);
        AddToolbar(Tabs);
    }

    public Tabs Tabs { get; } = new("New withdrawal", "Withdrawal log");

    public WithdrawForm Form { get; } = new();

    public Label Total { get; } = WalletUi.Figure(24, Theme.Gold);

    public Label Winning { get; } = WalletUi.Figure(24);

    public Label Unutilized { get; } = WalletUi.Figure(24);

    public Label Bonus { get; } = WalletUi.Figure(24);

    public RecordTable<Datum> Log { get; } = new(
        "No withdrawals to show",
        TableColumn<Datum>.Serial("No."),
        new("Amount", 1.2f, entry => entry.coin, Align.End),
        new("Date", 2, entry => ServerDate.Format(entry.created_date), Align.End),
        WalletUi.StatusColumn<Datum>(entry => PaymentState.OfWithdrawal(entry.status)));

    /// <summary>
    /// Sets the tab and both visibilities in one step, so they cannot disagree: true selects tab 1,
    /// shows the log and hides the form.
    /// </summary>
    public void ShowTab(bool log) => (Tabs.Selected, Log.Visible, Form.Visible) = (log ? 1 : 0, log, !log);

    /// <summary>
    /// Names the figure after its caption, so the label can be told apart by name as well as by its
    /// place.
    /// </summary>
    static Column Cell(string caption, Label figure) => WalletUi.Captioned(caption, figure.Named(caption)).Grow();
}
