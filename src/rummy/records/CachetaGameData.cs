namespace Ulvanta.Rummy.Records;

/// <summary>The status reply: the whole table at one moment.</summary>
public sealed class CachetaGameData : Reply
{
    public List<TableUser> table_users = [];
    public TableDetail table_detail = new();
    public string active_game_id = "";
    public int game_status;
    public bool declare;
    public string declare_user_id = "";
    public List<GameUser> game_users = [];

    /// <summary>Whose turn it is.</summary>
    public string chaal = "";

    public LastCard last_card = new();

    /// <summary>The open pile, top card first.</summary>
    public List<DropCard> drop_card = [];

    /// <summary>The wild card.</summary>
    public string joker = "";

    public List<GameUserCards> game_users_cards = [];
    public string winner_user_id = "";

    /// <summary>At tables of several games: who has won the whole table, "0" until somebody has.</summary>
    public string table_winner_id = "0";

    /// <summary>At a tournament table: how many rounds the tournament has.</summary>
    public string total_round = "";

    /// <summary>At tables of several games: every finished game's points, one entry a player.</summary>
    public List<Pointss> points = [];

    public bool IsWaiting => game_status == 0;

    public bool IsRunning => game_status == 1;

    public bool IsFinished => game_status == 2;

    public string OpenCard => drop_card.FirstOrDefault()?.card ?? "";

    /// <summary>Null for somebody who was not dealt in.</summary>
    public GameUser? PlayerOf(string userId) => game_users.Find(user => user.user_id.Trim() == userId);
}

public sealed class TableUser
{
    public string user_id = "0";
    public int seat_position;
    public string name = "";
    public string total_points = "";
    public string profile_pic = "";
    public string wallet = "";
    public string user_type = "";

    public bool IsEmpty => user_id == "0";

    public bool IsBot => user_type == "1";
}

public sealed class TableDetail
{
    public string boot_value = "";
    public string private_value = "";

    /// <summary>At a tournament table: the round, and the deal of the round with how many it has.</summary>
    public string round = "";

    public string deal_round = "";
    public string total_deal_round = "";
}

public sealed class GameUser
{
    public string user_id = "";
    public string packed = "";
    public string name = "";
    public string win = "";
    public string score = "";
    public string total = "";
    public string profile_pic = "";
    public List<CardGroup> cards = [];

    public bool HasFolded => packed == "1";
}

/// <summary>One player's points in one game, and the total that they brought.</summary>
public sealed class Pointss
{
    public string game_id = "";
    public string user_id = "";
    public string points = "";
    public string total_points = "";
    public string name = "";
}

public sealed class GameUserCards
{
    public GameUser user = new();
}

public sealed class CardGroup
{
    public List<string> cards = [];
}

/// <summary>The last draw at the table.</summary>
public sealed class LastCard
{
    public string user_id = "";
    public string is_drop_card = "";
    public string isDeleted = "";
}

public sealed class DropCard
{
    public string card = "";
}
