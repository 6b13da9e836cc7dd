namespace Ulvanta.Tables.Poker;

/// <summary>Where the table stands as the player sees it.</summary>
public enum PokerPhase
{
    /// <summary>No snapshot yet.</summary>
    Joining,

    /// <summary>Fewer than two players: nothing starts.</summary>
    Waiting,

    /// <summary>The countdown to the player's own start of a game.</summary>
    Counting,

    /// <summary>The player has asked for a game, and its snapshots are drawn.</summary>
    Playing,

    /// <summary>A finished game's hands and winner are on show.</summary>
    Showdown,

    /// <summary>The player has no seat any more.</summary>
    Gone,
}

/// <summary>A player's part in the game of a seat; drawn only once the player has asked for a game.</summary>
public sealed record PokerPlayer(string Bet, string Role, bool Packed, bool AllIn, IReadOnlyList<string> Cards);

/// <summary>A taken seat.</summary>
public sealed record PokerSeat(string UserId, string Name, string Wallet, string Picture, PokerPlayer? Player);

/// <summary>
/// The poker table as the player sees it: one value, folded from each snapshot, count and step of the table's own routines.
/// Whatever the screen shows is drawn from it; nothing else remembers the table.
/// </summary>
public sealed record PokerState
{
    const int MiddleCards = 5;

    public static PokerState Opening { get; } = new();

    public PokerPhase Phase { get; init; } = PokerPhase.Joining;

    /// <summary>The taken seats, the player's own first.</summary>
    public IReadOnlyList<PokerSeat> Seats { get; init; } = [];

    /// <summary>The game of the last snapshot, 0 for none.</summary>
    public int Game { get; init; }

    /// <summary>Whether the last snapshot's game is being played.</summary>
    public bool Running { get; init; }

    /// <summary>The game whose hole cards have gone round the table since the player asked for one; 0 before.</summary>
    public int Dealt { get; init; }

    /// <summary>The game whose end has been shown.</summary>
    public int Ended { get; init; }

    /// <summary>The player's own two cards, lower case; empty until dealt.</summary>
    public IReadOnlyList<string> OwnCards { get; init; } = [];

    /// <summary>The middle cards shown, lower case, in the order they came. A later snapshot only adds to them.</summary>
    public IReadOnlyList<string> Middle { get; init; } = [];

    /// <summary>What the player's own cards make with the middle ones; null until the cards are known.</summary>
    public HandStrength? Hand { get; init; }

    /// <summary>The user whose move it is; "" while the table waits for nobody or the player's own move has gone.</summary>
    public string Turn { get; init; } = "";

    /// <summary>The server's last count: seconds left in the turn, or to the next deal.</summary>
    public int Seconds { get; init; } = 7;

    /// <summary>The pot, as received; null while no game is on the table.</summary>
    public string? Pot { get; init; }

    /// <summary>The current bet.</summary>
    public int TableAmount { get; init; }

    /// <summary>What the player to act may do: 0 call or raise, 1 check.</summary>
    public int Check { get; init; }

    /// <summary>What the first player of the game has put in, on which a slider raise is built.</summary>
    public string FirstBet { get; init; } = "0";

    /// <summary>The finished game's winner, while its end is on show.</summary>
    public string Winner { get; init; } = "";

    /// <summary>What the winner's best five make, where the hands were shown down; "" otherwise.</summary>
    public string WinningHand { get; init; } = "";

    /// <summary>The winner's best five, lower case, where the hands were shown down.</summary>
    public IReadOnlyList<string> WinningFive { get; init; } = [];

    /// <summary>The words in the middle of the table.</summary>
    public string Notice { get; init; } = "Joining the table...";

    /// <summary>The player has asked for the game whose snapshots are drawn, and it has not been cleared away.</summary>
    public bool Started => Phase is PokerPhase.Playing or PokerPhase.Showdown;

    /// <summary>The player still has cards in a game that is being played, so that leaving folds them.</summary>
    public bool HoldsCards => Phase == PokerPhase.Playing && Running && Seats is [{ Player.Packed: false }, ..];

    /// <summary>The hand's category number, which a move reports: 0 until known.</summary>
    public int Role => Hand?.Category.Number ?? 0;

    /// <summary>The next state after a snapshot, as the player <paramref name="me"/> sees it.</summary>
    public PokerState Seen(PokerGameData game, string me)
    {
        var placement = PokerRules.Placement(game.table_users, me);
        if (placement.Count == 0) return this with { Phase = PokerPhase.Gone };

        var seen = this with
        {
            Seats = [.. placement.Select(row => Seat(row, Started ? game.PlayerOf(row.user_id) : null))],
            Game = game.active_game_id,
            Running = game.IsRunning,
        };
        return Phase switch
        {
            PokerPhase.Joining or PokerPhase.Waiting when placement.Count >= 2 => seen with { Phase = PokerPhase.Counting },
            PokerPhase.Joining or PokerPhase.Waiting or PokerPhase.Counting when placement.Count < 2 =>
                seen with { Phase = Phase == PokerPhase.Counting ? Phase : PokerPhase.Waiting, Notice = "Waiting for players..." },
            PokerPhase.Playing when game.IsFinished && Ended != game.active_game_id => seen.Dealing(game).Finished(game, me),
            PokerPhase.Playing when !game.IsRunning && !game.IsFinished && Dealt != 0 => seen.Cleared(),
            PokerPhase.Playing when game.IsRunning => seen.Dealing(game) with
            {
                Turn = game.chaal,
                TableAmount = game.table_amount,
                Check = game.check,
                FirstBet = game.game_users.FirstOrDefault()?.total_amount ?? "0",
            },
            _ => seen,
        };
    }

    /// <summary>A count from the server.</summary>
    public PokerState Counted(int seconds) => this with { Seconds = seconds };

    /// <summary>A step of the countdown to the player's start.</summary>
    public PokerState CountingDown(int count) => this with { Notice = $"Game starts in {count}" };

    /// <summary>The player has asked for a game.</summary>
    public PokerState Asked() => this with { Phase = PokerPhase.Playing, Dealt = 0, Notice = "" };

    /// <summary>The player's move has gone: the turn is no longer the player's to take until a snapshot says it is.</summary>
    public PokerState Moved() => this with { Turn = "" };

    /// <summary>
    /// The end has been on show long enough, or the table has been cleared of a game that closed out of sight: the table is
    /// cleared for the next countdown.
    /// </summary>
    public PokerState Cleared() => this with
    {
        Phase = PokerPhase.Counting,
        Seats = [.. Seats.Select(seat => seat with { Player = seat.Player is { } player ? player with { Bet = "" } : null })],
        OwnCards = [],
        Middle = [],
        Hand = null,
        Pot = null,
        Turn = "",
        Winner = "",
        WinningHand = "",
        WinningFive = [],
        Notice = Phase == PokerPhase.Showdown ? "" : Notice,
    };

    static PokerSeat Seat(PokerGameDataTableUser row, PokerGameDataGameUser? player) => new(row.user_id, row.name, row.wallet, row.profile_pic,
        player is null ? null : new PokerPlayer(player.total_amount, player.role, player.IsPacked, player.all_in == "1", player.Cards));

    /// <summary>The cards and the pot of a game in view. Every middle card present is drawn, however many rounds a snapshot skips.</summary>
    PokerState Dealing(PokerGameData game)
    {
        var own = game.cards is [var cards, ..] ? (IReadOnlyList<string>)[cards.card1.ToLowerInvariant(), cards.card2.ToLowerInvariant()] : OwnCards;
        var hand = game.cards is [var mine, ..] ? OwnHand.Poker([mine.card1, mine.card2, .. game.middle_card.Select(middle => middle.card)]) : null;
        return this with
        {
            Dealt = game.active_game_id,
            Middle = [.. Middle, .. game.middle_card.Take(MiddleCards).Skip(Middle.Count).Select(middle => middle.card.ToLowerInvariant())],
            OwnCards = own,
            Hand = hand ?? Hand,
            Pot = game.game_amount,
            Notice = "",
        };
    }

    PokerState Finished(PokerGameData game, string me)
    {
        var winner = Seats.ToList().FindIndex(seat => seat.UserId == game.winner_user_id);
        var amount = Money.Format(game.game_amount);
        var notice = winner < 0 || winner >= PokerRules.SeatCount ? Notice
            : game.winner_user_id == me ? $"You win {amount}" : $"{Seats[winner].Name} wins {amount}";

        // A pot that everybody else folded to is won without a hand being shown.
        var shownDown = game.game_users.Count(player => !player.IsPacked) >= 2 && game.PlayerOf(game.winner_user_id) is { } best
            ? PokerRules.WinningFive([best.card1, best.card2, .. game.middle_card.Select(middle => middle.card)])
            : null;
        return this with
        {
            Phase = PokerPhase.Showdown,
            Ended = game.active_game_id,
            Winner = game.winner_user_id,
            Turn = "",
            Notice = notice,
            WinningHand = shownDown?.Name ?? "",
            WinningFive = shownDown?.Five ?? [],
        };
    }
}
