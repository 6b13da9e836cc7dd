/*
 * Lays out the Red and Black table and shows its results. The constructor places the two houses,
 * the kinds of hand, the cards, the dial and the verdict. RBManager then turns the cards over,
 * calls ShowWinners and later TurnBack, which undoes the verdict and the glow. Spots are found by
 * bet code: 1 and 2 are the houses, and CodeOf gives the kinds of hand the codes after them.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.RedAndBlack;

public sealed class RedAndBlackView : BettingTableView
{
    const float Middle = 166;

    static readonly Spot Red = new(1, "Red", "×1.95", new SKColor(0xFFC4213A));
    static readonly Spot Black = new(2, "Black", "×1.95", new SKColor(0xFF30364D));
    static readonly SKColor Bronze = new(0xFF6B4423);
    /// <summary>
    /// Static fields are set in the order they are written, so the crests must stay below Red and
    /// Black, whose colours they read.
    /// </summary>
    static readonly Sprite RedCrest = Crest.Of(Red.Color, "rs", "rp");
    static readonly Sprite BlackCrest = Crest.Of(Black.Color, "bp", "bl");

    readonly Dictionary<Spot, (Node Glow, Node Crest)> houses = [];
    readonly Verdict verdict = new();

    public RedAndBlackView()
        : base("Red and Black", Red.Color)
    {
        WinFace = new(new SKColor(0xFFFF6B7D), "noto:heart-suit");
        LayFelt(new SKColor(0xFF6A1427), new SKColor(0xFF1C070E));
        LayHouse(Red, RedCrest, crestX: 330, spotX: 186);
        LayHouse(Black, BlackCrest, crestX: 950, spotX: 704);
        LayStrip(new LastResults(10), 640, 256);
        Table.Add(Hand.CenteredAt(640, Middle), Dial.CenteredAt(640, 346), verdict.CenteredAt(640, 256));
        foreach (var (place, kind) in HandKind.All.Skip(1).Index())
        {
            // Spots are 183.5 apart and 174 wide, leaving gaps of 9.5. A fifth one ends at 186 +
            // 734 + 174 = 1094, level with Black's right edge at 704 + 390.
            var side = new Spot(CodeOf(kind), kind.Name, kind.Odds, Bronze);
            LaySpot(new BetSpot(side, 174, 146).Exemplify(kind.Example).At(186 + place * 183.5f, 416));
        }
    }

    public ThreeCards Hand { get; } = new(cardWidth: 86);

    /// <summary>A high card has no spot.</summary>
    public BetSpot? SpotOf(HandKind? kind) => kind is { Number: > 1 } ? Spots[CodeOf(kind)] : null;

    /// <summary>
    /// The kind's spot blinks even when the colour is neither 1 nor 2; the rest is then skipped and
    /// the last results stay up. Otherwise the strip is hidden, because the verdict stands in the
    /// same place, until TurnBack.
    /// </summary>
    public void ShowWinners(int colour, HandKind? kind)
    {
        SpotOf(kind)?.Blink(times: 4);
        if (HouseOf(colour) is not { } house)
        {
            return;
        }

        Spots[colour].Blink(times: 4);
        Hand.Highlight(card => SuitMarks.ColorOf(card.Suit) == (house == Red ? SuitMarks.Red : SuitMarks.Black));
        houses[house].Glow.Show();
        houses[house].Crest.ScaleTo(1.1f, 0.25f).Repeat(4, backAndForth: true);
        verdict.Announce(kind is null ? $"{house.Name} Wins" : $"{house.Name} Wins · {kind.Name}");
        Strip!.Hide();
    }

    /// <summary>
    /// Runs after each result and from Reset, so it must also do no harm when nothing was shown.
    /// </summary>
    public void TurnBack()
    {
        (verdict.Visible, Strip!.Visible) = (false, true);
        Hand.TurnBack(seconds: 0.5f);
        foreach (var (glow, _) in houses.Values)
        {
            glow.Hide();
        }
    }

    /// <summary>The crests and the hand between them.</summary>
    protected override SKRect Arena => new(230, 92, 1050, 278);

    protected override IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width)
    {
        var sides = Spots.Values.Where(spot => HouseOf(spot.Code) is null).ToList();
        // The first slice throws if fewer than three kinds of hand are laid.
        return [[Spots[Red.Code]], [Spots[Black.Code]], sides[..3], sides[3..]];
    }

    /// <summary>Red and black stand one above the other at the left, with the dial beside them; the verdict takes the last results' place.</summary>
    protected override void LayUpright(SKRect cloth, float scale)
    {
        var (red, black) = (CentreOf(Spots[Red.Code]), CentreOf(Spots[Black.Code]));
        // Puts Red's left edge 12 inside the cloth, and Black moves by the same amount. With the
        // cloth at 0, Red 390 wide and its centre at 300, the shift is 12 + 195 - 300 = -93. Both
        // centres were read beforehand, so placing Red cannot upset the sums that follow.
        var shift = new Vector2(cloth.Left + 12 + Spots[Red.Code].Size.X / 2 - red.X, 0);
        PlaceWhole(Spots[Red.Code], red + shift);
        PlaceWhole(Spots[Black.Code], black + shift);
        PlaceWhole(Dial, new Vector2((red.X + shift.X + Spots[Red.Code].Size.X / 2 + cloth.Right) / 2, (red.Y + black.Y) / 2));
        PlaceWhole(verdict, CentreOf(Strip!));
    }

    public override void Reset()
    {
        base.Reset();
        TurnBack();
    }

    protected override Sprite? MarkOf(GameData result) => HouseOf(Round.Number(result.winning)) is null ? null : base.MarkOf(result);

    static Spot? HouseOf(int colour) => Array.Find([Red, Black], spot => spot.Code == colour);

    /// <summary>
    /// Number 1 would give 2, which is Black's code, so the constructor and SpotOf both leave that
    /// kind out.
    /// </summary>
    static int CodeOf(HandKind kind) => kind.Number + 1;

    void LayHouse(Spot spot, Sprite crest, float crestX, float spotX)
    {
        houses[spot] = (
            Table.Add(new Picture(Lights.Glow(Theme.Gold)).Sized(250).CenteredAt(crestX, 190).Hide()),
            Table.Add(new Picture(crest).Sized(220, 170).CenteredAt(crestX, 188)));
        LaySpot(spot, spotX, 284, 390, 124);
    }
}
