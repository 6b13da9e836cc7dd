namespace Ulvanta.Server.Tables;

/// <summary>The open tables of one game. A player has at most one seat in each hall.</summary>
sealed class TableHall(Backend backend, Game kind, Func<TableHall, long, TableTerms, CardTable> open)
{
    const int NotSeated = 403;

    readonly List<CardTable> tables = [];
    readonly Dictionary<long, string> farewells = [];

    public Backend Backend => backend;
    public Game Kind => kind;

    /// <summary>Everything left to chance but the cards, so that the bots' pauses never shift a shuffle.</summary>
    public Random Chance { get; } = backend.Chance($"{kind} tables");

    /// <summary>The cards alone.</summary>
    public Random Shuffles { get; } = backend.Chance($"{kind} shuffles");

    public IReadOnlyList<CardTable> Tables => tables;

    public IEnumerable<TableSeat> Seats => tables.SelectMany(table => table.Seats);

    public TableSeat? SeatOf(Player player) => Seats.FirstOrDefault(seat => seat.Id == player.Id);

    public TableSeat Seated(Player player) =>
        SeatOf(player) ?? throw new Refusal(farewells.GetValueOrDefault(player.Id) ?? "You are not on this table", NotSeated);

    /// <summary>The player has gone back to the lobby, so an old reason to have lost a seat no longer applies.</summary>
    public void BackInLobby(Player player) => farewells.Remove(player.Id);

    /// <summary>Seats the player at the given table, else with others who chose the same public terms, else at a new table.
    /// The caller replies first, and then tells the table.</summary>
    public TableSeat Sit(Player player, TableTerms terms, CardTable? table = null)
    {
        if (backend.Ledger.BalanceOf(player.Id).Total < terms.Entry)
            throw new Refusal($"You need {Wire.Money(terms.Entry)} to sit at this table");

        farewells.Remove(player.Id);
        table ??= tables.Find(found => found.Terms == terms && !terms.IsPrivate && found.HasRoom) ?? Open(terms);
        return table.Sit(player);
    }

    /// <summary>The client learns why it has lost its seat from the status request that this push sets off.</summary>
    public void Bid(TableSeat seat, string farewell)
    {
        farewells[seat.Id] = farewell;
        seat.Session?.Send("trigger", "call_status");
    }

    public CardTable? Private(string code) =>
        tables.Find(table => table.Terms.IsPrivate && Wire.Text(table.Id) == code.Trim());

    public int Members(TableTerms terms) => Seats.Count(seat => seat.Table.Terms == terms);

    public void Remove(CardTable table) => tables.Remove(table);

    CardTable Open(TableTerms terms)
    {
        // A private table's id is its invitation code, so ids are not counted up.
        long id;
        do
            id = Chance.Next(100_000, 1_000_000);
        while (tables.Exists(table => table.Id == id));

        tables.Add(open(this, id, terms));
        return tables[^1];
    }
}
