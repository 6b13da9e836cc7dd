namespace Ulvanta.Wallet.Common;

/// <summary>The small pieces that the money screens share.</summary>
static class WalletUi
{
    /// <summary>Stands where an amount will be.</summary>
    public const string Blank = "–";

    public static Label Caption(string text) => new(text, Texts.Small.In(Theme.Quiet), TextFit.Ellipsis);

    public static Label Figure(float size = 22, SKColor? color = null) =>
        new(Blank, Texts.Amount.Sized(size).In(color ?? Theme.Text), TextFit.Shrink);

    public static Column Captioned(string caption, Node figure) => new(Caption(caption), figure) { Gap = 2 };

    /// <summary>Lets a list scroll without cutting off the focus rings and shadows of its buttons.</summary>
    public static ScrollView Scrolling(Node content) => new(content) { Padding = (12, 6), Margin = (-12, -6), TakesKeys = false };

    /// <summary>A field for money. It takes any text, since dropping a sign or a point unseen would change the amount.</summary>
    public static TextField AmountField(string placeholder)
    {
        var field = Inputs.Field(placeholder, "lucide:coins");
        field.MaxLength = 14;
        return field;
    }

    public static TableColumn<T> StatusColumn<T>(Func<T, PaymentState> state) =>
        new("Status", 1.3f, row => state(row) is { Text: not "" } shown ? Tag(shown) : new Node(), Align.Center);

    static Label Tag(PaymentState state) =>
        Ui.Tag(state.Text, state.Approved switch { true => Theme.Good, false => Theme.BadText, null => Theme.Gold }).Wide(112);
}
