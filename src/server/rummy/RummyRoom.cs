using Ulvanta.Server.Rummy.Formats;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>The open rummy tables. A player can have one points seat and one pool seat.</summary>
sealed class RummyRoom(Backend backend)
{
    const int NotSeated = 403;
    const int TooPoor = 402;

    readonly List<RummyTable> tables = [];
    readonly Dictionary<long, (string Message, Terms Terms)> farewells = [];
    readonly Queue<StackedDeal> stacked = [];
    readonly Random shuffles = backend.Chance("rummy shuffles");

    public Backend Backend => backend;

    /// <summary>Everything left to chance but the cards, so that the bots' pauses never shift a shuffle.</summary>
    public Random Chance { get; } = backend.Chance("rummy tables");

    public SeatRows Rows { get; } = new(backend.Ledger);

    public IReadOnlyList<RummyTable> Tables => tables;

    public IEnumerable<Seat> Seats => tables.SelectMany(table => table.Seats);

    /// <summary>A table that only shows its winner yields to the player's next one.</summary>
    public Seat? SeatOf(Player player, Game kind) => Seats
        .Where(seat => seat.Id == player.Id && seat.Table.Terms.Kind == kind)
        .OrderBy(seat => seat.Table.Format.IsDecided)
        .FirstOrDefault();

    /// <summary>The answer for a player who has no seat, with the reason if the table took it away.</summary>
    public Refusal NoSeat(Player player) => new(farewells.GetValueOrDefault(player.Id).Message ?? "You are not on this table", NotSeated);

    /// <summary>A client that reconnects after losing its seat must hear why, and not be staked at a new table unasked.</summary>
    public void RefuseIfSentAway(Player player, Game kind, decimal boot)
    {
        if (farewells.Remove(player.Id, out var farewell) && farewell.Terms.Kind == kind && farewell.Terms.Boot == boot)
            throw new Refusal(farewell.Message, NotSeated);
    }

    /// <summary>The player has left the table's screen, so the next "get-table" is a fresh choice.</summary>
    public void BackInLobby(Player player) => farewells.Remove(player.Id);

    /// <summary>Seats the player at the given table, else with others who chose the same public terms, else at a new table.</summary>
    public Seat Sit(Player player, Terms terms, RummyTable? table = null)
    {
        if (backend.Ledger.BalanceOf(player.Id).Total < terms.Boot)
            throw new Refusal($"You need {Wire.Money(terms.Boot)} to sit at this table", TooPoor);

        farewells.Remove(player.Id);
        table ??= tables.Find(open => open.Terms == terms && !terms.IsPrivate && open.HasRoom) ?? Open(terms);
        return table.Sit(player);
    }

    /// <summary>The client learns why it has lost its seat from the status request that this push sets off.</summary>
    public void Bid(Seat seat, string farewell)
    {
        farewells[seat.Id] = (farewell, seat.Table.Terms);
        seat.Session?.Send("trigger", "call_status");
    }

    public void Remove(RummyTable table) => tables.Remove(table);

    public Tournaments.TournamentHall? Tournaments { get; set; }

    /// <summary>How a kind of table turns scores into money, for the kinds that are neither points nor pool.</summary>
    public Dictionary<Game, Func<Terms, Format>> Formats { get; } = [];

    public Format FormatFor(Terms terms) =>
        Formats.TryGetValue(terms.Kind, out var make) ? make(terms)
        : terms.Kind == Game.PoolRummy ? new PoolFormat(terms, backend.Ledger)
        : new PointsFormat(terms, backend.Ledger);

    public void Stack(StackedDeal deal)
    {
        // An impossible deal must fail here, and not later inside a timer.
        Deal.Shuffle(players: 6, new Random(0), deal);
        stacked.Enqueue(deal);
    }

    public RummyGame NewGame(IReadOnlyList<long> playerIds)
    {
        var deal = Deal.Shuffle(playerIds.Count, shuffles, stacked.TryDequeue(out var next) ? next : null);
        return new RummyGame(backend.Database.NextId("rummy_game"), playerIds, deal, shuffles);
    }

    RummyTable Open(Terms terms)
    {
        // A private table's id is its invitation code, so ids are not counted up.
        long id;
        do
            id = Chance.Next(100_000, 1_000_000);
        while (tables.Exists(table => table.Id == id));

        tables.Add(new RummyTable(this, id, terms));
        return tables[^1];
    }
}
