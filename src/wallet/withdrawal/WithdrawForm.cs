/*
 * Lays out the withdrawal form and reports what the player does, without sending anything itself.
 * WithdrawManager subscribes to the two events and the button, and feeds the form through
 * ShowMethod, ShowOptions and ShowBusy. The method cards follow the order of PayoutMethod.All,
 * which ShowMethod relies on.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Withdrawal;

/// <summary>Where the money goes, and how much: a fixed amount or a typed one.</summary>
sealed class WithdrawForm : Stack
{
    const string Action = "Request withdrawal";

    readonly List<OptionCard> methods;
    readonly AmountGrid options = new();
    readonly Label holder = Ui.Text("", TextFit.Ellipsis);
    readonly Label number = Ui.Text("", TextFit.Shrink);
    readonly Label advice = Ui.Note("");

    public WithdrawForm()
        : base(vertical: false)
    {
        (Gap, Align) = (24, Engine.Align.Stretch);
        // Built in the order of PayoutMethod.All; sorting or filtering one of them alone would
        // highlight the wrong card.
        methods = [.. PayoutMethod.All.Select(Card)];
        // Submitting from the keyboard clicks the button, so both ways pass through the same
        // handler and its checks.
        CustomAmount.Submitted += CustomButton.Click;

        var choice = new Grid(1, methods) { Gap = new Vector2(10), CellHeight = OptionCard.Tall };
        var account = new Column(WalletUi.Captioned("Account holder", holder), WalletUi.Captioned("Account number", number), advice)
        {
            Background = Skins.Well,
            Padding = 18,
            Gap = 14,
        };
        var left = Add(new Column(WalletUi.Caption("Pay out to"), choice, account) { Gap = 10 });
        Add(new Column(
            WalletUi.Caption("Tap an amount to withdraw it at once"),
            new Column(WalletUi.Scrolling(options).Grow(), Status).Grow(),
            WalletUi.Caption("Or type an amount").Spaced((0, 6, 0, 0)),
            new Row(CustomAmount.Grow(), CustomButton) { Gap = 12 })
        { Gap = 10 }.Grow());

        // Portrait stacks the two halves, frees the left one from its fixed width and sets the
        // methods side by side; landscape gives it 320 and one method to a row.
        WhenTurned(portrait =>
            (Vertical, left.Width, choice.Columns, account.Weight) = portrait ? (true, default(float?), 2, 0) : (false, 320, 1, 1));
    }

    public event Action<PayoutMethod>? MethodTapped;

    public event Action<RedeemOption>? OptionTapped;

    public ListStatus Status { get; } = new("No fixed amounts are on offer", "noto:coin");

    public TextField CustomAmount { get; } = WalletUi.AmountField("Enter amount");

    public Button CustomButton { get; } = Ui.Primary(Action).Wide(230);

    public void ShowMethod(PayoutMethod method, PayoutAccount account)
    {
        // Pairs cards and methods by position. Records compare by value, so one card lights up and
        // the other goes out.
        foreach (var (card, each) in methods.Zip(PayoutMethod.All)) card.IsChosen = each == method;
        (holder.Text, number.Text) = (OrBlank(account.Holder), OrBlank(account.Number));
        advice.Text = account.IsComplete ? "You can change these in your profile." : $"Save your {method.Name} account in your profile.";
    }

    public void ShowOptions(IEnumerable<RedeemOption> offered)
    {
        // Clears first, or a second load would append its tiles to the old ones.
        options.Clear();
        options.Add(offered.Select(Tile));
    }

    /// <summary>
    /// Blocks the whole form and not just the button, because a tap on a tile or on another method
    /// would otherwise get through during a request.
    /// </summary>
    public void ShowBusy(bool busy)
    {
        (Interactive, options.Opacity) = (!busy, busy ? 0.5f : 1);
        (CustomButton.Enabled, CustomButton.Text) = (!busy, busy ? "PLEASE WAIT..." : Action);
    }

    static string OrBlank(string text) => text == "" ? WalletUi.Blank : text;

    OptionCard Card(PayoutMethod method) =>
        new OptionCard("lucide:smartphone", method.Name, "Mobile wallet").OnTap(() => MethodTapped?.Invoke(method));

    /// <summary>
    /// The tap raises OptionTapped with the whole option, whose id the manager sends; the amount
    /// serves only as the label.
    /// </summary>
    Button Tile(RedeemOption option)
    {
        var amount = new Label(option.amount, Texts.Amount.Sized(24).In(Theme.Text), TextFit.Shrink);
        var arrow = Ui.Icon("lucide:arrow-up-right", 20, Theme.Quiet);
        var line = new Row(new Picture(Chips.Coin).Sized(30), amount.Grow(), arrow) { Gap = 10 };
        return new Button(Skins.Choice, line.Fill()).Padded((18, 0)).OnTap(() => OptionTapped?.Invoke(option));
    }
}
