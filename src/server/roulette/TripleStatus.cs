using Fields = System.Collections.Generic.Dictionary<string, object>;

namespace Ulvanta.Server.Roulette;

/// <summary>
/// Writes a three-wheel variant's status push. Its histories come in rows of two cycles, six digits: `lastBox` holds the row
/// that is filling, `otherBox` the finished rows before it, newest row first and each row in the order played.
/// </summary>
sealed class TripleStatus(Backend backend, TripleArchive archive)
{
    const int LastResults = 20;
    const int RowsShown = 6;
    const int RowLength = 6;

    public string Of(TripleRound round, int watchers)
    {
        var secondsToClose = round.IsOpen ? Math.Max(round.SecondsLeft, 0) : 0;
        var past = archive.Latest(RowsShown * RowLength);
        var rows = past.GroupBy(digit => Row(digit.Id)).ToList();
        var filling = rows.FirstOrDefault(row => row.Key == Row(round.Id))?.Reverse().ToList() ?? [];
        var finished = rows.Where(row => row.Key != Row(round.Id) && row.Count() == RowLength).SelectMany(row => row.Reverse());
        return Wire.Json(new Fields
        {
            ["game_data"] = new[]
            {
                new Fields
                {
                    ["id"] = round.Id,
                    ["room_id"] = 1,
                    ["winning"] = round.IsOpen ? -1 : round.Digit,
                    ["status"] = round.IsOpen ? "0" : "1",
                    ["added_date"] = round.Opened,
                    ["time_remaining"] = secondsToClose,
                    ["end_datetime"] = Wire.Date(backend.Clock.Now.AddSeconds(secondsToClose)),
                    ["updated_date"] = backend.Clock.Stamp,
                },
            },
            ["game_cards"] = Array.Empty<object>(),
            ["online"] = watchers,
            ["online_users"] = Array.Empty<object>(),
            ["last_winning"] = past.Take(LastResults).Select(digit => Describe(digit, asText: true)),
            ["last_winning_order"] = new Fields
            {
                // The table reads a row of three or more from its end.
                ["lastBox"] = (filling.Count >= 3 ? filling.AsEnumerable().Reverse() : filling).Select(digit => Describe(digit, asText: false)),
                ["otherBox"] = finished.Select(digit => Describe(digit, asText: false)),
            },
            ["message"] = "Success",
            ["code"] = 200,
        });
    }

    /// <summary>Two cycles of this variant, which take turns with the other's.</summary>
    static long Row(long id) => (id - 1) / 12;

    Fields Describe(PastDigit digit, bool asText)
    {
        // Summed by the database: a status goes out every second, and a round may hold thousands of stakes.
        var (staked, paid) = backend.Ledger.TotalsOn(archive.Game, digit.Id);
        return new Fields
        {
            ["id"] = digit.Id,
            ["room_id"] = 1,
            ["card1"] = "",
            ["card2"] = "",
            ["card3"] = "",
            ["winning"] = asText ? Wire.Text(digit.Digit) : digit.Digit,
            ["status"] = 1,
            ["winning_amount"] = (long)paid,
            ["user_amount"] = (long)paid,
            ["comission_amount"] = 0,
            ["total_amount"] = (long)staked,
            ["admin_profit"] = (long)(staked - paid),
            ["end_datetime"] = digit.Closed,
            ["random"] = 1,
            ["added_date"] = digit.Opened,
            ["updated_date"] = digit.Closed,
        };
    }
}
