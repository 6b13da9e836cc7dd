namespace Ulvanta.Games.Rounds;

/// <summary>The status push of every round game. A key that a game does not send stays empty.</summary>
public sealed class RoundStatus : Reply
{
    public List<GameData> game_data = [];
    public List<GameCard> game_cards = [];
    public List<BotUser> bot_user = [];

    /// <summary>Earlier rounds, newest first.</summary>
    public List<GameData> last_winning = [];

    public string online = "";

    /// <summary>The three-wheel game's histories: the row that is filling and the finished rows before it.</summary>
    public WinningOrder last_winning_order = new();

    /// <summary>The player's own stakes at head and tail, as the server counts them.</summary>
    public string my_head_bet = "", my_tail_bet = "";
}

public sealed class GameData
{
    public string id = "";

    /// <summary>"0" while betting is open, "1" once the round is settled. Anything else counts as closed.</summary>
    public string status = "";

    public string winning = "";
    public string main_card = "";

    /// <summary>Red and black: the kind of hand.</summary>
    public string winning_rule = "";

    // Baccarat: "1" where that hand began with a pair.
    public string player_pair = "";
    public string banker_pair = "";

    // Andar bahar plus: the codes of the side bets that won.
    public string winning_red_black = "";
    public string winning_shape = "";
    public string winning_ak = "";
    public string winning_up_down = "";

    public bool IsOpen => status == "0";
}

public sealed class WinningOrder
{
    public List<GameData> lastBox = [];
    public List<GameData> otherBox = [];
}

public sealed class GameCard
{
    public string card = "";
}

public sealed class BotUser
{
    public string name = "";
    public string coin = "";
    public string avatar = "";
}

/// <summary>The reply to a bet.</summary>
public sealed class JsonResponse : Reply
{
    public string wallet = "";
}

/// <summary>What a round brought the player.</summary>
public sealed class BetResult : Reply
{
    public const int NoBet = 101;
    public const int Won = 102;
    public const int Lost = 103;

    public decimal win_amount;
    public decimal diff_amount;
    public string wallet = "";
}
