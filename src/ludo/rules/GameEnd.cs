namespace Ulvanta.Ludo.Rules;

public enum EndKind
{
    /// <summary>A seat brought all four tokens home.</summary>
    TokensHome,

    /// <summary>One seat had the highest score.</summary>
    Scores,

    /// <summary>Seats shared the highest score, and their furthest tokens decided.</summary>
    TieBreak,
}

/// <summary>A seat's token that has come furthest along its path.</summary>
public sealed record FurthestToken(int Seat, int Position, int Token);

/// <summary>How a game ended.</summary>
/// <param name="Winner">The winning seat, or -1 for a tie.</param>
/// <param name="Scores">The final score of each seat, the tie-break's bonus included.</param>
/// <param name="Tied">The seats of a tie-break with their furthest tokens; empty otherwise.</param>
public sealed record GameEnd(EndKind Kind, int Winner, IReadOnlyList<int> Scores, IReadOnlyList<FurthestToken> Tied)
{
    /// <summary>What the tie-break gives its winner.</summary>
    public const int TieBreakBonus = 5;

    public bool IsTie => Winner < 0;

    /// <summary>The tie-break is shown before the result: 10 seconds with two seats, 25 with four.</summary>
    public static float TieBreakSeconds(int seats) => seats == 2 ? 10 : 25;

    /// <summary>Decides the end by scores. A shared highest score goes to the seat whose furthest token is furthest; a furthest token that is shared ties the game.</summary>
    public static GameEnd ByScores(IReadOnlyList<int> scores, IReadOnlyList<Token> tokens)
    {
        var best = scores.Max();
        var leaders = Enumerable.Range(0, scores.Count).Where(seat => scores[seat] == best).ToList();
        if (leaders.Count == 1)
        {
            return new GameEnd(EndKind.Scores, leaders[0], scores, []);
        }

        var tied = leaders.Select(seat => Furthest(tokens.Where(token => token.Seat == seat))).ToList();
        var furthest = tied.Max(token => token.Position);
        var ahead = tied.Where(token => token.Position == furthest).ToList();
        if (ahead.Count > 1)
        {
            return new GameEnd(EndKind.TieBreak, -1, scores, tied);
        }

        var winner = ahead[0].Seat;
        var final = scores.Select((score, seat) => seat == winner ? score + TieBreakBonus : score).ToList();
        return new GameEnd(EndKind.TieBreak, winner, final, tied);
    }

    /// <summary>The furthest of a seat's tokens; of several level ones, the last in token order.</summary>
    public static FurthestToken Furthest(IEnumerable<Token> tokens)
    {
        Token? furthest = null;
        foreach (var token in tokens.OrderBy(token => token.Index))
        {
            if (furthest is null || token.Position >= furthest.Position)
            {
                furthest = token;
            }
        }

        return new FurthestToken(furthest!.Seat, furthest.Position, furthest.Index);
    }
}
