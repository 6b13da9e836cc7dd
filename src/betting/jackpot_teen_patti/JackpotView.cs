/*
 * Lays out a table with the three cards in a cabinet, a board on either side of it and a row of
 * pots, one for each kind of hand. A pot raises Changed whenever its stakes are shown, and
 * AddUpPots then renews the sum on the left board. ShowWinner puts up the verdict, and TurnBack,
 * which Reset also calls, takes it down and turns the hand back.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JackpotTeenPatti;

public sealed class JackpotView : BettingTableView
{
    const float Middle = 194;
    const float MarkWidth = 82;

    static readonly SKColor Ruby = new(0xFFB01D48);
    static readonly Skin Board = new(SKColors.Black.WithAlpha(110), 22) { Border = Theme.Gold.WithAlpha(130), BorderWidth = 1.5f };

    /// <summary>Each kind's word among the last results, and its colour.</summary>
    static readonly (string Mark, uint Color)[] Looks =
    [
        ("HIGH", 0xFF44557E), ("PAIR", 0xFF1F62B8), ("COLOR", 0xFF157A55),
        ("SEQ", 0xFF6B3BB0), ("PURE SEQ", 0xFFA85416), ("SET", 0xFFB01D48),
    ];

    readonly Label pots = new("0", Texts.Amount.Sized(38), TextFit.Shrink) { Align = Align.Center, Height = 50 };
    readonly Label phase = Caption("Bets closed");
    readonly Verdict verdict = new();
    /// <summary>
    /// Filled by LayBoard from left to right, and read by UprightBands as the first band.
    /// </summary>
    readonly List<Node> boards = [];

    public JackpotView()
        : base("Jackpot Teen Patti", new SKColor(0xFFB8791A), seated: false)
    {
        WinFace = new(new SKColor(0xFFF5C451), "noto:money-bag");
        LayFelt(new SKColor(0xFF3A2C1C), new SKColor(0xFF0E0B0A), WideCloth, cornerRadius: 52);
        Cabinet.Add(Hand.Centered());
        Table.Add(Cabinet.CenteredAt(640, Middle), verdict.CenteredAt(640, 273));
        // The boards are 340 wide and centred 402 either side of x = 640, which leaves 32 between
        // each and the cabinet.
        LayBoard(238, Ui.Illustration("noto:gem-stone", 96), new Column(Caption("All pots"), pots).Grow());
        LayBoard(1042, phase.Grow(), Dial);
        LayStrip(new LastResults(12, MarkWidth), 640, 315);

        foreach (var (place, kind) in HandKind.All.Index())
        {
            // Looks is read by place in HandKind.All, not by the kind's number, so both lists must
            // keep the same order, and a further kind needs a further look.
            var spot = new Spot(kind.Number, kind.Name, kind.Odds, Looks[place].Color) { Mark = Looks[place].Mark };
            // A spot is 184 wide, so the step of 193.6 leaves gaps of 9.6. The sixth starts at
            // 1032 and ends at 1216, 64 short of 1280, like the first on the left.
            LaySpot(new PotSpot(spot, kind.Example).At(64 + place * 193.6f, 346)).Changed += AddUpPots;
        }

        Online.Show();
    }

    public Marquee Cabinet { get; } = new Marquee(Ruby).Sized(400, 180);

    public ThreeCards Hand { get; } = new(cardWidth: 90);

    /// <summary>No coins lie on this table.</summary>
    public override Picture? ThrowOwnCoin(Round round, int spot, decimal value)
    {
        ((PotSpot)Spots[spot]).Bounce();
        return null;
    }

    /// <summary>
    /// A code without a spot blinks nothing and announces an empty text.
    /// </summary>
    public void ShowWinner(int code)
    {
        SpotAt(code)?.Blink(times: 4);
        verdict.Announce(SpotAt(code)?.Name ?? "");
    }

    public void TurnBack(float seconds)
    {
        verdict.Hide();
        Hand.TurnBack(seconds);
    }

    public override void Reset()
    {
        base.Reset();
        TurnBack(seconds: 0);
    }

    protected override void SetTimer(int secondsLeft)
    {
        base.SetTimer(secondsLeft);
        phase.Text = secondsLeft > 0 ? "Time to bet" : "Bets closed";
    }

    /// <summary>The cabinet and its verdict.</summary>
    protected override SKRect Arena => new(430, 100, 850, 292);

    /// <summary>Upright, the two boards stand side by side under the cabinet, and the last results under them.</summary>
    protected override IEnumerable<IReadOnlyList<Node>> UprightBands => [boards, [StripRow!]];

    /// <summary>
    /// A result that matches no spot gets no mark. Mark is never null here, since the constructor
    /// gives one to each spot.
    /// </summary>
    protected override Sprite? MarkOf(GameData result) =>
        SpotAt(Round.Number(result.winning))?.Spot is { } spot ? LastResults.Mark(spot.Mark!, spot.Color, MarkWidth) : null;

    static Label Caption(string text) => new(text, Texts.Title.Sized(22).In(Theme.Text)) { Align = Align.Center };

    void LayBoard(float x, Node left, Node right) =>
        boards.Add(Table.Add(new Row(left, right) { Gap = 8 }.Sized(340, 136).Padded((24, 0)).On(Board).CenteredAt(x, Middle)));

    /// <summary>
    /// Summed afresh each time, so it also holds when a pot shrinks or is emptied.
    /// </summary>
    void AddUpPots() => pots.Text = Money.Plain(Spots.Values.Sum(spot => spot.Total));
}
