namespace Ulvanta.Rummy.Records;

/// <summary>A connection has no credentials of its own, so every emit names the signed-in player.</summary>
public sealed class basicID
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
}

/// <summary>"get-table" and "leave-table". What the sender leaves out travels as null.</summary>
public sealed class PointRummyTableData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string? no_of_players;
    public string? tournament_id;
    public string? boot_value;
    public string? id;
}

/// <summary>"my-card".</summary>
public sealed class GameCardData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public required string gameid;
}

/// <summary>"drop-card".</summary>
public sealed class GameCardDropData
{
    public required string card;
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public required string json;
}

/// <summary>A fold, or any of the declarations.</summary>
public sealed class GamePackData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public required string json;
}
