/*
 * Builds the JSON text that a table's watchers receive: the current round, its cards, the stakes
 * on each spot and a strip of finished rounds. The draw is judged even while bets are open, so
 * secrecy rests on the IsOpen checks in Of and Describe, which blank the winner, cards and
 * details. Finished rounds are judged again from their archived draws, and that strip is cached
 * until the runner calls ForgetLastResults.
 */
using Fields = System.Collections.Generic.Dictionary<string, object>;

namespace Ulvanta.Server.Betting;

/// <summary>Writes a game's status push, and keeps an open round's outcome out of it.</summary>
sealed class RoundStatus(Backend backend, RoundGame rules, RoundArchive archive)
{
    const int SeatedBots = 8;
    const string Room = "1";

    readonly RoundProtocol protocol = rules.Protocol;
    /// <summary>
    /// Picked once, so the same bots stay seated from push to push.
    /// </summary>
    readonly Bot[] bots = Bots.Pick(backend.Chance($"{rules.Game} bots"), SeatedBots);
    IReadOnlyList<object>? lastResults;

    /// <summary>Newest first. Kept between pushes, because they change only once a round.</summary>
    public IReadOnlyList<object> LastResults => lastResults ??= [.. archive.Latest().Select(Describe)];

    /// <summary>
    /// To be called after the round is archived; a read between the two would otherwise cache the
    /// old strip again.
    /// </summary>
    public void ForgetLastResults() => lastResults = null;

    /// <summary>The push's argument, which is JSON text rather than an object.</summary>
    public string Of(Round round, int watchers)
    {
        var outcome = rules.Judge(round.Draw);
        var stakes = backend.Ledger.StakesOn(rules.Game, round.Id);
        // The bots are counted in, so an empty table still shows their number.
        var online = watchers + Bots.All.Count;
        var status = new Fields
        {
            ["bot_user"] = bots.Select(Bots.Describe),
            ["message"] = "Success",
            ["game_data"] = new[] { Describe(round, outcome) },
            ["game_cards"] = round.IsOpen ? [] : outcome.Cards.Select((card, place) => Describe(round, card, place)),
            ["online"] = protocol.OnlineIsNumber ? online : Wire.Text(online),
            ["online_users"] = Array.Empty<object>(),
            ["last_bet"] = Array.Empty<object>(),
        };
        foreach (var spot in rules.Spots)
        {
            // The cast drops any fraction: stakes of 10.50 and 5.25 are reported as 15. A spot
            // without bets still gets its keys, with 0.
            var total = (long)stakes.Where(stake => stake.Spot == Wire.Text(spot.Code)).Sum(stake => stake.Amount);
            foreach (var key in spot.TotalKeys)
                status[key] = protocol.IsTextTotal(key) ? Wire.Text(total) : total;
        }
        // These are written after the spots' totals, so an extra with the same key would replace a
        // total.
        foreach (var (key, value) in rules.StatusExtras(stakes.Sum(stake => stake.Amount)))
            status[key] = value;
        status["last_winning"] = LastResults;
        status["code"] = 200;
        return Wire.Json(status);
    }

    Fields Describe(Round round, RoundOutcome outcome)
    {
        // Greet sends a status before the countdown starts, when SecondsLeft is still 0; the full
        // Countdown stands in for it then. A closed round gives 0, which makes end_datetime the
        // present moment.
        var secondsToClose = round.IsOpen ? (round.SecondsLeft > 0 ? round.SecondsLeft : rules.Countdown) : 0;
        var fields = new Fields
        {
            ["id"] = Wire.Text(round.Id),
            ["room_id"] = Room,
            ["winning"] = round.IsOpen ? "" : Wire.Text(outcome.Winning),
            ["status"] = round.IsOpen ? "0" : "1",
            ["added_date"] = round.Opened,
            ["time_remaining"] = secondsToClose,
            ["end_datetime"] = Wire.Date(backend.Clock.Now.AddSeconds(secondsToClose)),
            ["updated_date"] = backend.Clock.Stamp,
        };
        // While bets are open the secret keys are still sent, but as empty text; only the one
        // named by OpenDetail keeps its value.
        foreach (var key in protocol.RoundDetails)
            fields[key] = round.IsOpen && key != rules.OpenDetail ? "" : outcome.Details.GetValueOrDefault(key, "");
        return fields;
    }

    Fields Describe(Round round, string card, int place) => new()
    {
        ["id"] = Wire.Text(place + 1),
        [protocol.CardRoundKey] = Wire.Text(round.Id),
        ["card"] = card,
        ["added_date"] = round.Opened,
    };

    Fields Describe(PastRound past)
    {
        var outcome = rules.Judge(past.Draw);
        var stakes = backend.Ledger.StakesOn(rules.Game, past.Id);
        // Rounds played at an empty table have no stakes and sum to 0. The profit below can be
        // negative: 100 staked and 180 paid gives -80.
        var (staked, paid) = (stakes.Sum(stake => stake.Amount), stakes.Sum(stake => stake.Payout));
        var fields = new Fields
        {
            ["id"] = Wire.Text(past.Id),
            ["room_id"] = Room,
            ["winning"] = Wire.Text(outcome.Winning),
            ["status"] = "1",
            ["winning_amount"] = Wire.Money(paid),
            ["user_amount"] = Wire.Money(paid),
            ["comission_amount"] = Wire.Money(0),
            ["total_amount"] = Wire.Money(staked),
            ["admin_profit"] = Wire.Money(staked - paid),
            ["end_datetime"] = past.Closed,
            ["random"] = "1",
            ["added_date"] = past.Opened,
            ["updated_date"] = past.Closed,
        };
        foreach (var key in protocol.PastDetails)
            fields[key] = outcome.Details.GetValueOrDefault(key, "");
        return fields;
    }
}
