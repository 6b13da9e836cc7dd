/*
 * Defines six posters, each a record of a file name, three texts, a base colour and a delegate
 * that paints the subject. Building a poster draws nothing: the delegate runs when BannerArt
 * paints the scene, with the canvas origin moved to the subject's middle. Positions are therefore
 * offsets from that middle, with negative y upwards. Within a delegate the order of calls is the
 * stacking order, so later items cover earlier ones.
 */
using SkiaSharp;
using Ulvanta.Art;

namespace Ulvanta.Server;

/// <summary>What a banner says and shows. Its subject is painted around the origin, within about 135 units of it.</summary>
sealed record Poster(string File, string Lead, string Title, string Line, SKColor Color, Action<SKCanvas> PaintSubject)
{
    public static Poster Welcome { get; } = new(
        "welcome.png", "Welcome to", "Ulvanta", "10,000 in play money awaits", new(0xFF3446C2), canvas =>
        {
            canvas.Lift(CardArt.Face("rsa"), new(-84, -42), 104, -24);
            canvas.Lift(CardArt.Face("bpk"), new(82, -42), 104, 24);
            canvas.Lift(Emblem.Mark, new(0, 10), 176);
            canvas.Lift(Chips.For(100), new(-84, 92), 62, -14);
            canvas.Lift(Chips.For(1000), new(82, 96), 70, 12);
            canvas.Lift(Chips.Coin, new(-36, 126), 36, 10);
        });

    public static Poster Bonus { get; } = new(
        "daily_bonus.png", "Welcome", "Bonus", "A new reward every day", new(0xFF7134C4), canvas =>
        {
            canvas.Lift(Chips.Coin, new(-94, -92), 40, -18);
            canvas.Lift(Illustrations.Get("noto:wrapped-gift"), new(0, 0), 196);
            canvas.Lift(Chips.For(50), new(98, -88), 54, 14);
            canvas.Lift(Chips.For(100), new(-96, 70), 68, -12);
            canvas.Lift(Chips.Coin, new(92, 92), 46, 16);
        });

    public static Poster Rummy { get; } = new(
        "rummy.png", "Play 13-card", "Rummy", "Points, pool and private tables", new(0xFF14935F), canvas =>
        {
            foreach (var (index, code) in new[] { "rp10", "rpj", "rpq", "rpk" }.Index())
            {
                // The indexes 0 to 3 give -21, -7, 7 and 21 degrees. The same angle places a card
                // on an arc of radius 150 and tilts it, which makes the fan; with a fifth card,
                // 1.5 would have to become 2 to keep it centred.
                var angle = (index - 1.5f) * 14;
                canvas.Lift(CardArt.Face(code), Figures.Polar(new(0, 140), 150, angle), 160, angle);
            }
            canvas.Lift(Chips.For(500), new(-70, 94), 66, -12);
            canvas.Lift(Chips.For(100), new(-24, 112), 54, 10);
            canvas.Lift(Chips.Coin, new(88, 102), 42, 14);
        });

    /// <summary>
    /// The reward is written into the text once, when the static properties are initialised, not at
    /// each drawing.
    /// </summary>
    public static Poster Invite { get; } = new(
        "invite.png", "Refer and", "Earn", $"{Platform.ReferralReward} for every friend who joins", new(0xFFC02A5E), canvas =>
        {
            canvas.Friend(0, new(-78, -66), 50);
            canvas.Friend(1, new(78, -66), 50);
            canvas.Lift(Illustrations.Get("noto:money-bag"), new(0, 26), 176);
            canvas.Lift(Chips.Coin, new(-88, 92), 52, -14);
            canvas.Lift(Chips.Coin, new(92, 84), 44, 18);
            canvas.Lift(Chips.Coin, new(0, -112), 32, 6);
        });

    /// <summary>A short cup: the trophy against the clock.</summary>
    public static Poster QuickCup { get; } = new(
        "quick_cup.png", "Quick", "Cup", "4 players, 2 rounds", new(0xFF1D86B4), canvas =>
        {
            canvas.Lift(CardArt.Face("rsa"), new(-94, -34), 96, -22);
            canvas.Lift(Illustrations.Get("noto:trophy"), new(-10, 14), 172);
            canvas.Lift(Illustrations.Get("noto:stopwatch"), new(84, -58), 96, 14);
            canvas.Lift(Illustrations.Get("noto:high-voltage"), new(98, 52), 58, 12);
            canvas.Lift(Chips.For(100), new(-84, 98), 56, -12);
        });

    /// <summary>The long cup: a crowned trophy between two aces, on a purse of larger chips.</summary>
    public static Poster GrandCup { get; } = new(
        "grand_cup.png", "Grand", "Cup", "8 players, 3 rounds", new(0xFFB0541E), canvas =>
        {
            canvas.Lift(CardArt.Face("bpa"), new(-98, -18), 96, -24);
            canvas.Lift(CardArt.Face("rpa"), new(98, -18), 96, 24);
            canvas.Lift(Illustrations.Get("noto:trophy"), new(0, 20), 180);
            // The crown spans y -136 to -60 and the trophy starts at -70, so the crown comes after
            // it to sit in front.
            canvas.Lift(Illustrations.Get("noto:crown"), new(0, -98), 76);
            canvas.Lift(Chips.For(1000), new(-86, 100), 62, -12);
            canvas.Lift(Chips.For(500), new(-40, 118), 50, 8);
            canvas.Lift(Chips.For(1000), new(88, 100), 58, 14);
        });

    /// <summary>
    /// Static initialisers run from top to bottom, so this list must stay below the posters or it
    /// would hold nulls. DrawnPictures serves each entry under two folders by its File, which must
    /// therefore be unique here.
    /// </summary>
    public static IReadOnlyList<Poster> All { get; } = [Welcome, Bonus, Rummy, Invite, QuickCup, GrandCup];
}
