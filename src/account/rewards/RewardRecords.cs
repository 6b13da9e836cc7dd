namespace Ulvanta.Account.Rewards;

public class LevelWiseRefer : Reply
{
    public List<Refferearnlog> refferearnlog = [];
}

/// <summary>One referred player, and what they earned for the one who invited them.</summary>
public class Refferearnlog
{
    public string referred_user_id = "";
    public string name = "";
    public string coin = "";
    public string added_date = "";
}

/// <summary>The welcome-bonus calendar.</summary>
public class WelcomBonusRoot : Reply
{
    /// <summary>"0" while today's bonus is still to be had.</summary>
    public string today_collected = "";

    public int collected_days;
    public List<WelcomeBonus> welcome_bonus = [];
}

public class WelcomeBonus
{
    public string coin = "";
}
