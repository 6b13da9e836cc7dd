namespace Ulvanta.Tables.TeenPatti;

/// <summary>
/// How a teen patti table moves from one <see cref="TableState"/> to the next: a snapshot, a count, the player's own move,
/// the seat's id, and the clearing before the next game. Each is a pure function of the value before and what arrived.
/// </summary>
public static class TableFold
{
    /// <summary>The table as it opens, before the server has said anything: the player alone in the own seat.</summary>
    public static TableState Opening(string me, string name, string wallet, string storedCode) => TableState.Joining with
    {
        Seats = [new SeatState(me, name, wallet, "")],
        Code = storedCode,
    };

    /// <summary>The server has given the seat at this table. A private table goes on showing the code it was opened with.</summary>
    public static TableState Named(TableState state, string tableId) => state.Code != "" || tableId == "" ? state : state with { Code = tableId };

    public static TableState Count(TableState state, int seconds) => state with { SecondsLeft = seconds };

    /// <summary>The player has answered the turn: it stays closed to them until a snapshot says otherwise.</summary>
    public static TableState Answered(TableState state) => state with { Moved = true };

    /// <summary>What one game left on the table is cleared before the next is asked for.</summary>
    public static TableState NextGame(TableState state) => state with
    {
        Phase = TablePhase.Waiting,
        OwnCards = [],
        Turn = "",
        Winner = "",
        LastMover = "",
        Compared = "",
        Bot = "0",
        Seats = [.. state.Seats.Select(seat => seat with { IsWinner = false })],
    };

    public static TableState Snapshot(TableState state, TPGameResponseData game, string me)
    {
        var placement = TeenPattiRules.Placement(game.table_users, me);
        if (placement.Count == 0) return state with { Seated = false, Snapshot = game };

        var seats = placement.Select(row => row.IsEmpty ? SeatState.Empty : SeatOf(row, game)).ToList();
        var phase = game.game_status switch { 1 => TablePhase.Playing, 2 => TablePhase.Finished, _ => TablePhase.Waiting };
        var newest = game.game_log.FirstOrDefault();
        var dealt = phase == TablePhase.Playing && (state.Phase != TablePhase.Playing || state.Game != game.active_game_id);
        var (single, twice) = TeenPattiRules.Stakes(game.table_amount);
        var (show, sideShow) = TeenPattiRules.ShowButtons(game.game_users);
        var seen = game.PlayerOf(me)?.IsSeen == true || game.cards.Count > 0;

        return state with
        {
            Seated = true,
            Seats = seats,
            OwnCards = game.cards is [var cards, ..] ? cards.Cards : [],
            Turn = game.chaal,
            Moved = false,
            Game = game.active_game_id,
            Phase = phase,
            Stakes = new Stakes(single, twice, seen, show, sideShow),
            Pot = game.game_amount,
            Boot = game.table_detail.boot_value,
            PotLimit = game.table_detail.pot_limit,
            MaxBlind = game.table_detail.maximum_blind,
            Code = game.table_detail.private_value == "1" ? game.table_detail.code : state.Code,
            Winner = game.winner_user_id,

            // A new game's boots are all drawn with its deal; after that each move is drawn once, by its player.
            LastMover = dealt ? newest?.user_id ?? ""
                : phase == TablePhase.Playing && newest is { action: not "boot" } ? newest.user_id
                : state.LastMover,
            Compared = Compared(game) is { } id && id != state.Compared ? id : state.Compared,
            Bot = seats.Exists(seat => seat.IsBot) ? "1" : state.Bot,
            Snapshot = game,
        };
    }

    /// <summary>The player's own wallet in a snapshot, or null when it does not seat the player.</summary>
    public static string? OwnWallet(TPGameResponseData game, string me) =>
        game.table_users.Find(row => row.user_id == me) is { } own ? SeatOf(own, game).Wallet : null;

    static SeatState SeatOf(TPUserData row, TPGameResponseData game) =>
        new(row.user_id, row.name, game.all_users.Find(user => user.user_id == row.user_id)?.wallet ?? row.wallet, row.profile_pic, row.user_type == "1")
        {
            Player = game.PlayerOf(row.user_id),
            IsWinner = game.winner_user_id != "" && game.winner_user_id == row.user_id,
        };

    /// <summary>An accepted side show whose two hands the snapshot brings.</summary>
    static string? Compared(TPGameResponseData game) =>
        game.slide_show is [{ status: "1" } asked, ..] && game.slide_show_from_cards.Count > 0 && game.slide_show_to_cards.Count > 0 ? asked.id : null;
}
