namespace Ulvanta.Rummy.Rules;

/// <summary>How the results board draws its rows: between deals it spreads the groups and colours the scores, and shows no win,
/// since money changes hands only when the table is decided; a table's final board packs them tighter, in plain figures.</summary>
/// <param name="GroupGap">The room before each group of a strip, in strip units (a card takes 30).</param>
/// <param name="ColoursScore">The winner's score shows in the good colour, the others' in the bad.</param>
/// <param name="ShowsBacks">A player whose cards are unknown shows a row of card backs, rather than nothing.</param>
public sealed record ResultsLook(int GroupGap, bool ColoursScore, bool ShowsBacks)
{
    /// <summary>What a row's win reads where no money changed hands in the game.</summary>
    public const string NoWin = "-";

    public static ResultsLook Standard { get; } = new(55, ColoursScore: true, ShowsBacks: true);

    public static ResultsLook NextDeal { get; } = new(100, ColoursScore: true, ShowsBacks: false) { ShowsWin = false };

    public static ResultsLook Final { get; } = new(55, ColoursScore: false, ShowsBacks: true);

    /// <summary>The game moved money, so each row shows what its player won or lost.</summary>
    public bool ShowsWin { get; init; } = true;

    /// <summary>A row's running total, which counts points, not money.</summary>
    public static string Total(string points) => points == "" ? "" : $"{points} pts";
}
