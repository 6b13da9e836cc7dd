/*
 * Lays out the private-table popup and exposes its inputs and buttons, leaving requests and wallet
 * checks to its owner. Both pages sit in the body together, and ShowPage makes one visible and
 * selects its tab. The constructor hides neither, so ShowPage has to run before the popup opens.
 * SetSliderRange likewise has to replace the initial range of 1 to 1 before the slider offers a
 * choice.
 */
namespace Ulvanta.Rummy.PrivateTables;

/// <summary>The private-table popup, with a page to create a table and a page to join one.</summary>
sealed class PrivateTableView : Popup
{
    readonly Tabs pages = new("Create", "Join");
    readonly Label chipstext = new("", Texts.Amount, TextFit.Shrink);
    readonly Label valueText = new("", Texts.Heading, TextFit.Shrink);
    readonly Label minvalue = new("", Texts.Quiet);
    readonly Label maxvalue = new("", Texts.Quiet, TextFit.Shrink) { Align = Align.End };
    readonly Column creating;
    readonly Column joining;

    public PrivateTableView() : base("Private table")
    {
        (PanelWidth, PanelHeight) = (540, 440);
        // Submitting a field clicks its page's button, so both routes run the same handler. The
        // buttons, though declared further down, exist already because initialisers run before the
        // constructor body.
        bootinputfield.Submitted += Create.Click;
        joincode.Submitted += Join.Click;
        creating = new Column(
            valueText,
            new Column(slider, new Row(minvalue, maxvalue.Grow())),
            Inputs.Captioned("Or type the boot: the most that one game can cost", bootinputfield),
            new Spacer(),
            Create)
        { Gap = 10 };
        joining = new Column(
            new Row(Ui.Illustration("noto:admission-tickets", 72), Ui.Note("Ask the friend who made the table for its code.").Grow())
            {
                Gap = 18,
                Margin = (0, 8),
            },
            Inputs.Captioned("Table code", joincode),
            new Spacer(),
            Join)
        { Gap = 10 };
        Body.Add(new Row(pages, chipstext.Aligned(Align.End).Grow()) { Gap = 16 }, creating.Grow(), joining.Grow());
        pages.Changed += page => ShowPage(join: page == 1);
    }

    public Slider slider { get; } = Inputs.Slider(min: 1, max: 1, step: 1);

    public TextField bootinputfield { get; } = Inputs.Digits("Boot value", 9, "lucide:coins");

    public TextField joincode { get; } = Inputs.Field("Enter the code", "lucide:key-round");

    public Button Create { get; } = Ui.Primary("Create table");

    public Button Join { get; } = Ui.Primary("Join table");

    /// <summary>
    /// Locks both buttons together, so changing tabs during a request does not free the other one.
    /// </summary>
    public bool IsBusy { set => Create.Enabled = Join.Enabled = !value; }

    public void ShowPage(bool join) => (pages.Selected, creating.Visible, joining.Visible) = (join ? 1 : 0, !join, join);

    public void ShowWallet(string wallet) => chipstext.Text = $"You have {wallet} chips";

    /// <summary>
    /// The captions are printed from the decimals, not from the floats given to the slider.
    /// </summary>
    public void SetSliderRange(decimal min, decimal max)
    {
        (slider.Min, slider.Max) = ((float)min, (float)max);
        (minvalue.Text, maxvalue.Text) = (Money.Plain(min), Money.Plain(max));
    }

    /// <summary>
    /// Takes the boot from the caller, so the label shows the floored amount that would be sent,
    /// not the raw slider position.
    /// </summary>
    public void PrintSliderValue(decimal boot) => valueText.Text = $"Boot Value: {Money.Plain(boot)}";
}
