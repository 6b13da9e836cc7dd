namespace Ulvanta.Rummy.Rules;

/// <summary>How the results board draws its rows: between deals it spreads the groups and colours the scores; a table's
/// final board packs them tighter, in plain figures.</summary>
/// <param name="GroupGap">The room before each group of a strip, in strip units (a card takes 30).</param>
/// <param name="ColoursScore">The winner's score shows in the good colour, the others' in the bad.</param>
/// <param name="ShowsBacks">A player whose cards are unknown shows a row of card backs, rather than nothing.</param>
public sealed record ResultsLook(int GroupGap, bool ColoursScore, bool ShowsBacks)
{
    public static ResultsLook Standard { get; } = new(55, ColoursScore: true, ShowsBacks: true);

    public static ResultsLook NextDeal { get; } = new(100, ColoursScore: true, ShowsBacks: false);

    public static ResultsLook Final { get; } = new(55, ColoursScore: false, ShowsBacks: true);
}
