using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Table;

/// <summary>Where the table stands in its cycle of countdown, game and results.</summary>
public enum TablePhase { Waiting, Playing, Results }

/// <summary>
/// Everything a rummy table shows of the table itself, as one value. Each snapshot and each count folds into the next value
/// (<see cref="TableFold"/>); the screen draws what changed between two values, the seats' rings draw <see cref="Ring"/>, and the
/// hand reads from it whether it may move and how long it has. The player's own cards are the hand's: they come by their own
/// replies, not with the snapshots.
/// </summary>
public sealed record TableState
{
    public static readonly TableState Opening = new();

    /// <summary>Whether the last snapshot still seats the player.</summary>
    public bool Seated { get; init; } = true;

    /// <summary>The seats in order of play, the player's own first; an empty seat's user id is "0".</summary>
    public IReadOnlyList<TableUser> Seats { get; init; } = [];

    /// <summary>The user id whose turn it is in the game on the table, or "" while none is.</summary>
    public string Turn { get; init; } = "";

    /// <summary>The hand has taken up the player's turn: a moment after the snapshot that gives it, until its discard is accepted.</summary>
    public bool TurnTaken { get; init; }

    /// <summary>The turn as the seats' rings show it.</summary>
    public TurnRing Ring { get; init; } = TurnRing.None;

    /// <summary>
    /// The seats run the generic seat timer: every ring follows the server's count, a count of 0 only hides the seconds, a tick is
    /// a change of seconds, and the player's time-out first clears the finish desk.
    /// </summary>
    public bool GenericTimer { get; init; }

    /// <summary>The player's ring has shown seconds in this game, so that a turn of theirs can time out.</summary>
    public bool OwnRingShown { get; init; }

    /// <summary>The server's last count: seconds to the deal, or left in the turn. A table counts from 7 until told otherwise.</summary>
    public int SecondsLeft { get; init; } = 7;

    /// <summary>The game whose cards are on the table, or null between games.</summary>
    public string? Game { get; init; }

    /// <summary>The game whose results were last put on the board, so that a repeated snapshot shows them once.</summary>
    public string? Finished { get; init; }

    /// <summary>The results board is up: snapshots move the seats and nothing else until it is cleared.</summary>
    public bool ShowsResults { get; init; }

    /// <summary>The table's stake per point, as the last snapshot gave it; "" before one has.</summary>
    public string Boot { get; init; } = "";

    /// <summary>The player whose last draw has been shown, so that a repeated snapshot flies no card. It outlives a game.</summary>
    public string Drawer { get; init; } = "";

    /// <summary>The next timer to start waits for the deal.</summary>
    public bool AwaitsDeal { get; init; }

    /// <summary>What the hand holds may differ from the server's: the next drawn game asks for the cards again.</summary>
    public bool HandIsStale { get; init; }

    /// <summary>The snapshot folded last, for what the screen reads of it as it stands: marks, piles, the players of a game.</summary>
    public CachetaGameData Snapshot { get; init; } = new();

    public TablePhase Phase => ShowsResults ? TablePhase.Results : Game is null ? TablePhase.Waiting : TablePhase.Playing;

    /// <summary>The game on the table is being played by two or more, and its turns are to be drawn.</summary>
    public bool ShowsGame => Phase == TablePhase.Playing && Snapshot.game_users.Count >= 2 && Snapshot.IsRunning;

    public TableUser Own => Seats.Count > 0 ? Seats[0] : new TableUser();

    public int Taken => Seats.Count(seat => !seat.IsEmpty);

    /// <summary>The player may move: the turn is theirs, and the hand has taken it up.</summary>
    public bool IsOwnTurn => TurnTaken && Turn != "" && Turn == Own.user_id;

    /// <summary>The seconds on the player's own ring, or 0 while it shows none: what the hand's moves are timed by.</summary>
    public int OwnSeconds => Ring.Holder != "" && Ring.Holder == Own.user_id ? Ring.Seconds : 0;

    /// <summary>The seat whose ring is up, or -1.</summary>
    public int RingSeat => Ring.IsUp ? SeatOf(Ring.Holder) : -1;

    /// <summary>The seat of this player, or -1.</summary>
    public int SeatOf(string userId) => Seats.ToList().FindIndex(seat => !seat.IsEmpty && seat.user_id == userId);

    /// <summary>A game has come onto the table since the other value.</summary>
    public bool Deals(TableState before) => Phase == TablePhase.Playing && before.Game != Game;

    /// <summary>A game's results have come since the other value: its end is to be drawn.</summary>
    public bool Ends(TableState before) => ShowsResults && !before.ShowsResults;

    /// <summary>The game on the table at the other value was cleared away by this one.</summary>
    public bool Clears(TableState before) => before.Game is not null && before.Game != Game;
}
