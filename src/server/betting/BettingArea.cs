/*
 * Sets up the betting games on the backend: table definitions come first, then a runner for each
 * round game, then the routes that call those runners. Roulette and the crash game add their own
 * routes. The returned ForcedOutcomes holds the same runners, so forcing a result acts on the live
 * rounds.
 */
using Ulvanta.Server.Betting.Crash;
using Ulvanta.Server.Betting.Games;
using Ulvanta.Server.Roulette;

namespace Ulvanta.Server.Betting;

static class BettingArea
{
    public static ForcedOutcomes Register(Backend backend)
    {
        backend.Database.Define(RoundArchive.Table);
        backend.Database.Define(BetTickets.Table);
        var tickets = new BetTickets(backend.Database);
        BetHistory.Register(backend);

        var runners = RoundGames.All.ToDictionary(rules => rules.Protocol.Namespace, rules => new RoundRunner(backend, rules));
        foreach (var runner in runners.Values.Where(runner => runner.Rules is not RouletteWheel))
        {
            var routes = new RoundRoutes(backend, runner);
            routes.AddBetting();
            // Handing over the tickets also makes this game's place_bet reply with a ticket
            // instead of the stake's id.
            if (runner.Rules is ColourPrediction)
                routes.AddHistories(tickets);
        }

        var triples = RouletteArea.Register(backend, runners["/roulette"]);
        var crash = new CrashRunner(backend);
        new CrashRoutes(backend, crash).Add();
        new CrashHistory(backend, crash.Archive).Add();
        return new ForcedOutcomes(backend.Gate, runners, crash) { Triples = triples };
    }
}
