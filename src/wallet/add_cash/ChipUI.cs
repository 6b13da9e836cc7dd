/*
 * Draws one deposit amount as a button and switches it between a plain and a picked look.
 * DepositForm builds a chip for each amount on offer and, after every choice, sets IsChosen on all
 * of them by comparing Amount.
 */
namespace Ulvanta.Wallet.AddCash;

/// <summary>An amount on offer, as an ivory voucher with its bonus.</summary>
sealed class ChipUI : Button
{
    static readonly SKColor Brown = new(0xFF4C1A04), Green = new(0xFF214A16);
    static readonly ButtonStyle Plain = Skins.Solid(SKColors.White, new SKColor(0xFFE9E2D0), 14);
    static readonly ButtonStyle Picked = new(new Skin(new SKColor(0xFFFFF4B0), 14)
    {
        Bottom = new SKColor(0xFFF9DC7E),
        Border = Theme.Gold,
        BorderWidth = 2,
        Shadow = 3,
    });

    readonly Picture coin = new Picture(Chips.Coin).Sized(26);
    readonly Picture tick = Ui.Icon("lucide:check", 26, Green).Hide();
    readonly Label coinText;

    public ChipUI(DepositAmount amount)
        : base(Plain)
    {
        (Amount, Padding, FocusRadius) = (amount, (12, 0), 14);
        coinText = new Label(Money.Plain(amount.Price), Texts.Amount.Sized(24).In(Brown), TextFit.Shrink) { MaxSize = new(130, 40) };
        var lines = Add(new Column(new Row(coin, tick, coinText) { Gap = 8, Justify = Align.Center }) { Justify = Align.Center }.Fill());
        if (amount.BonusPercent != "")
        {
            // The percentage is the extra coins over the price: 550 coins for 500 give "10%
            // bonus".
            var style = Texts.Small.In(Theme.FeltEdge) with { Font = Fonts.SemiBold };
            lines.Add(new Label($"{amount.BonusPercent} bonus", style, TextFit.Shrink).Aligned(Align.Center));
        }
    }

    public DepositAmount Amount { get; }

    public bool IsChosen
    {
        // The tick's visibility is the only record of the choice, so the coin, scale, style and
        // text colour must change along with it in the setter.
        get => tick.Visible;
        set
        {
            (tick.Visible, coin.Visible, Scale) = (value, !value, value ? 1.08f : 1);
            (Style, coinText.Color) = value ? (Picked, Green) : (Plain, Brown);
        }
    }
}
