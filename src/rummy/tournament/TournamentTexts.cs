using System.Globalization;

namespace Ulvanta.Rummy.Tournament;

/// <summary>How the tournament screens word their times, positions and amounts.</summary>
public static class TournamentTexts
{
    public static string FormatTime(float seconds)
    {
        var whole = Math.Max(0, (int)Math.Floor(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>A prize band's places: a band of one place reads as that one position, not as "2-2".</summary>
    public static string Positions(Prize prize) => prize.to_position == 1 || prize.to_position == prize.from_position
        ? string.Format(CultureInfo.InvariantCulture, "{0} Position", prize.from_position)
        : string.Format(CultureInfo.InvariantCulture, "{0}-{1} Positions", prize.from_position, prize.to_position);

    /// <summary>A round's name, before its start and the places that go through it.</summary>
    public static string Round(int round) => string.Format(CultureInfo.InvariantCulture, "Round {0}", round);

    /// <summary>The places that go through a round: one reads as one position.</summary>
    public static string Positions(int count) =>
        string.Format(CultureInfo.InvariantCulture, count == 1 ? "{0} Position" : "{0} Positions", count);

    /// <summary>"yyyy-MM-dd" as "dd-MM-yyyy"; anything else as it came.</summary>
    public static string Day(string date) =>
        DateTime.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture)
            : date;

    public static string Rupees(int amount) => "₹ " + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a row's button says, and whether it can be tapped, by the tournament's state for the player.</summary>
    public static (string Label, bool Enabled)? Action(Tournament entry) =>
        entry.is_completed == 1 ? ("Check Prize", true)
        : entry.tournament_status switch
        {
            0 => ("Join", true),
            1 => ("Joined", false),
            2 or 4 => ("Take Seat", true),
            5 => ("Expired", false),
            _ => null,
        };
}
