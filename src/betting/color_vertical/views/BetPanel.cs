/*
 * Shows a stake but computes none: ColorBetting listens to the controls, works out the contract
 * and sends the total back through ShowTotal. The scene's ticks feed ShowSeconds whether or not
 * the panel is open, so it opens with the latest second. OpenFor changes only the title and the
 * mark, and leaves the amount and the multiplier as they were.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>Makes up the stake for one spot, and counts down the seconds that are left to confirm it.</summary>
sealed class BetPanel : Popup
{
    readonly Picture mark = new Picture().Sized(64);
    readonly Label seconds = Large.Value("", Large.Strong).Named("Seconds left");
    readonly Label total = Large.Value("", Large.Strong.In(Theme.Gold), Align.Center);
    readonly Choices amounts = new(Contract.Amounts.Select(amount => $"{amount}"))
    {
        ChosenStyle = Skins.Green,
        ChosenInk = SKColors.White,
    };

    public BetPanel()
        : base("")
    {
        Large.Enlarge(this);
        Header.Insert(0, mark);
        var timer = new Row(Ui.Icon("lucide:timer", 30, Theme.Gold), seconds) { Height = 56, Padding = (16, 0), Gap = 8 };
        // The mark went in at 0 and moved the rest up by one, so 2 is counted with it in place.
        Header.Insert(2, timer.On(Skins.Pill));
        // The buttons were made from the same list in the same order, so index 2 means 100.
        amounts.Chosen += index => AmountChosen?.Invoke(Contract.Amounts[index]);

        var times = new Row(new Label("Multiplier", Large.Quiet).Grow(), Minus, Multiplier.Sized(170, Large.Control), Plus) { Gap = 12 };
        Body.Gap = 16;
        Body.Add(
            new Label("Contract money", Large.Quiet),
            amounts,
            times.Spaced((0, 8)),
            total.Tall(Large.Control).Padded((16, 0)).On(Skins.Well),
            Confirm.Tall(84));
    }

    public event Action<int>? AmountChosen;

    public Button Minus { get; } = Ui.IconButton("lucide:minus", "Less", Large.Control);

    public Button Plus { get; } = Ui.IconButton("lucide:plus", "More", Large.Control);

    /// <summary>
    /// Five digits reach 99,999, the largest multiplier that Contract takes.
    /// </summary>
    public TextField Multiplier { get; } = new(InputSkins.Field with { Text = Large.Strong.Sized(30) })
    {
        Name = "Multiplier",
        Filter = TextFilter.Digits,
        MaxLength = Contract.MultiplierDigits,
        Padding = (22, 0),
    };

    public Button Confirm { get; } = Large.Button(Skins.Gold, "Confirm", Theme.Ink);

    /// <summary>
    /// A spot for which NumberBalls has no sprite gets its dot.
    /// </summary>
    public void OpenFor(int spot)
    {
        (Title, mark.Sprite) = ($"Join {ColorSpots.NameOf(spot)}", NumberBalls.Of(spot) ?? ColorArt.Dot(spot));
        Open();
    }

    public void ShowSeconds(int left) => seconds.Text = $"{left}";

    public void ShowTotal(decimal stake) => total.Text = $"Total contract money is: {Money.Plain(stake)}";
}
