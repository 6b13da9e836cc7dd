using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.HeadAndTail;

/// <summary>The two sides share the table, and the coin lies on a stand between them.</summary>
public sealed class HeadAndTailView : BettingTableView
{
    const float SideWidth = 447;
    const float StandReach = 128;

    static readonly Vector2 StandCentre = new(640, 352);
    static readonly Spot Head = new(HTManager.Head, "Head", "×1.95", new SKColor(0xFF9C4A16));
    static readonly Spot Tail = new(HTManager.Tail, "Tail", "×1.95", new SKColor(0xFF116C7E));

    readonly Picture rays = new Picture(Lights.Rays(Theme.Gold)).Sized(330).CenteredAt(StandCentre).Hide();
    readonly Label verdict = new("", Texts.Title.Sized(24).In(Theme.Ink)) { Padding = (22, 4), Background = Skins.GoldPill.Normal };

    public HeadAndTailView()
        : base("Head & Tail", new SKColor(0xFF3B1F66), walletFormat: asReceived => asReceived)
    {
        WinFace = new(new SKColor(0xFFFFC857), CoinArt.Pair);
        LayFelt(new SKColor(0xFF5B2F9E), new SKColor(0xFF24104A));
        LaySide(Head, CoinArt.Head, x: 186);
        LaySide(Tail, CoinArt.Tail, x: 647);
        LayStrip(new LastResults(20), 640, 550);
        Table.Add(new Stand().Sized(2 * StandReach + 8).CenteredAt(StandCentre), rays, Dial.CenteredAt(640, 162));
        Air.Add(Coin.Sized(184).CenteredAt(StandCentre), verdict.CenteredAt(640, 474).Hide());
    }

    public TossedCoin Coin { get; } = new();

    /// <summary>The dial, and the stand with the coin and its verdict.</summary>
    protected override SKRect Arena => new(470, 112, 810, 500);

    /// <summary>A result that names neither side is not tossed, since the coin would have to show one.</summary>
    public void Toss(int side, float seconds)
    {
        if (SpotAt(side) is not null)
        {
            Dial.FadeTo(0, 0.2f);
            Coin.Toss(toHead: side == Head.Code, seconds);
        }
    }

    public void ShowWinner(int side)
    {
        if (SpotAt(side) is { } spot)
        {
            spot.Blink(times: 3);
            (verdict.Text, verdict.Visible, verdict.Scale, rays.Visible, rays.Opacity) = ($"{spot.Name} Wins", true, 0, true, 0);
            verdict.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
            rays.FadeTo(1, 0.3f);
        }
    }

    /// <summary>Clears the verdict away. The coin stays as it fell until the next toss.</summary>
    public void ShowDial()
    {
        (verdict.Visible, rays.Visible) = (false, false);
        Dial.FadeTo(1, 0.3f);
    }

    public override void Reset()
    {
        base.Reset();
        ShowDial();
    }

    protected override Sprite MarkOf(GameData result) => result.winning == "0" ? CoinArt.HeadMark : CoinArt.TailMark;

    /// <summary>
    /// Wide, the stand overlaps both sides and the coins keep clear of it. Upright, the sides stand side by side under the
    /// stand, as wide as the window allows, and the coins may use all the room under the faces.
    /// </summary>
    protected override void Shape(bool portrait)
    {
        foreach (var (side, reach) in ((BetSpot, Edges)[])[(Spots[Head.Code], (0, 124, StandReach, 0)), (Spots[Tail.Code], (StandReach, 124, 0, 0))])
        {
            side.KeptClear = portrait ? reach with { Left = 0, Right = 0 } : reach;
            if (portrait) KeepWide(side).Sized(328, 330);
        }
    }

    void LaySide(Spot side, Sprite face, float x) =>
        LaySpot(new BetSpot(side, SideWidth, 406).At(x, 112))
            .Insert(0, new Picture(face).Sized(112).Pin(Anchors.Top, 0, 52));

    /// <summary>It overlaps both sides, and a tap on it is a bet on neither.</summary>
    sealed class Stand : Picture
    {
        public Stand()
            : base(CoinArt.Stand) => BlocksInput = true;

        public override bool Covers(Vector2 point) => Vector2.Distance(point, Size / 2) <= Size.X / 2;
    }
}
