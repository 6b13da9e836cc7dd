using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.CryptoOrder;

/// <summary>An amount and its worth in dollars, and once it is ordered, what to pay and where.</summary>
sealed class CryptoView : PaymentPopup
{
    readonly Label caption = WalletUi.Caption("").Aligned(Align.Center);
    readonly Label paynowtext = WalletUi.Figure(30, Theme.Gold).Aligned(Align.Center).Named("To pay");
    readonly Label advice = Ui.Note("").Aligned(Align.Center);
    string quote = WalletUi.Blank;

    public CryptoView()
        : base("Crypto Deposit", "Place order")
    {
        // With room for the address from the start, the button does not move when an order comes.
        (Payee.Title, Payee.MinSize) = ("Pay address", new Vector2(0, 390));
        Amount.Submitted += Submit.Click;
        var sum = new Column(caption, paynowtext, advice) { Background = Skins.Well, Padding = 20, Gap = 6, Justify = Align.Center };
        Form.Add(Inputs.Captioned("Amount to deposit", Amount), sum);
        WhenTurned(portrait => sum.Weight = portrait ? 0 : 1);
    }

    public TextField Amount { get; } = WalletUi.AmountField("Enter amount");

    /// <summary>Takes any order off the screen.</summary>
    /// <param name="dollars">Null when what is typed cannot be ordered. The last figure then stays, greyed out.</param>
    public void ShowQuote(string? dollars)
    {
        quote = dollars ?? (Amount.Text == "" ? WalletUi.Blank : quote);
        (caption.Text, paynowtext.Text, paynowtext.Color) = ("In US dollars", quote, dollars is null ? Theme.Quiet : null);
        advice.Text = dollars is null ? "Enter an amount to see what it costs." : "Place the order to get an address to pay to.";
        ShowNoOrder();
    }

    public void ShowOrder(string instruction, string address, Sprite? code)
    {
        (caption.Text, paynowtext.Text, Payee.Address) = ("Your order", instruction, address);
        advice.Text = "Send exactly this amount to the pay address.";
        Payee.ShowCode(code);
    }

    public override void ShowBusy(bool busy)
    {
        base.ShowBusy(busy);
        Amount.Enabled = !busy;
        if (busy) Payee.ShowBusy();
        else ShowNoOrder();
    }

    void ShowNoOrder()
    {
        Payee.Address = "";
        Payee.ShowCode(null, "Your QR code will appear here");
    }
}
