namespace Ulvanta.Betting.Aviator;

/// <summary>The push that announces a take-off.</summary>
public class AviatorGameData
{
    public decimal game_id;
}

public class BetResponse : Reply
{
    public ResultData result = new();
}

/// <summary>A placed bet. An id of 0 means that it came too late for its round and nothing was taken.</summary>
public class ResultData
{
    public long id;
}

public class AviatorCancelBet : Reply
{
    public AviatorRedeemData data = new();
}

/// <summary>The reply to a cash-out.</summary>
public class AviatorRedeemUserData : Reply
{
    public decimal user_winning_amt;
    public decimal admin_winning_amt;

    public decimal Win => Sane(user_winning_amt) + Sane(admin_winning_amt);

    // Two absurd amounts would overflow their sum.
    static decimal Sane(decimal amount) => Math.Clamp(amount, long.MinValue, long.MaxValue);
}

public class AviatorRedeemData
{
    public string wallet = "";
}

public class AviatorBlastRoot : Reply
{
    public List<AviatorBlastGameData> game_data = [];
}

public class AviatorBlastGameData
{
    /// <summary>The crash multiplier as it is shown, despite its name.</summary>
    public string blast_time = "";
}

public class AvaitorGameHistoryDataList : Reply
{
    public List<AviatorgamehistorGameData> game_data = [];
}

public class AviatorgamehistorGameData
{
    public string name = "";
    public string amount = "";
    public string winning_amount = "";
}
