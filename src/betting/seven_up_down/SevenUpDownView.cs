using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.SevenUpDown;

public sealed class SevenUpDownView : BettingTableView
{
    const float MarkWidth = 48;

    static readonly Spot Down = new(DiceTotal.Down, "Down", "×2.3", new SKColor(0xFFB0263C)) { Mark = "2-6" };
    static readonly Spot Up = new(DiceTotal.Up, "Up", "×2.3", new SKColor(0xFF1F5FBF)) { Mark = "8-12" };
    static readonly Spot Seven = new(DiceTotal.Seven, "Seven", "×5.7", new SKColor(0xFF8A5A10)) { Mark = "7" };

    static readonly Sprite DownSign = CupArt.BandSign("2 – 6", pointsUp: false);
    static readonly Sprite UpSign = CupArt.BandSign("8 – 12", pointsUp: true);

    readonly Verdict verdict = new();

    public SevenUpDownView()
        : base("Seven Up Down", new SKColor(0xFF0F4A3C))
    {
        WinFace = new(new SKColor(0xFF5EE0C0), "noto:game-die");
        LayFelt(Theme.Felt, Theme.FeltEdge);
        LayStrip(new LastResults(14, MarkWidth), 640, 125);
        LayBand(Down, DownSign, x: 186);
        LayBand(Up, UpSign, x: 814);
        LaySpot(Seven, 480, 402, 320, 160);
        Cup = Table.Add(new DiceCup(Dial).CenteredAt(640, 275));
        Table.Add(verdict.CenteredAt(640, 374));
    }

    public DiceCup Cup { get; }

    /// <summary>The band that the dice decided blinks, and its name stays under the cup until the dice are covered again.</summary>
    public void ShowWinner(int band)
    {
        if (SpotAt(band) is not { } spot) return;
        spot.Blink(times: 1);
        verdict.Announce($"{spot.Spot.Name} wins");
    }

    /// <summary>Covers the dice for the next round, and takes the last one's winner away with them.</summary>
    public void Cover()
    {
        Cup.Cover();
        verdict.Visible = false;
    }

    public override void Reset()
    {
        base.Reset();
        Cover();
    }

    protected override Sprite? MarkOf(GameData result) =>
        SpotAt(Round.Number(result.winning))?.Spot is { Mark: { } mark } spot ? LastResults.Mark(mark, spot.Color, MarkWidth) : null;

    /// <summary>The cup with its dial, and the verdict under it.</summary>
    protected override SKRect Arena => new(490, 170, 790, 400);

    void LayBand(Spot band, Sprite sign, float x) => LaySpot(new BetSpot(band, 280, 402) { KeptClear = (0, 104, 0, 0) }.At(x, 160))
        .Insert(0, new Picture(sign).Sized(248, 88).Pin(Anchors.Top, 0, 52));
}
