namespace Ulvanta.Betting.Aviator;

sealed record ListedBet(AviatorgamehistorGameData Bet, Sprite? Avatar, Sprite Coin);

/// <summary>A row of either list of bets. One that was cashed out is green.</summary>
sealed class AviatorAllHistoryPrefab : Row
{
    static readonly Skin Won = new(Theme.Panel.Mix(Theme.Good, 0.14f), 12) { Border = Theme.Good.WithAlpha(70) };

    public AviatorAllHistoryPrefab(ListedBet row)
    {
        var won = Money.Parse(row.Bet.winning_amount) > 0;
        (Background, Padding) = (won ? Won : Skins.Card, (5, 0, 8, 0));
        var face = new AvatarView(30, row.Avatar) { Ring = Theme.Line };
        face.Add(new Picture(row.Coin).Sized(14).Pin(Anchors.BottomRight, 3, 2));
        Add(
            face,
            new Label(row.Bet.name, Texts.Small, TextFit.Ellipsis).Padded((8, 0, 0, 0)).Grow(),
            Figure(new Label(row.Bet.amount, Texts.Small)),
            Figure(new Label(row.Bet.winning_amount, Texts.Small.In(won ? Theme.Good : Theme.Quiet))));
    }

    /// <summary>Sets a label in one of the two columns of amounts.</summary>
    public static Label Figure(Label label)
    {
        label.Fit = TextFit.Shrink;
        return label.Aligned(Engine.Align.End).Padded((6, 0, 0, 0)).Wide(70);
    }
}
