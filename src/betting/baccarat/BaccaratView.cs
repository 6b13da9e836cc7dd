/*
 * Lays out the baccarat table: two hands with a clock between them, the strip of last results and
 * five betting spots. A round goes through NameWinner, ShowWinners, TurnBack and ClearScores, in
 * that order. The verdict and the clock share one place, so the methods that show or clear a
 * result switch between them. Winning codes are turned into spots and hands by WinnerOf and
 * HandOf.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.Baccarat;

public sealed class BaccaratView : BettingTableView
{
    /// <summary>
    /// The height of the clock's centre. The hands lie at 98 and centre their cards 96 further
    /// down, so cards, medals and clock share the line at 194.
    /// </summary>
    const float Middle = 194;

    static readonly Spot Punter = new(0, "Player", "×2", new SKColor(0xFF1F57B4));
    static readonly Spot Banker = new(1, "Banker", "×1.95", new SKColor(0xFFAE2338));
    static readonly Spot Tie = new(2, "Tie", "×9", new SKColor(0xFF7D5C14));
    /// <summary>
    /// Static fields are initialised in the order they are written, so the pair spots must stay
    /// below the two whose colours they darken.
    /// </summary>
    static readonly Spot PlayerPair = new(3, "Player Pair", "×12", Punter.Color.Darken(0.28f));
    static readonly Spot BankerPair = new(4, "Banker Pair", "×12", Banker.Color.Darken(0.28f));

    /// <summary>The fan of gold rays printed behind the clock.</summary>
    static readonly Sprite Sunrise = Sprite.Vector(200, 200, (canvas, size) =>
    {
        // 25 rays, 10 degrees apart, leave a gap of 120 degrees. Those at multiples of 20 reach 86
        // and the ones between them 74.
        for (var degrees = -120; degrees <= 120; degrees += 10)
        {
            var reach = degrees % 20 == 0 ? 86 : 74;
            canvas.Line(Figures.Polar(size / 2, 60, degrees), Figures.Polar(size / 2, reach, degrees), Theme.Gold.WithOpacity(0.6f), 1.5f);
        }

        canvas.StrokeCircle(size / 2, 55, Theme.Gold.WithOpacity(0.6f), 1.5f);
    });

    readonly Verdict verdict = new();

    public BaccaratView()
        : base("Baccarat", Theme.Felt)
    {
        WinFace = new(new SKColor(0xFF3DDC84), "noto:gem-stone");
        LayFelt(new SKColor(0xFF14804F), new SKColor(0xFF063622));
        Table.Add(new Picture(Sunrise).Sized(200).CenteredAt(640, Middle), PlayerHand.At(180, 98), BankerHand.At(740, 98));
        Table.Add(Dial.CenteredAt(640, Middle), verdict.CenteredAt(640, Middle));
        LayStrip(new LastResults(20), 640, 279, withHistory: true);
        LaySpot(Punter, 186, 412, 343, 150);
        LaySpot(Banker, 751, 412, 343, 150);
        LaySpot(Tie, 538, 308, 204, 254);
        LaySpot(PlayerPair, 186, 308, 343, 96);
        LaySpot(BankerPair, 751, 308, 343, 96);
    }

    /// <summary>
    /// The two hands mirror each other: each has its medal towards the clock and its third card
    /// away from it.
    /// </summary>
    public HandView PlayerHand { get; } = new(Punter, outwards: -1);

    public HandView BankerHand { get; } = new(Banker, outwards: 1);

    protected override IReadOnlyList<Spot> Sides => [Punter, Banker];

    /// <summary>The two hands and the dial between them.</summary>
    protected override SKRect Arena => new(176, 92, 1104, 262);

    protected override IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width) =>
        [[Spots[Punter.Code], Spots[Banker.Code]], [Spots[PlayerPair.Code], Spots[BankerPair.Code]], [Spots[Tie.Code]]];

    /// <summary>Where the coins meet before they are paid out.</summary>
    public Node GatheringPlace(int winning) => HandOf(winning)?.Medal ?? Dial;

    /// <summary>Ends when the winning spots have stopped blinking.</summary>
    /// <summary>Says who won as soon as the hands are turned up, where the scores already tell it.</summary>
    public void NameWinner(int winning)
    {
        var winner = WinnerOf(winning);
        verdict.Announce(winner is null ? "" : winner == Tie ? "Tie" : $"{winner.Name} Wins");
        // An unknown code leaves the clock standing, since there is no winner to put in its place.
        Dial.Visible = winner is null;
    }

    public Task ShowWinners(int winning, bool playerPair, bool bankerPair)
    {
        var winner = WinnerOf(winning);
        // A tie belongs to neither hand, so no medal glows.
        HandOf(winning)?.HasWon = true;
        // ShowResult has named the winner by now; this serves a call made while the verdict is
        // still hidden.
        if (!verdict.Visible) NameWinner(winning);

        // Pairs pay independently of the winner, so up to three spots blink together. Nulls are
        // dropped, and with none left the task is complete at once.
        Spot?[] winners = [winner, playerPair ? PlayerPair : null, bankerPair ? BankerPair : null];
        return Task.WhenAll(winners.OfType<Spot>().Select(spot => Spots[spot.Code].Blink(times: 4)));
    }

    /// <summary>The scores stay up, so that the result can still be read while the coins move.</summary>
    public void TurnBack()
    {
        PlayerHand.TurnBack();
        BankerHand.TurnBack();
    }

    public void ClearScores()
    {
        (verdict.Visible, Dial.Visible) = (false, true);
        PlayerHand.ClearScore();
        BankerHand.ClearScore();
    }

    public override void Reset()
    {
        base.Reset();
        TurnBack();
        ClearScores();
    }

    /// <summary>
    /// A past result whose code is not 0, 1 or 2 gets no mark.
    /// </summary>
    protected override Sprite? MarkOf(GameData result) => WinnerOf(Round.Number(result.winning)) is null ? null : base.MarkOf(result);

    /// <summary>
    /// Null for any other code, including 3 and 4: a pair can pay but cannot win the round.
    /// </summary>
    static Spot? WinnerOf(int winning) => Array.Find([Punter, Banker, Tie], spot => spot.Code == winning);

    HandView? HandOf(int winning) => winning == Punter.Code ? PlayerHand : winning == Banker.Code ? BankerHand : null;
}
