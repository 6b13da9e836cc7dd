using System.Globalization;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Rules;

/// <summary>The word across a seat's picture.</summary>
public enum SeatMark
{
    None,
    Waiting,
    Dropped,
    Declared,
}

/// <summary>How a snapshot's seats and amounts are put before the player.</summary>
public static class TableRules
{
    /// <summary>The seats in order of play, starting with the player's own. Empty when the player is not among them.</summary>
    public static List<TableUser> Placement(IEnumerable<TableUser> seats, string userId)
    {
        var ordered = seats.OrderBy(seat => seat.seat_position).ToList();
        var own = ordered.FindIndex(seat => seat.user_id == userId);
        return own < 0 ? [] : [.. ordered[own..], .. ordered[..own]];
    }

    public static SeatMark MarkOf(string userId, CachetaGameData game) => game.PlayerOf(userId) switch
    {
        _ when !game.IsRunning => game.IsFinished ? SeatMark.Waiting : SeatMark.None,
        null => SeatMark.Waiting,
        { HasFolded: true } => SeatMark.Dropped,
        _ => game.declare && game.declare_user_id == userId ? SeatMark.Declared : SeatMark.None,
    };

    /// <inheritdoc cref="Money.Thousands"/>
    public static string FormatNumber(string text) => Money.Thousands(text);

    public static string HeaderWallet(string text) => Money.Parse(text) > 10_000 ? FormatNumber(text) : text;

    public static string StartText(int count) => count is 1 or >= 11 ? "Lets Start!!!" : count.ToString(CultureInfo.InvariantCulture);
}
