namespace Ulvanta.Tables.TeenPatti;

/// <summary>Where the table stands between games.</summary>
public enum TablePhase { Waiting, Playing, Finished }

/// <summary>One seat as the table shows it. Seat 0 is always the player's own.</summary>
public sealed record SeatState(string UserId, string Name, string Wallet, string Picture, bool IsBot = false)
{
    public static readonly SeatState Empty = new("0", "", "", "");

    /// <summary>The seat's player in the running or finished game; null for a seat that waits for the next.</summary>
    public TPGameUser? Player { get; init; }

    public bool IsWinner { get; init; }

    public bool IsEmpty => UserId is "0" or "";
}

/// <summary>The stakes on offer to the player, and which of show and side show apply.</summary>
public sealed record Stakes(string Single, string Double, bool Seen, bool Show, bool SideShow)
{
    public static readonly Stakes None = new("0", "0", false, true, false);
}

/// <summary>
/// Everything a teen patti table shows, as one value. Each snapshot and each count folds into the next value
/// (<see cref="TableFold"/>); the screen draws what changed between two values, and nothing else holds the table.
/// </summary>
public sealed record TableState
{
    public static readonly TableState Joining = new();

    /// <summary>Whether the last snapshot still seats the player.</summary>
    public bool Seated { get; init; } = true;

    public IReadOnlyList<SeatState> Seats { get; init; } = [];

    /// <summary>The player's own cards once seen; empty while blind.</summary>
    public IReadOnlyList<string> OwnCards { get; init; } = [];

    /// <summary>The user id whose turn it is, or "" between turns.</summary>
    public string Turn { get; init; } = "";

    /// <summary>The player has answered the turn, which stays closed to them until the next snapshot.</summary>
    public bool Moved { get; init; }

    /// <summary>The server's last count: seconds to the deal, or left in the turn.</summary>
    public int SecondsLeft { get; init; }

    public string Game { get; init; } = "";

    public TablePhase Phase { get; init; }

    public Stakes Stakes { get; init; } = Stakes.None;

    public string Pot { get; init; } = "";

    public string Boot { get; init; } = "";

    public string PotLimit { get; init; } = "";

    public string MaxBlind { get; init; } = "";

    /// <summary>The table's id as it is shown; "" before the server has named one.</summary>
    public string Code { get; init; } = "";

    public string Winner { get; init; } = "";

    /// <summary>The player whose move last flew a coin, so that a repeated snapshot flies none.</summary>
    public string LastMover { get; init; } = "";

    /// <summary>The side show whose two hands were last laid open.</summary>
    public string Compared { get; init; } = "";

    /// <summary>The bot marker that goes with each chaal: "1" once a bot has been seen at the table, "0" after a game.</summary>
    public string Bot { get; init; } = "";

    /// <summary>The snapshot folded last, for what the screen reads of it as it stands: moves, hands, a side show.</summary>
    public TPGameResponseData Snapshot { get; init; } = new();

    public SeatState Own => Seats.Count > 0 ? Seats[0] : SeatState.Empty;

    /// <summary>Whether the turn is at this seat and open to its player.</summary>
    public bool TurnAt(int seat) =>
        Phase == TablePhase.Playing && seat < Seats.Count && !Seats[seat].IsEmpty && Seats[seat].UserId == Turn && !(seat == 0 && Moved);

    /// <summary>The seat of this player, or -1.</summary>
    public int SeatOf(string userId) => Seats.ToList().FindIndex(seat => !seat.IsEmpty && seat.UserId == userId);

    /// <summary>A game has begun since the other value: its cards are to be dealt.</summary>
    public bool Deals(TableState before) => Phase == TablePhase.Playing && (before.Phase != TablePhase.Playing || before.Game != Game);

    /// <summary>A game has ended since the other value: its end is to be drawn.</summary>
    public bool Ends(TableState before) => Phase == TablePhase.Finished && (before.Phase != TablePhase.Finished || before.Game != Game);
}
