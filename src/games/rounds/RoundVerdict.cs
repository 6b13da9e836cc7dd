namespace Ulvanta.Games.Rounds;

/// <summary>
/// What decided a round, for the win's plaque: "Dragon wins" beside a small picture of the two cards. By the time the win is
/// told the table has been cleared for the next round, so the plaque is where the player sees why they won.
/// </summary>
public sealed record RoundVerdict(string Because, Sprite? Evidence = null)
{
    public static RoundVerdict None { get; } = new("");
}
