/*
 * Holds the messages exchanged with the poker server. Field names are the JSON names and, for
 * requests, the order of declaration is the order sent, so renaming or reordering a field changes
 * the message. PokerConnection fills and sends the requests, while PokerState.Seen turns a
 * PokerGameData into what the table shows.
 */
namespace Ulvanta.Tables.Poker;

/// <summary>"table-users" (the join) and "leave-table", which leaves the blind empty.</summary>
public sealed class PokerTableData
{
    /// <summary>
    /// Read when the object is made, so a new request carries the id and token of that moment.
    /// </summary>
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string blind_1 = "";
}

/// <summary>"start-game".</summary>
public sealed class PokerStartGame
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public required string blind_1;
    public required string table_id;
}

/// <summary>"chaal": check (1), call (2) or raise (3). The server works out the amounts; the category is only for its log.</summary>
public sealed class PokerUserChaalData
{
    public string user_id = Configuration.GetId();
    public string plus = "0";
    public string token = Configuration.GetToken();
    /// <summary>
    /// Carries the hand's category number, 0 until the hand is known; value below carries the card
    /// sum.
    /// </summary>
    public required string rule;
    public required string value;
    public required string game_id;
    public required string chaal_type;
    /// <summary>
    /// "0" for a check or call; a raise puts its sum here and leaves the raise field empty.
    /// </summary>
    public required string amount;
    public string raise = "";
}

/// <summary>"pack-game".</summary>
public sealed class PokerPackData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string timeout = "0";
}

/// <summary>The status snapshot.</summary>
public sealed class PokerGameData : Reply
{
    public List<PokerGameDataTableUser> table_users = [];
    public PokerGameDataTableDetail table_detail = new();
    /// <summary>
    /// 0 means no game, which PokerConnection turns into an empty game id.
    /// </summary>
    public int active_game_id;
    /// <summary>
    /// 1 is running and 2 finished; anything else, once cards were dealt, makes Seen clear the
    /// table.
    /// </summary>
    public int game_status;
    public int table_amount;
    /// <summary>
    /// Order matters: the first entry's total_amount becomes the base of the slider raise.
    /// </summary>
    public List<PokerGameDataGameUser> game_users = [];
    /// <summary>
    /// The user_id of the player to act.
    /// </summary>
    public string chaal = "";
    /// <summary>
    /// Order matters here too: only entries beyond those already shown are added.
    /// </summary>
    public List<PokerMiddleCard> middle_card = [];
    public string game_amount = "";
    /// <summary>
    /// Only the first entry is read, as the player's own two cards.
    /// </summary>
    public List<PokerCard> cards = [];
    public int check;
    public string winner_user_id = "";

    public bool IsRunning => game_status == 1;
    public bool IsFinished => game_status == 2;

    /// <summary>
    /// Null for a user who is seated but not in this game.
    /// </summary>
    public PokerGameDataGameUser? PlayerOf(string userId) => game_users.Find(user => user.user_id == userId);
}

/// <summary>A seat; "0" for <see cref="id"/> marks an empty one.</summary>
public sealed class PokerGameDataTableUser
{
    public string id = "0";
    public string poker_table_id = "";
    public string user_id = "";
    public int seat_position;
    public int role;
    public string user_type = "";
    public string name = "";
    public string profile_pic = "";
    public string wallet = "";

    public bool IsEmpty => id is "0" or "";
}

public sealed class PokerGameDataTableDetail
{
    public string id = "";
    public string boot_value = "";
}

public sealed class PokerGameDataGameUser
{
    public string user_id = "";
    public string role = "";
    public string card1 = "";
    public string card2 = "";
    public string packed = "";
    public string all_in = "";
    public string total_amount = "";
    public string name = "";

    public bool IsPacked => packed == "1";
    /// <summary>
    /// Built anew on each read, with the codes as received, even if empty.
    /// </summary>
    public IReadOnlyList<string> Cards => [card1, card2];
}

public sealed class PokerMiddleCard
{
    public string card = "";
    public string round = "";
}

public sealed class PokerCard
{
    public string card1 = "";
    public string card2 = "";
}

/// <summary>The room list.</summary>
public sealed class PokerRoomData : Reply
{
    public List<PokerRoom> table_data = [];
}

public sealed class PokerRoom
{
    public string id = "";
    public string boot_value = "";
    public string city = "";
    public string image = "";
    public string blind_1 = "";
    public string blind_2 = "";
    public string online_members = "";
}
