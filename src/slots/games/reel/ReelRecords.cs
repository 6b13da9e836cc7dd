/*
 * Holds the reel game's server data in mutable fields: a status push nests rounds, each with its
 * grid and winnings, and a result reply stands apart.
 */
namespace Ulvanta.Slots.Games.Reel;

/// <summary>The reel slot's status push.</summary>
public sealed class Slot_RootObject
{
    /// <summary>
    /// Each inner list is one line's cells, counted row by row from the top: cell 7 is row 1, reel
    /// 2, both from 0.
    /// </summary>
    public List<List<int>> paylines = [];
    public Dictionary<string, Dictionary<string, int>> paytable = [];
    public List<Slot_GameData> game_data = [];
    public int online;
}

public sealed class Slot_GameData
{
    public long id;
    /// <summary>
    /// At first sight of a round, 0 means it takes bets; other values mean the player joined late.
    /// </summary>
    public int status;
    public int time_remaining;
    public List<string> reel_grid = [];
    public List<Slot_Winning> winnings = [];
}

public sealed class Slot_Winning
{
    public int payline;
    public string symbol = "";
    public int multiply;
}

/// <summary>A round's result for the player.</summary>
public sealed class SlotGameResult : Reply
{
    public decimal win_amount;
    public decimal bet_amount;
    public decimal diff_amount;
    public string wallet = "";
}
