/*
 * Gathers what the player picks for a deposit and reports it through events and buttons, without
 * keeping the choice itself. PaymentManager drives it in order: ShowMethods fills the cards,
 * ShowChips marks one and fills its amounts, and ShowChoice marks a chip and writes the summary.
 * ShowChips builds new, unmarked chips, so ShowChoice has to follow it.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.AddCash;

/// <summary>The methods, the amounts of the chosen one, and the summary with the button that pays.</summary>
sealed class DepositForm : Stack
{
    readonly Grid methods = new(1) { Gap = new Vector2(10), CellHeight = OptionCard.Tall };
    readonly AmountGrid chips = new();
    readonly DepositSummary summary = new();
    readonly ListStatus noChips = new("Type an amount below", "noto:coin");
    readonly ScrollView methodList, chipList;

    public DepositForm()
        : base(vertical: false)
    {
        (Gap, Align) = (24, Engine.Align.Stretch);
        (methodList, chipList) = (WalletUi.Scrolling(methods), WalletUi.Scrolling(chips));
        // Submitting the field clicks the button, so both ways run the one handler attached to
        // CustomButton.
        CustomAmount.Submitted += CustomButton.Click;

        var checkout = new Stack(vertical: false, summary, PayButton) { Background = Skins.Well, Padding = 16, Gap = 16 };
        var left = Add(new Column(WalletUi.Caption("Payment method"), methodList) { Gap = 10 });
        Add(new Column(
            WalletUi.Caption("Amount"),
            new Column(chipList.Grow(), noChips).Grow(),
            WalletUi.Caption("Or type an amount"),
            new Row(CustomAmount.Grow(), CustomButton) { Gap = 12, Margin = (0, 0, 0, 6) },
            checkout)
        { Gap = 10 }.Grow());

        WhenTurned(portrait =>
        {
            Vertical = checkout.Vertical = portrait;
            (left.Width, PayButton.Width, methods.Columns) = portrait ? (default(float?), default(float?), 2) : (264, 250, 1);
            methodList.Weight = summary.Weight = portrait ? 0 : 1;
            // Cards are 60 tall with gaps of 10, so in portrait 236 has room for three rows (200)
            // and the top of a fourth; beyond that the list scrolls.
            methodList.MaxSize = new Vector2(float.PositiveInfinity, portrait ? 236 : float.PositiveInfinity);
        });
    }

    public event Action<int>? MethodTapped;

    public event Action<DepositAmount>? ChipTapped;

    public TextField CustomAmount { get; } = WalletUi.AmountField("Enter a whole amount");

    public Button CustomButton { get; } = Ui.Secondary("Use this amount");

    public Button PayButton { get; } = Ui.Primary("SELECT AMOUNT").Tall(52);

    public void ShowMethods(IEnumerable<(string Name, bool Automatic)> offered)
    {
        methods.Clear();
        // A tap reports the card's position, which PaymentManager uses as an index into its own
        // list, so the order given here must match that list.
        methods.Add(offered.Select((method, index) => Card(method.Name, method.Automatic).OnTap(() => MethodTapped?.Invoke(index))));
        methodList.Offset = 0;
    }

    public void ShowChips(int method, IReadOnlyList<DepositAmount> amounts)
    {
        foreach (var (index, card) in methods.Children.OfType<OptionCard>().Index()) card.IsChosen = index == method;
        chips.Clear();
        chips.Add(amounts.Select(amount => new ChipUI(amount).OnTap(() => ChipTapped?.Invoke(amount))));
        chipList.Offset = 0;
        noChips.ShowCount(amounts.Count);
    }

    public void ShowChoice(DepositAmount? amount)
    {
        // DepositAmount is a record and would compare by value. Comparing references marks only
        // the chip built from this very object, so a typed 500 leaves a 500 chip unmarked, and
        // null unmarks all.
        foreach (var chip in chips.Children.OfType<ChipUI>()) chip.IsChosen = ReferenceEquals(chip.Amount, amount);
        summary.Show(amount);
    }

    static OptionCard Card(string name, bool automatic) =>
        automatic ? new("lucide:zap", name, "Pay online") : new("lucide:landmark", name, "Transfer with proof");
}
