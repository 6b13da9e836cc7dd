namespace Ulvanta.Server.Tables;

/// <summary>One stay of a player or a bot at a teen patti or poker table, over any number of games.</summary>
sealed class TableSeat(CardTable table, int position, long id, string name, string picture)
    : Stay<CardTable>(table, position, id, name, picture);
