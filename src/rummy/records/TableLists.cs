namespace Ulvanta.Rummy.Records;

/// <summary>A list of tables. With code 205 its rows are instead the seats of the table at which the player already sits.</summary>
public class TableListReply<TRow> : Reply
{
    public List<TRow> table_data = [];
}

public sealed class ResponseData : TableListReply<TableData>;

public sealed class TableData
{
    public string point_value = "";
    public string boot_value = "";
    public string online_members = "";
    public string no_of_players = "";
}

public sealed class PoolResponseData : TableListReply<PoolTableData>
{
    /// <summary>Only with code 205.</summary>
    public string no_of_players = "";
}

public sealed class PoolTableData
{
    public string id = "";
    public string boot_value = "";
    public string pool_point = "";
    public string online_members = "";
}

/// <summary>The reply to creating a private table, and to joining one.</summary>
public sealed class PrivateRummyTable : Reply
{
    public List<PrivateTableData> table_data = [];
}

public sealed class PrivateTableData
{
    /// <summary>Also the invitation code.</summary>
    public string table_id = "";

    public string boot_value = "";
}
