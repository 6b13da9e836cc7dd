namespace Ulvanta.Rummy.Deal;

/// <summary>"get-table" and "leave-table" at the deal and tournament tables. What the sender leaves out travels empty.</summary>
public sealed class TabbleData
{
    public string Id = "";
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string no_of_players = "";
    public string tournament_id = "";
    public string boot_value = "";
}
