/*
 * Carries the table's messages: the requests that TeenPattiConnection emits and the replies it
 * reads. A request copies the player's id and token from Configuration when it is constructed, so
 * a kept instance would go on sending the old ones. The field names, and in requests their order
 * too, are the wire format; renaming or moving one changes the message. Flags and amounts mostly
 * travel as text, and small properties such as IsPacked turn them into answers for the rules and
 * the scene. TPGameResponseData is the root of a snapshot and holds the seat, move, hand and side
 * show records.
 */
namespace Ulvanta.Tables.TeenPatti;

// A connection has no credentials of its own, so every emit names the signed-in player.

/// <summary>"get-table".</summary>
public sealed class TPTableData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string boot_value = Configuration.Gettpboot();
}

/// <summary>"start-game", "see-card" and "show-game".</summary>
public sealed class TPTableuserData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
}

/// <summary>"chaal". The server judges the stake itself and pays no heed to <see cref="bot"/>.</summary>
public sealed class TPUserChaalData
{
    public string user_id = Configuration.GetId();
    /// <summary>
    /// "0" stakes the single amount and "1" the double.
    /// </summary>
    public required string plus;
    public string bot = "";
    public string token = Configuration.GetToken();
}

/// <summary>"pack-game".</summary>
public sealed class PackData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string timeout = "0";
}

/// <summary>"slide-show": the request of a side show.</summary>
public sealed class TPSlideShowData
{
    public string user_id = Configuration.GetId();
    public required string prev_user_id;
    public string token = Configuration.GetToken();
}

/// <summary>"do-slide-show": the answer to one. <see cref="type"/> is "1" for yes.</summary>
public sealed class TPemitslideshowData
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public required string slide_id;
    public required string type;
}

/// <summary>The reply to "start-game".</summary>
public sealed class TPGameResponse : Reply
{
    /// <summary>
    /// A number here but text in the snapshot's active_game_id, so OnStarted formats it before
    /// storing it as gameID.
    /// </summary>
    public long game_id;
    public string table_amount = "";
}

/// <summary>The status snapshot.</summary>
public sealed class TPGameResponseData : Reply
{
    public List<TPUserData> table_users = [];
    public TableDetail table_detail = new();
    public string active_game_id = "";
    public int game_status;
    public string table_amount = "";

    /// <summary>Newest first.</summary>
    public List<TPGameLog> game_log = [];
    public List<TPUserData> all_users = [];

    /// <summary>In the order of play.</summary>
    public List<TPGameUser> game_users = [];
    public string chaal = "";
    public string game_amount = "";

    /// <summary>The player's own cards, once seen.</summary>
    public List<TPCard> cards = [];
    public List<SlideShowItem> slide_show = [];
    public List<TPGameUser> slide_show_from_cards = [];
    public List<TPGameUser> slide_show_to_cards = [];
    public string winner_user_id = "";

    /// <summary>
    /// A status other than 1 or 2, such as the initial 0, is neither running nor finished.
    /// </summary>
    public bool IsRunning => game_status == 1;
    public bool IsFinished => game_status == 2;

    /// <summary>
    /// Null when no player in the game has this id, even if that user holds a seat.
    /// </summary>
    public TPGameUser? PlayerOf(string userId) => game_users.Find(user => user.user_id == userId);
}

public sealed class TableDetail
{
    public string id = "";
    public string boot_value = "";
    public string maximum_blind = "";
    public string chaal_limit = "";
    public string pot_limit = "";
    public string private_value = "";
    public string code = "";
}

/// <summary>A seat; "0" for <see cref="user_id"/> marks an empty one.</summary>
public sealed class TPUserData
{
    public string id = "";
    public string table_id = "";
    public string user_id = "0";
    public string seat_position = "";
    public string user_type = "";
    public string name = "";
    public string profile_pic = "";
    public string wallet = "";

    public bool IsEmpty => user_id is "0" or "";
}

/// <summary>
/// One move. MoveKind looks at action first and falls back to plus and seen: "1" with "0" reads as
/// "Blind 2x".
/// </summary>
public sealed class TPGameLog
{
    public string id = "";
    public string user_id = "";
    public string action = "";
    public string plus = "";
    public string seen = "";
    public string amount = "";
    public string timeout = "";
}

public sealed class TPGameUser
{
    public string user_id = "";
    public string card1 = "";
    public string card2 = "";
    public string card3 = "";
    public string packed = "";
    public string seen = "";
    public string name = "";
    public string profile_pic = "";
    public string wallet = "";

    /// <summary>
    /// Only "1" counts as packed, so an empty value leaves the player in the game for ShowButtons
    /// and SideShowTarget.
    /// </summary>
    public bool IsPacked => packed == "1";
    public bool IsSeen => seen == "1";
    /// <summary>
    /// Holds three entries even when no card is known; those are then empty strings, so test the
    /// codes and not the count.
    /// </summary>
    public IReadOnlyList<string> Cards => [card1, card2, card3];
}

public sealed class TPCard
{
    public string card1 = "";
    public string card2 = "";
    public string card3 = "";

    public IReadOnlyList<string> Cards => [card1, card2, card3];
}

/// <summary>
/// Status "0" with prev_id naming the player opens the question, and id goes back as slide_id with
/// the answer.
/// </summary>
public sealed class SlideShowItem
{
    public string id = "";
    public string user_id = "";
    public string prev_id = "";
    public string status = "";
    public string name = "";
}
