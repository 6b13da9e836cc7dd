namespace Ulvanta.Core;

/// <summary>The stored wallet, which it follows by itself.</summary>
public sealed class WalletPill : Row
{
    public WalletPill()
    {
        (Background, Height, Padding, Gap) = (Skins.Pill, 44, (9, 0, 16, 0), 8);
        Add(new Picture(Chips.Coin).Sized(28), Amount);
        Configuration.Store.Watch(this, "wallet", Refresh);
    }

    public Label Amount { get; } = new("", Texts.Amount.In(Theme.Text), TextFit.Shrink) { Name = "Wallet", MaxSize = new Vector2(170, 44) };

    /// <summary>Turns the stored text into what is shown: two decimals unless set.</summary>
    public Func<string, string> Format
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = Money.Format;

    /// <summary>When false the pill keeps what it shows, so that a win is not given away before the wheel stops.</summary>
    public bool Follows
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    void Refresh()
    {
        if (Follows) Amount.Text = Format(Configuration.GetWallet());
    }
}
