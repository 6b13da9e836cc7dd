/*
 * Shapes the replies that ColorHistories loads. Ids and amounts stay text, and the lists start
 * empty, so a reply that omits one can still be read with Take.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The latest rounds, newest first.</summary>
public class CPGameHistoryWinningData : Reply
{
    public List<GameData> last_winning = [];
}

/// <summary>The player's latest bets, newest first.</summary>
public class historyGameDataList : Reply
{
    public List<historyGameData> game_data = [];
}

public class historyGameData : SettledBet
{
    /// <summary>The round.</summary>
    public string color_prediction_id = "";
}

public class BetRootObject : Reply
{
    /// <summary>
    /// Null unless the reply carries details, which ShowDetails checks.
    /// </summary>
    public BetIdDetails? bet_id_details;
}

public class BetIdDetails : SettledBet
{
    public string winning = "";
    public string user_amount = "";
    public string comission_amount = "";
    public string added_date = "";
}

public abstract class SettledBet
{
    public string id = "";
    public string bet = "";
    public string amount = "";
    public string winning_amount = "";

    /// <summary>
    /// Decided by the payout alone: "0" is no win, "0.5" is one.
    /// </summary>
    public bool Won => Money.Parse(winning_amount) > 0;
}
