namespace Ulvanta.Games.Seated;

/// <summary>The answer to "get-table" and "leave-table": the seat that the server gave, or why it gave none.</summary>
public sealed class SocketResponse : Reply
{
    public List<Table> table_data = [];
}

public sealed class Table
{
    public string table_id = "";

    /// <summary>The poker table's name for its id.</summary>
    public string poker_table_id = "";
}
