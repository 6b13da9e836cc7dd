namespace Ulvanta.Games.Seated;

/// <summary>
/// "get-table" and "leave-table" of the tables that take their seat by these fields (deal rummy, the tournament table) and the
/// "leave-table" of teen patti. What the sender leaves out travels empty.
/// </summary>
public sealed class TabbleData
{
    public string Id = "";
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string no_of_players = "";
    public string tournament_id = "";
    public string boot_value = "";
}
