/*
 * Checks what a signed-in player can store about themselves: profile, bank details, identity
 * documents, welcome bonus and tickets. Each test posts through the real routes and then reads the
 * result back through the profile or list calls, so it sees what a client would see. Pictures are
 * compared by downloading them under the name that the record gives. PNGs of different sizes tell
 * a kept picture from a replaced one.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

public sealed class ProfileTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestAccount player;

    public ProfileTests()
    {
        var (gate, players) = (server.Backend.Gate, server.Backend.Players);
        // The account is made directly and not as a guest, so that it has a mobile number.
        // Creating and signing in are separate runs of the gate, and the second needs the id from
        // the first.
        var id = gate.Run(() => players.Create("Asha", "9876543210").Id);
        player = new TestAccount(server, id, gate.Run(() => players.SignIn(id)));
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_save_keeps_the_picture_and_address_that_it_does_not_replace()
    {
        player.Post("/api/user/update_profile", new { name = "A", email = "asha@example.com", profile_pic = TestPictures.Png(8) });
        var replaced = Stored("user_data").Text("profile_pic");
        player.Post("/api/user/update_profile", new { name = "B", email = "", profile_pic = TestPictures.Png(9) });
        // Neither an empty address nor a masked one with asterisks replaces the stored address,
        // and an empty picture keeps the one of size 9.
        player.Post("/api/user/update_profile", new { name = "Asha K", email = "as**@example.com", profile_pic = "" });

        var user = Stored("user_data");
        Assert.Equal(("Asha K", "asha@example.com"), (user.Text("name"), user.Text("email")));
        Assert.Equal(TestPictures.Png(9), Download(user.Text("profile_pic")));
        // The first picture is no longer served once another has taken its place.
        Assert.Equal(404, server.Send("/data/post/" + replaced).Status);
    }

    [Fact]
    public void An_upload_that_is_no_picture_or_too_large_changes_nothing()
    {
        var before = Stored("user_data").ToJsonString();
        // Starts with a valid PNG and adds 5 << 20 = 5,242,880 zero bytes, so its size is what is
        // tested and not its first bytes.
        var padded = Convert.FromBase64String(TestPictures.Png()).Concat(new byte[5 << 20]).ToArray();

        Assert.All(["not base64!", Convert.ToBase64String("<script>alert(1)</script>"u8), Convert.ToBase64String(padded)], picture =>
            Assert.Equal(406, player.Post("/api/user/update_profile", new { name = "Other", profile_pic = picture }).Code()));

        Assert.Equal(before, Stored("user_data").ToJsonString());
    }

    [Fact]
    public void Bank_crypto_and_mobile_wallet_details_share_one_record()
    {
        const string Path = "/api/user/update_bank_details";
        var passbook = TestPictures.Png(8);
        // A bank form with only one field is refused whole and does not leave a partly filled
        // record.
        Assert.Equal(406, player.Post(Path, new { bank_name = "Half a form" }).Code());
        Assert.Empty(player.Post("/api/User/profile").List("user_bank_details"));

        player.Post(Path, new { bank_name = "B", ifsc_code = "I", acc_holder_name = "A", acc_no = "1", passbook_img = passbook });
        player.Post(Path, new { crypto_address = "abc", crypto_wallet_type = "USDT", crypto_qr = TestPictures.Png(9) });
        // Replaces the bank fields only: the crypto fields stay, and the empty image keeps the
        // passbook picture of the first post.
        player.Post(Path, new { bank_name = "JazzCash", ifsc_code = "JZ", acc_holder_name = "A", acc_no = "0300", passbook_img = "" });

        var record = Stored("user_bank_details");
        // The key order is compared as well, so adding, renaming or moving a field of the record
        // fails here.
        Assert.Equal(
            "id user_id bank_name ifsc_code acc_holder_name acc_no passbook_img crypto_address crypto_wallet_type crypto_qr "
            + "added_date updated_date isDeleted",
            record.Keys());
        Assert.Equal(("JazzCash", "0300", "abc"), (record.Text("bank_name"), record.Text("acc_no"), record.Text("crypto_address")));
        Assert.Equal(passbook, Download(record.Text("passbook_img")));
        Assert.Equal(TestPictures.Png(9), Download(record.Text("crypto_qr")));
    }

    [Fact]
    public void A_refused_kyc_update_keeps_the_stored_documents()
    {
        int Update(string aadhaar, int side) => player.Post(
            "/api/user/update_kyc",
            new { pan_no = "ABCDE1234F", pan_img = TestPictures.Png(side), aadhar_no = aadhaar, aadhar_img = TestPictures.Png() }).Code();

        // The calls run from left to right. The second number starts with 0 and must come back
        // with it, so it has to be kept as text. The third has too few digits, and its picture of
        // size 11 must not replace that of size 10.
        Assert.Equal((200, 200, 406), (Update("111111111111", 9), Update("012345678901", 10), Update("123", 11)));

        Assert.Equal("012345678901", Stored("user_kyc").Text("aadhar_no"));
        Assert.Equal(TestPictures.Png(10), Download(Stored("user_kyc").Text("pan_img")));
    }

    [Fact]
    public void The_welcome_bonus_is_paid_once_a_day_for_seven_days()
    {
        // The eighth round shows the end of the bonus: seven days are collected, so collecting is
        // refused and the day stays uncollected.
        for (var day = 1; day <= 8; day++)
        {
            Assert.Equal("0", player.Post("/api/User/welcome_bonus").Text("today_collected"));
            Assert.Equal(day <= 7 ? 200 : 406, player.Post("/api/User/collect_welcome_bonus").Code());
            Assert.Equal(406, player.Post("/api/User/collect_welcome_bonus").Code());
            Assert.Equal(day <= 7 ? "1" : "0", player.Post("/api/User/welcome_bonus").Text("today_collected"));
            // The gaps grow from one day to eight, so days missed between two collections must not
            // reset the count or lose a payment.
            server.Time.Advance(TimeSpan.FromDays(day));
        }

        var calendar = player.Post("/api/User/welcome_bonus");
        Assert.Equal(7, calendar["collected_days"]!.GetValue<int>());
        var promised = calendar.List("welcome_bonus").Sum(day => int.Parse(day.Text("coin")));
        // The coins that the calendar shows must add up to what was paid, and all of it counts as
        // bonus, none as unutilized money or winnings.
        Assert.Equal(new Balance(10_000, Bonus: promised), server.Server.BalanceOf(player.Id));
    }

    [Fact]
    public void Tickets_are_listed_newest_first_to_their_writer_alone()
    {
        int Create(string description, int category) => player.Post("/api/User/createTicket", new { description, category }).Code();

        // A blank description and category 4 are refused, and neither may appear in the list
        // below.
        Assert.Equal((200, 406, 406, 200), (Create("First", 1), Create(" ", 1), Create("Odd", 4), Create("Second", 3)));

        var tickets = player.Post("/api/User/getTickets").List("tickets");
        // The clock does not move between the two tickets, so time alone could not put the second
        // one first.
        Assert.Equal(["Second 3 0", "First 1 0"], tickets.Select(t => $"{t.Text("description")} {t.Text("category")} {t.Text("status")}"));
        Assert.Empty(server.Guest().Post("/api/User/getTickets").List("tickets"));
    }

    /// <summary>
    /// Single also fails the test when a save has added a second record instead of changing the
    /// first.
    /// </summary>
    JsonNode Stored(string list) => player.Post("/api/User/profile").List(list).Single();

    /// <summary>
    /// Base64 lets the bytes be compared directly with what TestPictures.Png returned for the
    /// upload.
    /// </summary>
    string Download(string name) => Convert.ToBase64String(server.Send("/data/post/" + name).Body);
}
