namespace Ulvanta.Games.Seated;

/// <summary>The table that the player picked in a list: what the table screen asks the server for.</summary>
/// <param name="Id">The table's own id, where the list names one.</param>
/// <param name="BootValue">The stake, as the list sent it.</param>
/// <param name="Players">How many seats it has, as the list sent it.</param>
public sealed record TableChoice(string? Id, string BootValue, string Players)
{
    public bool IsForTwo => Players == "2";
}
