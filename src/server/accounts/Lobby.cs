/*
 * Answers the app's requests for lobby settings, game switches, notifications and the bot list.
 * Register ties the routes to builders that work from static tables, so the request's origin and
 * the player's joining date are the varying inputs used here. Settings, Banners and WelcomePicture
 * are also read by Profiles.Reply, so a change to them reaches the profile and sign-in answers
 * too.
 */
namespace Ulvanta.Server.Accounts;

/// <summary>What is published to every player alike: settings, banners, game switches and notifications.</summary>
static class Lobby
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay above Notifications, whose
    /// first entry would otherwise hold a null picture.
    /// </summary>
    public static readonly string WelcomePicture = Poster.Welcome.File;

    static readonly string[] Hosted =
    [
        "dragon_tiger", "andar_bahar", "andar_bahar_plus", "point_rummy", "private_rummy", "practice_rummy", "pool_rummy",
        "seven_up_down", "car_roulette", "jackpot_teen_patti", "animal_roulette", "color_prediction", "color_prediction_vertical",
        "head_tails", "red_vs_black", "bacarate", "jhandi_munda", "Aviator",
        "teen_patti", "teen_patti_private", "custom_boot", "poker",
        "ludo_local", "ludo_online", "ludo_computer", "slot", "magic_slot",
        "deal_rummy", "tournament_rummy",
        "roulette", "fun_rolette",
    ];

    /// <summary>
    /// A name may stand in Hosted or here but not in both, and only once: Switches builds a
    /// dictionary from the two, and a repeated key throws.
    /// </summary>
    static readonly string[] SwitchedOff =
    [
        "private_table",
        "aviator_vertical", "gotofwar_slot", "chinese_slot", "orvande_slot", "Lottery",
        "maintainance",
    ];

    static readonly (string Text, string Picture)[] Notifications =
    [
        ("Welcome to Ulvanta! You start with 10,000 in play money.", WelcomePicture),
        ("Collect your welcome bonus: a new reward on each of seven days.", Poster.Bonus.File),
        ($"Invite a friend and earn a bonus of {Platform.ReferralReward} when they register.", Poster.Invite.File),
    ];

    /// <summary>
    /// Built once, when the class is initialised, and shared between replies. The index starts at
    /// 0, so the ids run "1", "2", "3" in the order of the array.
    /// </summary>
    public static object Banners { get; } = new[] { Poster.Bonus, Poster.Rummy, Poster.Invite }.Select((poster, i) => new
    {
        id = Wire.Text(i + 1),
        banner = poster.File,
        createdDate = Platform.Opened,
        updatedDate = Platform.Opened,
        isDeleted = "0",
    }).ToList();

    public static void Register(Routes routes)
    {
        // Settings returns a dictionary without upi_id, which is added here to a copy.
        // Profiles.Reply sends the same settings without it.
        routes.ForPlayer("/api/user/setting", (request, _) => new
        {
            message = "Success",
            notification_image = WelcomePicture,
            app_banner = Banners,
            avatar = AvatarFiles.All,
            setting = new Dictionary<string, string>(Settings(request.Origin)) { ["upi_id"] = Platform.UpiId },
            code = 200,
        });
        routes.ForPlayer("/api/user/game_on_off", (_, _) => new { message = "Success", game_setting = Switches(), code = 200 });
        routes.ForPlayer("/api/User/getNotifications", (_, player) => NotificationsOf(player));
        routes.ForApp("/api/User/randomBoatUsers", _ => new { List = Bots.All.Select(Bots.Describe), message = "Success", code = 200 });
    }

    /// <summary>
    /// The links are built on the caller's origin, and their paths must match those registered by
    /// PolicyPages. Each call makes a new dictionary, so a caller may change what it gets.
    /// </summary>
    public static Dictionary<string, string> Settings(string origin) => new()
    {
        ["min_redeem"] = Wire.Text(Platform.SmallestWithdrawal),
        ["referral_amount"] = Wire.Text(Platform.ReferralReward),
        ["contact_us"] = origin + "/contact-us",
        ["terms"] = origin + "/terms-conditions",
        ["privacy_policy"] = origin + "/privacy-policy",
        ["help_support"] = origin + "/faq",
        ["app_version"] = "16",
        ["app_url"] = origin + "/",
        ["share_text"] = "Come and play Ulvanta with me!",
        ["dollar"] = Wire.Text(Platform.DollarRate),
        ["referral_link"] = origin + "/",
        ["referral_id"] = "777",
    };

    /// <summary>
    /// Hosted games become "1" and the others "0", for example poker = "1" and Lottery = "0".
    /// </summary>
    static Dictionary<string, string> Switches() =>
        new(Hosted.Select(game => KeyValuePair.Create(game, "1")).Concat(SwitchedOff.Select(game => KeyValuePair.Create(game, "0"))))
        {
            // These are set after the switches are copied in, through the indexer, so a game with
            // one of these names would be silently overwritten.
            ["id"] = "1",
            ["added_date"] = Platform.Opened,
            ["updated_date"] = Platform.Opened,
            ["isDeleted"] = "0",
            ["aviator_ui_type"] = "0",
            ["color_prediction_ui_type"] = "0",
        };

    /// <summary>
    /// The notices are the same for everyone, but each is dated with the day the player was added,
    /// so none appears older than the account. Ids follow the array's order, so inserting a notice
    /// renumbers those after it.
    /// </summary>
    static object NotificationsOf(Player player) => new
    {
        message = "Success",
        notification = Notifications.Select((notice, i) => new
        {
            id = Wire.Text(i + 1),
            msg = notice.Text,
            image = notice.Picture,
            url = "",
            added_date = player.AddedDate,
            updated_date = player.AddedDate,
            isDeleted = "0",
        }),
        code = 200,
    };
}
