namespace Ulvanta.Wallet.Common;

/// <summary>A payment made outside the app: where to pay, and beside it (under it in portrait) a form with one button.</summary>
class PaymentPopup : WalletPopup
{
    readonly string action;

    protected PaymentPopup(string title, string action)
        : base(title, new Vector2(920, 540), portraitHeight: null)
    {
        (this.action, Submit) = (action, Ui.Primary(action));
        var side = new Column(Form.Grow(), Submit) { Gap = 16 };
        var halves = Body.Add(new Stack(vertical: false, Payee, side) { Gap = 24, Align = Align.Stretch });
        WhenTurned(portrait =>
        {
            (halves.Vertical, Payee.Width) = (portrait, portrait ? null : 390);
            halves.Weight = side.Weight = Form.Weight = portrait ? 0 : 1;
        });
    }

    public PayeeCard Payee { get; } = new();

    public Button Submit { get; }

    protected Column Form { get; } = new() { Gap = 14 };

    /// <summary>The form holds still meanwhile, so that the reply is about what the player sees.</summary>
    public virtual void ShowBusy(bool busy) => (Submit.Enabled, Submit.Text) = (!busy, busy ? "PLEASE WAIT..." : action);
}
