/*
 * Lays out one popup whose body holds both the deposit face and the history table, with ShowFace
 * making one of the two visible at a time. It sends no requests itself: the form, the buttons and
 * the table are exposed so that PaymentManager can attach the taps and fill them. The constructor
 * does not pick a face, so a caller has to call ShowFace when it opens the window.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.AddCash;

/// <summary>The deposit window and its two faces: adding cash, and the deposits made so far.</summary>
sealed class AddCashView : WalletPopup
{
    public const string HistoryLabel = "DEPOSIT HISTORY";

    readonly Column addCashFace;

    public AddCashView()
        : base("Add Cash", new Vector2(1180, 616), portraitHeight: 1076)
    {
        var otherWays = new Row(Usdt.Grow(), Crypto.Grow(), Agents.Grow()) { Gap = 12 };
        var caption = WalletUi.Caption("Other ways to pay").Spaced((0, 6, 0, 0));
        // Form and Status share the growing column, while the other ways to pay sit outside the
        // form and so stay reachable when it is hidden for want of methods.
        addCashFace = new Column(new Column(Form.Grow(), Status).Grow(), caption, otherWays) { Gap = 10 };
        Body.Add(addCashFace.Grow(), History);
        AddToHeader(new WalletPill());
        AddToolbar(new Row(BackButton, HistoryButton) { Gap = 12 });
    }

    public DepositForm Form { get; } = new();

    /// <summary>Stands in for the form until there are methods.</summary>
    public ListStatus Status { get; } = new("No payment method is available just now", "noto:credit-card");

    public Button Usdt { get; } = new OptionCard("lucide:circle-dollar-sign", "USDT", "Send with proof");

    public Button Crypto { get; } = new OptionCard("lucide:qr-code", "Crypto", "Place an order");

    public Button Agents { get; } = new OptionCard("lucide:handshake", "Agent", "Pay an agent");

    public Button HistoryButton { get; } = Ui.Secondary(HistoryLabel, "lucide:history").Sized(220, 44);

    public Button BackButton { get; } = Ui.Secondary("ADD CASH", "lucide:arrow-left").Tall(44);

    public RecordTable<PurchaseHistoryEntry> History { get; } = new(
        "No deposits to show",
        new("ID", 1, entry => entry.id),
        new("Amount", 1.2f, entry => entry.price, Align.End),
        new("Date", 2, entry => ServerDate.Format(entry.added_date), Align.End),
        WalletUi.StatusColumn<PurchaseHistoryEntry>(entry => PaymentState.OfDeposit(entry.status)));

    public void ShowFace(bool history)
    {
        (History.Visible, BackButton.Visible, addCashFace.Visible) = (history, history, !history);
        Title = history ? "Deposits" : "Add Cash";
        ShowHistoryLoading(false);
    }

    /// <summary>
    /// Text and enabled state change together, so the button cannot be tapped again while it reads
    /// "LOADING...".
    /// </summary>
    public void ShowHistoryLoading(bool loading) =>
        (HistoryButton.Enabled, HistoryButton.Text) = (!loading, loading ? "LOADING..." : HistoryLabel);
}
