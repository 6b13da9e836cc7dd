using System.Globalization;

namespace Ulvanta.Server.Betting.Crash;

/// <summary>The three lists beside the flight: the last crash points, the last flight's bets and the player's own.</summary>
sealed class CrashHistory(Backend backend, RoundArchive archive)
{
    const string Keys = $"id dragon_tiger_id user_id bet bet_status {BetRow.Amounts} added_date status name avatar";
    const int BotsAboard = 12;

    static readonly decimal[] BotStakes = [10, 20, 50, 100, 200, 500, 1000];

    public void Add()
    {
        backend.Routes.ForPlayer("/api/User/aviatorHistory", (_, _) => Reply(archive.Latest().Select(CrashRow)));
        backend.Routes.ForPlayer("/api/User/aviator_GameHistory", (_, _) => Reply(BetsOn(archive.Latest()[0])));
        backend.Routes.ForPlayer("/api/User/aviator_myHistory", (_, player) => Reply(BetHistory.Rows(backend, player, Game.Aviator, Keys)));
    }

    static object Reply(IEnumerable<object> rows) => new { game_data = rows, code = 200 };

    /// <summary>The strip of crashes is read as a list of bets, so each flight travels as a bet of nothing by nobody.</summary>
    static object CrashRow(PastRound flight)
    {
        var row = ShownBet(flight, new Bot(0, "", "", "", 0), 0, 0, $"{Keys} aviator_id {BetRow.WalletParts}");
        row["blast_time"] = flight.Draw[0] + "x";
        return row;
    }

    /// <summary>The row of a bet that no wallet paid for.</summary>
    static Dictionary<string, string> ShownBet(PastRound flight, Bot bot, decimal amount, decimal payout, string keys) => BetRow.Of(
        new Stake(0, bot.Id, Game.Aviator, flight.Id, "0", new Balance(amount), StakeState.Settled, payout, 0, "", flight.Opened),
        new Player(bot.Id, bot.Name, "", "", bot.Avatar, flight.Opened),
        keys);

    IEnumerable<object> BetsOn(PastRound flight) => backend.Ledger.StakesOn(Game.Aviator, flight.Id)
        .Select(stake => BetRow.Of(stake, backend.Players.Find(stake.PlayerId)!, Keys))
        .Concat(BotBetsOn(flight));

    /// <summary>For show, as the bots' coins are. They follow from the round's id, so every reader sees the same ones.</summary>
    IEnumerable<object> BotBetsOn(PastRound flight)
    {
        var chance = backend.Chance($"aviator bots {flight.Id}");
        var crashPoint = decimal.Parse(flight.Draw[0], CultureInfo.InvariantCulture);
        foreach (var bot in Bots.Pick(chance, BotsAboard))
        {
            var amount = BotStakes[chance.Next(BotStakes.Length)];
            var target = chance.Next(110, 400) / 100m;
            yield return ShownBet(flight, bot, amount, target < crashPoint ? amount * target : 0, Keys);
        }
    }
}
