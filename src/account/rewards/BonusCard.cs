using System.Numerics;
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Rewards;

sealed record BonusDay(int Number, string Coins, bool IsCollected, bool IsToday, bool IsLast);

/// <summary>One day of the calendar. The heap of coins grows with the days, and ends in a crown.</summary>
sealed class BonusCard : Column
{
    const float Corner = 14;

    static readonly Skin Ahead = new(Theme.Dusk, Corner) { Bottom = Theme.Raised, Border = Theme.Line };
    static readonly Skin Done = new(Theme.Panel.Mix(Theme.Good, 0.1f), Corner) { Border = Theme.Line.Mix(Theme.Good, 0.35f) };
    static readonly Sprite Grand = TileArt.Background(new SKColor(0xFF6A3BD0), Corner);

    static readonly Skin Today = new(new SKColor(0xFF7A5412), Corner)
    {
        Bottom = new SKColor(0xFF3A2A14),
        Border = Theme.Gold,
        BorderWidth = 2,
    };

    static readonly Vector2[] CoinPlaces = [new(60, 44), new(36, 46), new(84, 46), new(48, 26), new(72, 26), new(60, 38)];

    static readonly SpriteFamily<int> Heaps = new(count => Sprite.Vector(120, 70, (canvas, size) =>
    {
        var places = CoinPlaces[..count];
        var centre = (places.Aggregate(Vector2.Min) + places.Aggregate(Vector2.Max)) / 2;
        foreach (var place in places.OrderBy(place => place == CoinPlaces[^1]).ThenBy(place => place.Y))
            canvas.Draw(Chips.Coin, place - centre + size / 2, count < 4 ? 52 : 44);
    }).WithShadow());

    public BonusCard(BonusDay day)
    {
        var prize = new Picture(day.IsLast ? Illustrations.Get("noto:crown") : Heaps[Math.Min(day.Number, CoinPlaces.Length)]);
        var amount = Texts.Amount.Sized(22).In(day.IsCollected ? Theme.Quiet : Theme.Gold);
        prize.Opacity = day.IsCollected ? 0.45f : 1;
        (Padding, Gap) = (10, 4);
        Background = day.IsCollected ? Done : day.IsToday ? Today : day.IsLast ? Grand : Ahead;
        Add(
            new Label(day.IsToday ? "Today" : $"Day {day.Number}", Texts.Strong, TextFit.Shrink).Aligned(Engine.Align.Center),
            prize.Grow(),
            new Label(day.Coins, amount, TextFit.Shrink).Aligned(Engine.Align.Center));
        if (day.IsCollected) Add(new Tick().Floating().Pin(Anchors.TopRight, 2, -2));
    }
}
