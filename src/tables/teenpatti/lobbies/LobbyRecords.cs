namespace Ulvanta.Tables.TeenPatti.Lobbies;

/// <summary>The public list.</summary>
public sealed class TeenPattiResponseData : Reply
{
    public List<TeenPattiTableData> table_data = [];
}

public sealed class TeenPattiTableData
{
    public string id = "";
    public string boot_value = "";
    public string maximum_blind = "";
    public string chaal_limit = "";
    public string pot_limit = "";
    public string online_members = "";
    public string min_amount = "";
}

/// <summary>The reply to a new private table.</summary>
public sealed class TeenPattiRootObject : Reply
{
    public long table_id;
}

/// <summary>The reply to a custom-boot table; only the code and message are read.</summary>
public sealed class PrivateRummyTable : Reply
{
    public long table_id;
}
