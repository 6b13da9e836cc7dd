/*
 * Builds the player's profile answer and saves changes to name, e-mail address and picture. Reply
 * gathers the record from Describe, papers from Documents and shared data from Lobby; SignIn calls
 * it as well, so a login and a profile request answer in the same shape. Update writes straight to
 * the players table and returns only an acknowledgement, so the new values are seen on the next
 * read.
 */
using System.Net.Mail;

namespace Ulvanta.Server.Accounts;

/// <summary>A player's own record: reading it, and changing the name, e-mail address and picture.</summary>
sealed class Profiles(Backend backend, Documents documents)
{
    /// <summary>Where the platform notes a player's seat in each game. The app reads none of them.</summary>
    static readonly string[] SeatKeys =
    [
        "table_id", "poker_table_id", "head_tail_room_id", "rummy_table_id", "ander_bahar_room_id", "dragon_tiger_room_id",
        "jackpot_room_id", "seven_up_room_id", "rummy_pool_table_id", "rummy_deal_table_id", "color_prediction_room_id",
        "color_prediction_1_min_room_id", "color_prediction_3_min_room_id", "car_roulette_room_id", "animal_roulette_room_id",
        "ludo_table_id", "red_black_id", "baccarat_id", "jhandi_munda_id", "roulette_id", "rummy_tournament_table_id",
        "target_room_id", "ander_bahar_plus_room_id", "golden_wheel_room_id",
    ];

    /// <summary>
    /// SeatKeys is spread in here, so it must be declared above: static initialisers run in textual
    /// order, and spreading a null array would throw.
    /// </summary>
    static readonly string[] ZeroKeys =
    [
        .. SeatKeys, "user_type", "spin_remaining", "golden_wheel_star", "game_played", "status", "premium", "user_category_id",
        "isDeleted",
    ];

    static readonly string[] BlankKeys =
        ["bank_detail", "adhar_card", "upi", "source", "gender", "fcm", "app_version", "unique_token", "user_category"];

    public void Register()
    {
        // A profile request gets back the token it came with, while a login passes Reply the new
        // one.
        backend.Routes.ForPlayer("/api/User/profile", (request, player) => Reply(request, player, request.Text("token")));
        backend.Routes.ForUploads("/api/user/update_profile", Update);
        backend.Routes.ForAnyone("/data/post/", request => backend.Uploads.Find(request.Tail) ?? throw new Refusal("Not found", 404));
    }

    /// <summary>The app takes any name with "Guest" in it for a guest's, so a member may not have one.</summary>
    public static string NameIn(Request request)
    {
        // The match is case-sensitive and looks anywhere in the name, so "MyGuest" is refused.
        var name = request.Text("name", longest: 60).Trim();
        return name.Contains("Guest") ? throw new Refusal("Please choose a name without \"Guest\" in it") : name;
    }

    /// <summary>
    /// The single player is wrapped in an array because user_data is sent as a list. The token is a
    /// parameter since the caller alone knows whether it is new.
    /// </summary>
    public object Reply(Request request, Player player, string token) => new
    {
        message = "Success",
        user_data = new[] { Describe(player, token) },
        user_kyc = documents.KycOf(player),
        user_bank_details = documents.BankDetailsOf(player),
        avatar = AvatarFiles.All,
        setting = Lobby.Settings(request.Origin),
        notification_image = Lobby.WelcomePicture,
        app_banner = Lobby.Banners,
        code = 200,
    };

    object Update(Request request, Player player)
    {
        // A guest keeps the present name and whatever the request says is ignored. Guest accounts
        // are created with names such as "Guest1001", which NameIn would refuse.
        var name = player.IsGuest ? player.Name : NameIn(request);

        // An address that is blank, or masked as the app shows it, means that it has not changed.
        var email = request.Optional("email", longest: 254).Trim();
        if (email == "" || email.Contains("*@"))
            email = player.Email;
        else if (!MailAddress.TryCreate(email, out _))
            throw new Refusal("Please Enter Valid Email Address");

        // Comes after the checks on name and address, so that a refused request stores no upload.
        var picture = backend.Uploads.Keep(request, "profile_pic", player.Picture);
        backend.Database.Execute($"UPDATE players SET name = {name}, email = {email}, picture = {picture} WHERE id = {player.Id}");
        return Wire.Accepted("Profile Updated Successfully");
    }

    /// <summary>
    /// Values are mixed: ids and money go out as text, while the three seat and token positions are
    /// plain numbers, hence the object type.
    /// </summary>
    Dictionary<string, object> Describe(Player player, string token)
    {
        var balance = backend.Ledger.BalanceOf(player.Id);
        var record = new Dictionary<string, object>
        {
            ["id"] = Wire.Text(player.Id),
            ["name"] = player.Name,
            ["mobile"] = player.Mobile,
            ["email"] = player.Email,
            ["profile_pic"] = player.Picture,
            ["referral_code"] = Referrals.CodeOf(player),
            ["referred_by"] = Wire.Text(backend.Database.Integer($"SELECT referred_by FROM players WHERE id = {player.Id}")),
            ["wallet"] = Wire.Money(balance.Total),
            ["unutilized_wallet"] = Wire.Money(balance.Unutilized),
            ["winning_wallet"] = Wire.Money(balance.Winning),
            ["bonus_wallet"] = Wire.Money(balance.Bonus),
            ["token"] = token,
            ["added_date"] = player.AddedDate,
            ["updated_date"] = player.AddedDate,
            ["seatIndex"] = 0,
            ["furthestToken"] = 0,
            ["tokenIndex"] = 0,
        };
        // These loops run last and overwrite. To give one of the listed keys a real value, take it
        // out of its list first, or it is reset here.
        foreach (var key in ZeroKeys)
            record[key] = "0";
        foreach (var key in BlankKeys)
            record[key] = "";
        return record;
    }
}
