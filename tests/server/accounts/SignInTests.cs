/*
 * Tests registration, login, password changes, resets and referrals through the server's
 * HTTP-style calls, and the throttle behind them once directly. The helpers at the end send the
 * requests, and Otp reads the one-time password from the newest notice, so it must be read after
 * SendOtp. Time moves when a test advances server.Time, which lets expiry and waiting be checked
 * to the second. In the replies 200 means done, 406 refused, 411 a session that no longer holds
 * and 429 asked too often.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Ulvanta.Server;
using Ulvanta.Server.Accounts;

namespace Ulvanta.Tests.Server;

public sealed class SignInTests : IDisposable
{
    const string Mobile = "9876543210", Password = "correct horse";

    /// <summary>
    /// Each test case gets its own server, so accounts, notices and counted misses never carry
    /// over.
    /// </summary>
    readonly TestServer server = new();

    /// <summary>
    /// Looks at the notices anew on each read. If another password has been sent meanwhile, this
    /// gives the newer one.
    /// </summary>
    string Otp => Regex.Match(server.Notices[^1], @"\d{6}").Value;

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Signing in replaces the account's token, while a failed attempt must leave the running
    /// session alone.
    /// </summary>
    [Fact]
    public void A_new_sign_in_ends_the_older_one()
    {
        var first = Member();

        Assert.Equal(406, LogIn("wrong").Code());
        Assert.Equal(200, first.Post("/api/User/wallet").Code());

        var user = LogIn(Password).List("user_data").Single();
        Assert.Equal(("Asha", Mobile, "10000.00"), (user.Text("name"), user.Text("mobile"), user.Text("wallet")));
        // The same 58 keys that ReplyShapeTests lists for this record.
        Assert.Equal(58, user.AsObject().Count);
        // Same id with the old and then the new token, so the token alone decides between 411 and
        // 200.
        Assert.Equal(411, server.Post("/api/User/profile", new { id = first.Id, token = first.Token }).Code());
        Assert.Equal(200, server.Post("/api/User/profile", new { id = first.Id, token = user.Text("token") }).Code());
    }

    /// <summary>
    /// Each limit is tried on both sides. After 4 misses the fifth try succeeds, after 5 misses
    /// even the right password fails. It still works at 299 seconds and has expired at 300. The
    /// last row sends a valid password for a number it was not sent to.
    /// </summary>
    [Theory]
    [InlineData(4, 299, Mobile, 200)]
    [InlineData(5, 0, Mobile, 406)]
    [InlineData(0, 300, Mobile, 406)]
    [InlineData(0, 0, "9000000000", 406)]
    public void A_one_time_password_allows_five_tries_in_five_minutes_for_its_own_number(int misses, int seconds, string mobile, int code)
    {
        var id = SendOtp();
        // "x" can never equal six digits, so each pass is a sure miss and uses up one try.
        for (var miss = 0; miss < misses; miss++)
            Assert.Equal("Incorrect OTP", Register(id, "x").Text("message"));
        server.Time.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(code, Register(id, Otp, mobile).Code());
    }

    [Fact]
    public void A_number_registers_once_and_a_member_is_never_named_like_a_guest()
    {
        // One id serves three attempts: the refused name does not use it up, the second attempt
        // registers, and the third is refused.
        var id = SendOtp();
        Assert.Equal(406, Register(id, Otp, name: "Guest of honour").Code());
        Assert.Equal(200, Register(id, Otp).Code());
        Assert.Equal(406, Register(id, Otp).Code());
        Assert.Equal(406, server.Post("/api/User/send_otp", new { mobile = Mobile }).Code());
        Assert.StartsWith("Guest", server.Guest().Post("/api/User/profile").List("user_data")[0].Text("name"));
    }

    [Fact]
    public void A_reset_works_once_and_signs_the_account_out()
    {
        var member = Member();
        var id = server.Post("/api/User/forgot_password", new { mobile = Mobile }).Text("otp_id");
        // Otp is read on each call, but no newer notice comes between the two resets, so both send
        // the same password.
        int Reset(string password) =>
            server.Post("/api/User/update_password", new { otp = Otp, otp_id = id, mobile = Mobile, new_password = password }).Code();

        // Tuple elements are evaluated from left to right, so "fresh" is the first use and
        // "stolen" the repeated one.
        Assert.Equal((200, 406), (Reset("fresh"), Reset("stolen")));

        Assert.Equal(411, member.Post("/api/User/wallet").Code());
        // The refused second reset must have changed nothing, so "fresh" alone opens the account.
        Assert.Equal((406, 406, 200), (LogIn(Password).Code(), LogIn("stolen").Code(), LogIn("fresh").Code()));
    }

    [Fact]
    public void Changing_a_password_needs_the_old_one_and_no_secret_is_stored_in_the_clear()
    {
        var member = Member();
        int Change(string old) => member.Post("/api/user/change_password", new { old_password = old, new_password = "battery" }).Code();

        // The wrong guess has to come first, because after the successful change Password is no
        // longer the old one.
        Assert.Equal((406, 200), (Change("guess"), Change(Password)));

        // Joins the values of all columns of the row, so a secret is found whichever column holds
        // it.
        var stored = string.Concat(server.Backend.Database.First($"SELECT * FROM players", row => row.Texts())!.Values);
        // Looks for the password as plain text and as the hex of its bytes, "62617474657279", and
        // for the session token. Case is ignored because hex may be written either way.
        Assert.All(["battery", Convert.ToHexString(Encoding.UTF8.GetBytes("battery")), member.Token], secret =>
            Assert.DoesNotContain(secret, stored, StringComparison.OrdinalIgnoreCase));
        Assert.Equal(200, LogIn("battery").Code());
    }

    /// <summary>
    /// A guest gets the same answers as a member who guesses wrongly, including the wait.
    /// </summary>
    [Fact]
    public void Wrong_old_passwords_are_slowed_as_sign_ins_are_and_a_guest_has_none_to_change()
    {
        var (guest, member) = (server.Guest(), Member());
        JsonNode Change(TestAccount account, string old) =>
            account.Post("/api/user/change_password", new { old_password = old, new_password = "battery" });

        // The clock stands still through both passes, so the member's five free misses show that
        // the guest's were counted separately.
        foreach (var account in new[] { guest, member })
        {
            for (var miss = 0; miss < 5; miss++)
                Assert.Equal((406, "The old password is incorrect"), Refused(Change(account, "guess")));
            // The sixth try is held back before the password matters, as it carries the member's
            // right one.
            Assert.Equal((429, "Too many wrong passwords. Please try again in 30 seconds"), Refused(Change(account, Password)));
        }

        server.Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(200, Change(member, Password).Code());
        Assert.Equal(200, LogIn("battery").Code());
    }

    [Fact]
    public void A_referral_pays_the_referrer_a_bonus_and_an_unknown_code_is_refused()
    {
        var referrer = server.Guest();
        var code = referrer.Post("/api/User/profile").List("user_data")[0].Text("referral_code");
        var id = SendOtp();

        // The refused code leaves the one-time password usable, and the next line registers with
        // the same id.
        Assert.Equal("Invalid referral code", Register(id, Otp, referral: code + "9").Text("message"));
        var friend = Register(id, Otp, referral: code).Text("user_id");

        // The bonus is kept apart from the 10,000 the guest began with.
        Assert.Equal(new Balance(10_000, Bonus: 250), server.Server.BalanceOf(referrer.Id));
        var entry = referrer.Post("/api/User/reffer_level").List("refferearnlog").Single();
        Assert.Equal("id user_id referred_user_id coin added_date name refer_count level", entry.Keys());
        Assert.Equal((friend, "Asha", "250.00"), (entry.Text("referred_user_id"), entry.Text("name"), entry.Text("coin")));
    }

    [Fact]
    public void Wrong_passwords_for_one_number_make_it_wait_longer_each_time_until_one_is_right()
    {
        Member();
        for (var miss = 0; miss < 5; miss++)
            Assert.Equal("Incorrect mobile number or password", LogIn("guess").Text("message"));

        // Even the right password waits, or guessing would go on at full speed.
        Assert.Equal((429, "Too many wrong passwords. Please try again in 30 seconds"), Refused(LogIn(Password)));
        // Another number is answered normally, so the wait belongs to the number and not to the
        // caller.
        Assert.Equal(406, server.Post("/api/User/login", new { mobile = "9000000000", password = "x" }).Code());
        server.Time.Advance(TimeSpan.FromSeconds(30));
        // Once the wait is over one try is let through. Missing it doubles the wait from 30 to 60
        // seconds, with no new set of five free tries.
        Assert.Equal(406, LogIn("guess").Code());
        Assert.Equal((429, "Too many wrong passwords. Please try again in 60 seconds"), Refused(LogIn(Password)));
        server.Time.Advance(TimeSpan.FromSeconds(60));

        Assert.Equal(200, LogIn(Password).Code());
        // A right password clears the count: five misses in a row are answered with 406 again,
        // where one sufficed before.
        for (var miss = 0; miss < 5; miss++)
            Assert.Equal(406, LogIn("guess").Code());
    }

    /// <summary>
    /// The count runs exactly as for a registered number, so the wait does not reveal whether an
    /// account exists.
    /// </summary>
    [Fact]
    public void Numbers_without_an_account_are_slowed_alike()
    {
        for (var miss = 0; miss < 5; miss++)
            Assert.Equal(406, LogIn("guess").Code());

        Assert.Equal(429, LogIn("guess").Code());
    }

    [Fact]
    public void What_is_no_mobile_number_is_refused_before_it_is_counted()
    {
        Member();
        // Too long, too short, with a space inside, and with a country prefix.
        foreach (var mobile in new[] { new string('9', 4000), "98765", "98765 43210", "+919876543210" })
        {
            // Seven attempts go beyond the five that are free, so a counted number would have
            // turned to 429 by the sixth.
            for (var attempt = 0; attempt < 7; attempt++)
                Assert.Equal((406, "Incorrect mobile number or password"), Refused(server.Post("/api/User/login", new { mobile, password = "x" })));
        }

        Assert.Equal(200, LogIn(Password).Code());
    }

    [Fact]
    public void A_flood_of_new_numbers_keeps_the_count_bounded_and_forgets_the_quietest_first()
    {
        // With one free attempt, a number's second attempt is refused while it is remembered. That
        // makes a refusal the sign of being remembered.
        var throttle = new Throttle(server.Backend.Clock, free: 1, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(15), "Wait {0}", crowd: 100);
        void Attempt(int number) => throttle.Admit($"{9_000_000_000L + number}");

        Attempt(0);
        for (var number = 1; number < 1000; number++)
        {
            // The steps give each number its own moment, which makes clear who is quietest.
            // Together they last 999 milliseconds, far less than the 30-second wait, so number 0
            // is not let in later just because time has passed.
            server.Time.Advance(TimeSpan.FromMilliseconds(1));
            Attempt(number);
        }

        Assert.Equal(100, throttle.Count);
        Assert.Equal(429, Assert.Throws<Refusal>(() => Attempt(999)).Code);
        // Admitted without an exception, which shows that number 0 was dropped to make room.
        Attempt(0);
        server.Time.Advance(TimeSpan.FromMinutes(30));
        Attempt(999);
        // After half an hour the old entries are gone and the new attempt is the one left.
        Assert.Equal(1, throttle.Count);
    }

    [Fact]
    public void Asking_again_and_again_for_one_time_passwords_is_slowed()
    {
        // SendOtp fails on a reply without an id, so this also proves that the first three
        // requests are granted.
        Assert.All(Enumerable.Range(0, 3), _ => SendOtp());
        Assert.Equal((429, "Please wait 60 seconds before asking for another OTP"), Refused(AskOtp()));
        server.Time.Advance(TimeSpan.FromSeconds(59));
        // The refused request at 59 seconds does not prolong the wait, since one second later the
        // next is granted.
        Assert.Equal(429, AskOtp().Code());
        server.Time.Advance(TimeSpan.FromSeconds(1));
        var id = SendOtp();
        Assert.Equal((429, "Please wait 120 seconds before asking for another OTP"), Refused(AskOtp()));

        // The password that was sent still works, and a reset of that number is slowed as well.
        var member = new TestAccount(server, Register(id, Otp));
        Assert.Equal(429, server.Post("/api/User/forgot_password", new { mobile = Mobile }).Code());
        // A different number is not held up by this one's wait.
        Assert.Equal(200, server.Post("/api/User/send_otp", new { mobile = "9000000000", type = "register" }).Code());
        Assert.Equal(200, member.Post("/api/User/wallet").Code());
    }

    static (int, string) Refused(JsonNode reply) => (reply.Code(), reply.Text("message"));

    /// <summary>
    /// Returns the reply even when refused, where SendOtp would throw for want of an id.
    /// </summary>
    JsonNode AskOtp() => server.Post("/api/User/send_otp", new { mobile = Mobile, type = "register" });

    /// <summary>
    /// Arguments are evaluated from left to right, so the password is sent before Otp looks for it.
    /// </summary>
    TestAccount Member() => new(server, Register(SendOtp(), Otp));

    int SendOtp() => server.Post("/api/User/send_otp", new { mobile = Mobile, type = "register" })["otp_id"]!.GetValue<int>();

    JsonNode Register(int id, string otp, string mobile = Mobile, string name = "Asha", string referral = "") =>
        server.Post("/api/User/register", new { name, mobile, password = Password, otp_id = id, otp, referral_code = referral });

    JsonNode LogIn(string password) => server.Post("/api/User/login", new { mobile = Mobile, password, country_code = "+91" });
}
