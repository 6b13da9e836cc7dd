using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>Asks for the proof of a payment: its transaction id and a screenshot.</summary>
sealed class ProofView : PaymentPopup
{
    readonly Label request = WalletUi.Figure(26, Theme.Gold);
    readonly Label advice = Ui.Note("");

    /// <param name="uploadTarget">Where the picked screenshot is filed.</param>
    /// <param name="link">A further button for the header.</param>
    public ProofView(string title, string uploadTarget, Button? link = null)
        : base(title, "Submit proof")
    {
        Screenshot = new UploadBox(uploadTarget, "Upload screenshot");
        Utr.MaxLength = 100;
        Utr.Submitted += Submit.Click;
        Form.Add(new Column(request, advice) { Gap = 2 }, Inputs.Captioned("Transaction ID (UTR)", Utr), Screenshot);
        WhenTurned(portrait => (Screenshot.Weight, Screenshot.Height) = portrait ? (0, 170) : (1, default(float?)));
        if (link is not null) AddToHeader(link);
    }

    public TextField Utr { get; } = Inputs.Field("Enter transaction ID", "lucide:hash");

    public UploadBox Screenshot { get; }

    public void Ask(string what, string how) => (request.Text, advice.Text) = (what, how);

    /// <summary>Empties the form, and with the preview the screenshot that would be sent.</summary>
    public void Reset()
    {
        (Utr.Text, Utr.IsInvalid) = ("", false);
        Screenshot.Reset();
    }

    public override void ShowBusy(bool busy)
    {
        base.ShowBusy(busy);
        Utr.Enabled = Screenshot.Enabled = !busy;
    }

    /// <summary>Whether a transaction id is typed; if not, marks its field with the complaint.</summary>
    public bool CheckUtr(string complaint)
    {
        if (!string.IsNullOrWhiteSpace(Utr.Text)) return true;

        Utr.MarkInvalid(complaint);
        return false;
    }
}
