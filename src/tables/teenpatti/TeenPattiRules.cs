namespace Ulvanta.Tables.TeenPatti;

/// <summary>What the table shows, worked out from a snapshot: seats, stakes, moves and the buttons that apply.</summary>
public static class TeenPattiRules
{
    /// <summary>The seats with the player's own first and the others in their order; empty when the player has no seat.</summary>
    public static List<TPUserData> Placement(IReadOnlyList<TPUserData> seats, string ownId)
    {
        var own = seats.FirstOrDefault(seat => seat.user_id == ownId);
        return own is null ? [] : [own, .. seats.Where(seat => seat != own)];
    }

    /// <summary>The name of a move, as its label shows it.</summary>
    public static string MoveKind(TPGameLog move) => move.action switch
    {
        "pack" => "Pack",
        "show" => "Show",
        "side show" => "Side Show",
        "boot" => "Boot",
        _ => (move.plus, move.seen) switch
        {
            ("1", "0") => "Blind 2x",
            ("0", "1") => "Chaal",
            ("1", "1") => "Chaal 2x",
            _ => "Blind",
        },
    };

    /// <summary>The single and the double stake, in their shortest form.</summary>
    public static (string Single, string Double) Stakes(string tableAmount)
    {
        var single = Money.Parse(tableAmount);
        return (Money.Plain(single), Money.Plain(Poker.PokerRules.Twice(single)));
    }

    /// <summary>The earlier player still in the game, of whom a side show is asked; null when there is none.</summary>
    public static string? SideShowTarget(IReadOnlyList<TPGameUser> players, string ownId)
    {
        var at = players.ToList().FindIndex(user => user.user_id == ownId);
        for (var step = 1; step < players.Count; step++)
        {
            var before = players[((at < 0 ? 0 : at) - step + players.Count) % players.Count];
            if (!before.IsPacked && before.user_id != ownId) return before.user_id;
        }

        return null;
    }

    /// <summary>A show needs two players left; with three or more the side show takes its place.</summary>
    public static (bool Show, bool SideShow) ShowButtons(IReadOnlyList<TPGameUser> players)
    {
        var inGame = players.Count(user => !user.IsPacked);
        return players.Count < 3 || inGame < 3 ? (true, false) : (false, true);
    }
}
