namespace Ulvanta.Ludo.Online;

/// <summary>The reply that lists the online tables. Every value travels as text.</summary>
public sealed class ReciveTableClass : Reply
{
    public List<TableData1> table_data = [];
}

public sealed class TableData1
{
    public string id = "", room_id = "", boot_value = "", maximum_blind = "", chaal_limit = "", pot_limit = "";
    public string added_date = "", updated_date = "", isDeleted = "", online_members = "", no_of_players = "";
}

/// <summary>What "get-table" asks for.</summary>
public sealed record EmitLudoGetTableData(string user_id, string token, string boot_value, string invite_code);

/// <summary>The answer to "get-table": the player's seat.</summary>
public sealed class LudoGetTableResData : Reply
{
    public List<LudoGetTableRes> table_data = [];
}

public sealed class LudoGetTableRes
{
    public string id = "", ludo_table_id = "", user_id = "", seat_position = "", game_amount = "", added_date = "";
    public string updated_date = "", isDeleted = "", user_type = "", name = "", mobile = "", profile_pic = "", wallet = "";
}

/// <summary>The dice message that the online table's disconnect button sends.</summary>
public sealed record EmitDiceRotate(string user_id, string token, string diceValue, string counter);
