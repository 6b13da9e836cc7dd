/*
 * Checks the shape of the server's JSON replies against expected samples, not their values.
 * Envelope, Record and List build sample nodes, Describe turns a node into one text of sorted keys
 * and kinds, and a test compares the text of the sample with that of the real reply. The
 * constructor fills a new server with two accounts, bank details, KYC and a ticket, so that the
 * lists asked for later have an entry to describe. Calls holds one row per request, and replies
 * that need a fresh one-time password have their own test.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Ulvanta.Tests.Server;

/// <summary>
/// Every reply of the sign-in screen and the lobby has exactly the keys that the app's records declare, each a JSON text or
/// number as the app expects. The app maps tolerantly, so a wrong key or kind would pass unnoticed anywhere else.
/// </summary>
public sealed class ReplyShapeTests : IDisposable
{
    /// <summary>
    /// The login and forgot_password rows of Calls spell this number out in their JSON, so a change
    /// here must be made there too.
    /// </summary>
    const string Mobile = "9876543210";

    /// <summary>
    /// With no arguments the envelope holds just its two basic keys, so this is described as
    /// "{code:n message:s}".
    /// </summary>
    static readonly JsonNode Done = Envelope();

    /// <summary>
    /// Amounts, ids and flags are texts here, and three keys are numbers. The 55 texts and 3
    /// numbers make the 58 keys that SignInTests counts in the same record, so a key added here
    /// changes that count as well.
    /// </summary>
    static readonly JsonNode UserDatum = Record(
        "id name user_type bank_detail adhar_card upi mobile email source gender profile_pic referral_code referred_by wallet "
        + "unutilized_wallet winning_wallet bonus_wallet spin_remaining fcm table_id poker_table_id head_tail_room_id rummy_table_id "
        + "ander_bahar_room_id dragon_tiger_room_id jackpot_room_id seven_up_room_id rummy_pool_table_id rummy_deal_table_id "
        + "color_prediction_room_id color_prediction_1_min_room_id color_prediction_3_min_room_id car_roulette_room_id "
        + "animal_roulette_room_id ludo_table_id red_black_id baccarat_id jhandi_munda_id roulette_id rummy_tournament_table_id "
        + "target_room_id ander_bahar_plus_room_id golden_wheel_room_id golden_wheel_star game_played token status premium "
        + "app_version user_category_id unique_token added_date updated_date isDeleted user_category",
        numbers: "seatIndex furthestToken tokenIndex");

    static readonly JsonNode Settings = Record(
        "min_redeem referral_amount contact_us terms privacy_policy help_support app_version app_url share_text dollar referral_link "
        + "referral_id");

    static readonly JsonNode Banner = Record("id banner createdDate updatedDate isDeleted");

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below UserDatum,
    /// Settings and Banner. Moved above them it would clone a null, and the type would fail to
    /// initialise before any test ran.
    /// </summary>
    static readonly JsonNode Profile = Envelope(
        "notification_image",
        members:
        [
            ("user_data", List(UserDatum)),
            ("user_kyc", List(Record("id user_id pan_no pan_img aadhar_no aadhar_img status reason added_date updated_date isDeleted"))),
            ("user_bank_details", List(Record(
                "id user_id bank_name ifsc_code acc_holder_name acc_no passbook_img crypto_address crypto_wallet_type crypto_qr "
                + "added_date updated_date isDeleted"))),
            ("avatar", List("s")),
            ("setting", Settings),
            ("app_banner", List(Banner)),
        ]);

    /// <summary>
    /// The mixed case of Aviator and Lottery matters, because Describe writes keys as they are and
    /// the final comparison is case-sensitive.
    /// </summary>
    static readonly JsonNode Switches = Record(
        "id teen_patti teen_patti_private dragon_tiger andar_bahar andar_bahar_plus point_rummy private_rummy practice_rummy "
        + "pool_rummy deal_rummy private_table custom_boot seven_up_down car_roulette jackpot_teen_patti animal_roulette "
        + "color_prediction color_prediction_vertical poker head_tails red_vs_black ludo_local ludo_online ludo_computer bacarate "
        + "jhandi_munda roulette fun_rolette tournament_rummy Aviator aviator_vertical slot gotofwar_slot chinese_slot orvande_slot "
        + "magic_slot Lottery maintainance added_date updated_date isDeleted aviator_ui_type color_prediction_ui_type");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each row of Calls starts
    /// from its own server and cannot see what another row changed.
    /// </summary>
    readonly TestServer server = new();
    readonly TestAccount member, friend;

    /// <summary>
    /// The order matters: the member must exist before its referral code can be read, and the
    /// friend must register with that code so that reffer_level has an entry. Without an entry the
    /// list would be described as "[]" and not match its record.
    /// </summary>
    public ReplyShapeTests()
    {
        member = Register("Asha", Mobile, referral: "");
        var code = member.Post("/api/User/profile").List("user_data")[0].Text("referral_code");
        friend = Register("Ravi", "9876500000", code);

        // This call and the next two store one record each for the member, which gives the bank,
        // KYC and ticket lists an entry whose keys can be checked.
        member.Post("/api/user/update_bank_details",
            new { bank_name = "B", ifsc_code = "I", acc_holder_name = "A", acc_no = "1", passbook_img = TestPictures.Png() });
        member.Post("/api/user/update_kyc",
            new { pan_no = "ABCDE1234F", pan_img = TestPictures.Png(), aadhar_no = "123456789012", aadhar_img = TestPictures.Png() });
        member.Post("/api/User/createTicket", new { description = "Hello", category = "2", img = TestPictures.Png() });
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Each row is a path, the fields as JSON text and the expected description. Rows lean on the
    /// constructor: login and change_password work because Register sets the password "secret".
    /// Kinds differ between similar calls and must not be evened out: otp_id is a number from
    /// send_otp but a text from forgot_password, and the setting record of /api/user/setting has
    /// upi_id, which the one in the profile lacks. In welcome_bonus, today_collected is a text and
    /// collected_days a number.
    /// </summary>
    public static TheoryData<string, string, string> Calls => new()
    {
        { "/api/User/login", """{"mobile":"9876543210","password":"secret","country_code":"+91"}""", Describe(Profile) },
        { "/api/User/profile", "{}", Describe(Profile) },
        { "/api/User/send_otp", """{"mobile":"9000000001","type":"register"}""", Describe(Envelope(numbers: "otp_id")) },
        { "/api/User/forgot_password", """{"mobile":"9876543210"}""", Describe(Envelope("otp_id")) },
        { "/api/user/guest_register", """{"unique_token":"00000000-0000-0000-0000-000000000000"}""", Describe(Envelope("user_id token")) },
        { "/api/user/change_password", """{"old_password":"secret","new_password":"secret"}""", Describe(Done) },
        { "/api/user/update_profile", """{"name":"Asha","email":"asha@example.com"}""", Describe(Done) },
        { "/api/user/update_bank_details", """{"crypto_address":"x","crypto_wallet_type":"USDT"}""", Describe(Done) },
        {
            "/api/user/setting", "{}",
            Describe(Envelope("notification_image", members: [("app_banner", List(Banner)), ("avatar", List("s")), ("setting", Record(
                "min_redeem referral_amount contact_us terms privacy_policy help_support app_version app_url share_text dollar "
                + "referral_link referral_id upi_id"))]))
        },
        { "/api/user/game_on_off", "{}", Describe(Envelope(members: [("game_setting", Switches)])) },
        {
            "/api/User/getNotifications", "{}",
            Describe(Envelope(members: [("notification", List(Record("id msg image url added_date updated_date isDeleted")))]))
        },
        {
            "/api/User/randomBoatUsers", """{"user_id":"","token":""}""",
            Describe(Envelope(members: [("List", List(Record("id name gender coin avatar added_date updated_date isDeleted")))]))
        },
        {
            "/api/User/reffer_level", "{}",
            Describe(Envelope(
                members: [("refferearnlog", List(Record("id user_id referred_user_id coin added_date name refer_count level")))]))
        },
        {
            "/api/User/welcome_bonus", "{}",
            Describe(Envelope(
                "today_collected", "collected_days", ("welcome_bonus", List(Record("id coin game_played added_date updated_date")))))
        },
        { "/api/User/collect_welcome_bonus", "{}", Describe(Done) },
        {
            "/api/User/getTickets", "{}",
            Describe(Envelope(members:
            [
                ("tickets", List(Record("id user_id description img status category reply added_date updated_date isDeleted"))),
            ]))
        },
        { "/api/User/createTicket", """{"description":"Again","category":"1"}""", Describe(Done) },
    };

    /// <summary>
    /// The fields are read into a dictionary of texts, so a row can send text values but no numbers
    /// or nested objects.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void A_reply_has_the_keys_and_kinds_of_its_record_and_leaves_no_timer_running(string path, string fields, string shape)
    {
        // Calls that need no login ignore the member's, and those that send a blank one keep it blank.
        var reply = member.Post(path, JsonSerializer.Deserialize<Dictionary<string, string>>(fields));

        // The code is checked first, because a refusal would otherwise show up merely as a
        // difference in shape.
        Assert.Equal(200, reply.Code());
        // Comparing whole descriptions catches a missing key, an extra key and a wrong kind at
        // once, while the order of keys is free. A null value is described as "null" and a boolean
        // by its kind, such as "True", so neither passes for "s" or "n". Of a list, the first
        // entry alone is compared.
        Assert.Equal(shape, Describe(reply));
        // A request must leave nothing scheduled on the server's clock once it has been answered.
        Assert.Equal(0, server.Backend.Clock.Pending);
    }

    /// <summary>
    /// The reset cannot be a row of Calls, since its password and id exist only after the server
    /// has sent them. The friend sends the KYC because the member already did so in the
    /// constructor.
    /// </summary>
    [Fact]
    public void The_password_reset_and_the_kyc_update_answer_with_a_bare_message()
    {
        // The id comes back as a text here, unlike the one Register reads from send_otp.
        var id = server.Post("/api/User/forgot_password", new { mobile = Mobile }).Text("otp_id");
        // The newest notice carries the password, so it has to be read before another request adds
        // a notice.
        var otp = Regex.Match(server.Notices[^1], @"\d{6}").Value;
        var reset = server.Post("/api/User/update_password", new { otp, otp_id = id, mobile = Mobile, new_password = "fresh" });
        var kyc = friend.Post("/api/user/update_kyc",
            new { pan_no = "ABCDE1234F", pan_img = TestPictures.Png(), aadhar_no = "123456789012", aadhar_img = TestPictures.Png() });

        // The expected text is "{code:n message:s}", so any further key in either reply fails the
        // test.
        Assert.All([reset, kyc], reply => Assert.Equal(Describe(Done), Describe(reply)));
    }

    /// <summary>
    /// Registers in the order the server needs: ask for a password, read it from the newest notice,
    /// then send it back with its id. The reply to the registration becomes the account used for
    /// later calls.
    /// </summary>
    TestAccount Register(string name, string mobile, string referral)
    {
        // The id arrives as a number and is sent back as a text below. A reply without it throws
        // here, so a refused request stops the test at its cause.
        var otpId = server.Post("/api/User/send_otp", new { mobile, type = "register" })["otp_id"]!.GetValue<long>();
        var otp = Regex.Match(server.Notices[^1], @"\d{6}").Value;
        var fields = new
        {
            name,
            country_code = "+91",
            mobile,
            password = "secret",
            type = "register",
            otp_id = $"{otpId}",
            otp,
            gender = "m",
            app = "Ulvanta",
            referral_code = referral,
        };
        return new TestAccount(server, server.Post("/api/User/register", fields));
    }

    /// <summary>The reply envelope, with the call's own texts, numbers and nested members.</summary>
    static JsonNode Envelope(string texts = "", string numbers = "", params (string Key, JsonNode Shape)[] members) =>
        Record($"message {texts}", $"code {numbers}", members);

    /// <summary>A record of the keys, each holding a sample of its kind.</summary>
    static JsonNode Record(string texts, string numbers = "", params (string Key, JsonNode Shape)[] members)
    {
        // The values are mere samples: "" stands for a text and 0 for a number, and Describe reads
        // nothing but their kind.
        var record = new JsonObject();
        foreach (var key in Words(texts))
            record[key] = "";
        foreach (var key in Words(numbers))
            record[key] = 0;
        // A JSON node can have one parent, and adding it to a second one throws. Shapes such as
        // Banner are used in several records, so each use takes a copy.
        foreach (var (key, shape) in members)
            record[key] = shape.DeepClone();
        return record;
    }

    /// <summary>
    /// One entry is enough, as Describe looks no further than the first. The copy is needed for the
    /// same reason as in Record.
    /// </summary>
    static JsonNode List(JsonNode entry) => new JsonArray(entry.DeepClone());

    /// <summary>
    /// A plain string argument picks this overload over the one above, although a string also
    /// converts to a JsonNode. "s" gives a list of texts and any other kind a list of numbers.
    /// </summary>
    static JsonNode List(string kind) => List(kind == "s" ? JsonValue.Create("") : JsonValue.Create(0));

    /// <summary>
    /// Dropping empty entries matters: Envelope without texts passes "message ", which would
    /// otherwise split into "message" and an empty key. An empty string gives no keys.
    /// </summary>
    static string[] Words(string keys) => keys.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Keys in order at every depth, "s" for a text, "n" for a number, and an array by its first entry.</summary>
    static string Describe(JsonNode? node) => node switch
    {
        JsonObject record => "{" + string.Join(' ', record.OrderBy(member => member.Key, StringComparer.Ordinal)
            .Select(member => $"{member.Key}:{Describe(member.Value)}")) + "}",
        JsonArray list => list.Count == 0 ? "[]" : $"[{Describe(list[0])}]",
        JsonValue value when value.GetValueKind() == JsonValueKind.String => "s",
        JsonValue value when value.GetValueKind() == JsonValueKind.Number => "n",
        _ => node?.GetValueKind().ToString() ?? "null",
    };
}
