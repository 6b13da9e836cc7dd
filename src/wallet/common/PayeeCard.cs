namespace Ulvanta.Wallet.Common;

/// <summary>Where to pay: a name, a QR picture and an address to copy.</summary>
sealed class PayeeCard : Column
{
    public const string NoPicture = "The QR code could not be loaded";

    const float Side = 240;

    static readonly Sprite Placeholder = Icons.Get("lucide:qr-code", Theme.Quiet);
    static readonly Sprite Failed = Icons.Get("lucide:triangle-alert", Theme.BadText);

    readonly Label title = new Label("", Texts.Heading, TextFit.Ellipsis).Aligned(Engine.Align.Center);
    readonly AddressLabel address = new(Texts.Body.Sized(15)) { MaxSize = new Vector2(float.PositiveInfinity, 60) };
    readonly Label hint = Ui.Note("").Aligned(Engine.Align.Center);
    readonly Spinner spinner = new();
    readonly Picture standInIcon = Ui.Icon("lucide:qr-code", 56, Theme.Quiet);
    readonly Column standIn;
    readonly Row addressRow;

    public PayeeCard()
    {
        (Background, Padding, Gap, Justify) = (Skins.Card, 18, 14, Engine.Align.Center);
        standIn = new Column(standInIcon, hint) { Gap = 10, Justify = Engine.Align.Center };
        addressRow = new Row(address.Grow(), CopyButton) { Background = Skins.Well, Padding = (14, 6, 6, 6), Gap = 8 };
        Add(title, new Node(standIn.Fill(16), spinner.Centered(), Code.Fill()).Sized(Side).On(Skins.Well), addressRow);
        // Going through the setter and ShowCode hides the address row and the spinner from the
        // start.
        Address = "";
        ShowCode(null, "");
    }

    public Picture Code { get; } = new() { Name = "QR code", CornerRadius = 12 };

    public Button CopyButton { get; } = Ui.IconButton("lucide:copy", "Copy address");

    public string Title { get => title.Text; set => title.Text = value; }

    public string Address
    {
        get => address.Address;
        // The copy button sits in this row, so it disappears together with an empty address.
        set => (address.Address, addressRow.Visible) = (value, value != "");
    }

    /// <summary>Takes the last picture away at once: it must never stand beside another payee's address.</summary>
    public void ShowBusy() => (Code.Sprite, standIn.Visible, spinner.Visible) = (null, false, true);

    /// <param name="otherwise">What to say when there is no picture.</param>
    public void ShowCode(Sprite? code, string otherwise = NoPicture)
    {
        (Code.Sprite, hint.Text, standIn.Visible, spinner.Visible) = (code, otherwise, code is null, false);
        standInIcon.Sprite = otherwise == NoPicture ? Failed : Placeholder;
    }
}
