using Ulvanta.Server;
using Ulvanta.Server.Rummy;
using Ulvanta.Server.Tables;
using Ulvanta.Server.Tables.Poker;
using Ulvanta.Server.Tables.TeenPatti;

namespace Ulvanta.Harness;

/// <summary>
/// The money of the seated games: rummy of every format, tournaments, teen patti and poker. Their tables keep running with
/// bots for a while after a player has gone, so a stake may still be open as long as its game is.
/// </summary>
static class TableMoney
{
    static readonly Game[] Games = [Game.PointRummy, Game.PoolRummy, Game.DealRummy, Game.RummyTournament, Game.TeenPatti, Game.Poker];

    /// <summary>Once the player has gone home: the tables' records and the ledger agree, and every game on a table adds up.</summary>
    public static void Check(Player player, long playerId)
    {
        Watch(player);
        var server = player.World.Server;
        var failure = server.Backend.Gate.Run(() =>
            Games.Select(game => StakeAgreement.Check(server.Backend, playerId, game, stake => InPlay(server, stake))).FirstOrDefault(found => found is not null)
            ?? RummySeats(server, playerId));
        if (failure is not null)
            throw player.Failure(failure);
    }

    /// <summary>
    /// What the seats put in equals what is in the pot while a game runs, and what went back plus the house's share once it is
    /// settled. Settled games are cleared away within seconds, so the storm looks at every step.
    /// </summary>
    public static void Watch(Player player)
    {
        var server = player.World.Server;
        var failure = server.Backend.Gate.Run(() => server.TeenPattiHall.Tables.Concat(server.PokerHall.Tables).Select(Disagreement).FirstOrDefault(found => found is not null));
        if (failure is not null)
            throw player.Failure(failure);
    }

    static string? Disagreement(CardTable table)
    {
        if (table.Purse is not { } purse)
            return null;

        var name = $"{table.Terms.Kind.Title()} game {table.GameId}";
        if (purse.IsSettled)
        {
            return purse.Total == purse.PaidOut + purse.Commission ? null
                : $"saw {name} take {Money.Format(purse.Total)} from its seats and pay {Money.Format(purse.PaidOut)} back with {Money.Format(purse.Commission)} commission";
        }

        var pot = table switch
        {
            TeenPattiTable { Game: { } game } => game.Pot,
            PokerTable { Game: { } game } => game.Pot,
            _ => purse.Total,
        };
        return purse.Total == pot ? null : $"saw {name} take {Money.Format(purse.Total)} from its seats for a pot of {Money.Format(pot)}";
    }

    /// <summary>A rummy stake is the seat's until it is settled; a tournament's fee is held until the tournament has ranked its entrants.</summary>
    static bool InPlay(LocalServer server, Stake stake) => stake.Game switch
    {
        Game.RummyTournament => server.RummyRoom.Tournaments?.Find(stake.Round) is { CompletedAt: null } tournament
            && tournament.Entrants.Any(entrant => entrant.Fee?.Id == stake.Id),
        Game.TeenPatti => Unsettled(server.TeenPattiHall, stake),
        Game.Poker => Unsettled(server.PokerHall, stake),
        _ => server.RummyRoom.Seats.Any(seat => seat.Stake?.Id == stake.Id),
    };

    static bool Unsettled(TableHall hall, Stake stake) =>
        hall.Tables.Any(table => table.GameId == stake.Round && table.Purse is { IsSettled: false });

    /// <summary>A seat that holds a stake holds one the ledger still has open, or it would be settled twice.</summary>
    static string? RummySeats(LocalServer server, long playerId) =>
        server.RummyRoom.Seats.Where(seat => seat.Id == playerId && seat.Stake is not null)
            .Select(seat => server.Backend.Ledger.FindStake(seat.Stake!.Id))
            .Where(stake => stake?.State != StakeState.Open)
            .Select(stake => $"still holds a seat whose stake {stake?.Id} has ended")
            .FirstOrDefault();
}
