namespace Ulvanta.Ludo.Rules;

/// <summary>A turn as it begins: whose it is and the value it will play.</summary>
/// <param name="IsBonus">A "NUMBER" turn won by a capture or by reaching home, played with a fresh value.</param>
/// <param name="MovesLeft">The local player's numbers left, counting this one; 0 outside "NUMBER".</param>
public sealed record TurnStart(int Seat, int Value, bool IsBonus, bool IsExtra, int MovesLeft, int NumberIndex)
{
    /// <summary>The local player is about to play the last of its numbers.</summary>
    public bool IsLastNumber => Seat == 0 && MovesLeft == 1 && !IsBonus;
}

public enum DecisionKind
{
    /// <summary>No token can move: the turn goes on to the next seat.</summary>
    Pass,

    /// <summary>A third six in a row: the turn goes on without a move.</summary>
    ThreeSixes,

    /// <summary>Only one token can move, and it does.</summary>
    AutoMove,

    /// <summary>A bot has picked its token.</summary>
    BotMove,

    /// <summary>The player picks one of the movable tokens.</summary>
    Tap,
}

/// <summary>What happens once a turn's value is known.</summary>
/// <param name="Movable">The tokens that may move, which a turn highlights.</param>
/// <param name="End">Set when passing the turn ended the game.</param>
public sealed record Decision(DecisionKind Kind, int Token, IReadOnlyList<int> Movable, GameEnd? End = null);

/// <summary>A token's walk: <paramref name="Steps"/> squares from <paramref name="From"/> to <paramref name="To"/>.</summary>
public sealed record Walk(int Seat, int Token, int From, int To, int Steps, int Value);

/// <summary>A token sent back by a capture: from where it stood to its start square, or on to the yard.</summary>
public sealed record Capture(int Seat, int Token, int From, int To);

/// <summary>How a walk ended.</summary>
/// <param name="Safe">The token stands where it could capture nothing.</param>
/// <param name="ExtraTurn">The same seat plays again.</param>
/// <param name="End">Set when this move ended the game; null also once the game had ended during the walk.</param>
public sealed record Landing(Capture? Captured, bool ReachedHome, bool Safe, bool ExtraTurn, GameEnd? End, bool GameWasOver = false);
