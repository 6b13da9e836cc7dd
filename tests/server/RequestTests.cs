/*
 * Sends requests of many shapes through the whole server and checks what is accepted, what is
 * refused and that a refusal leaves no trace. Most tests use the shared server of the class, which
 * is new for each test case, so account ids start at 1 each time. The timer test builds a second
 * server on the same stepped clock, because it needs another speed and a failure that is expected.
 */
using System.Text;
using SkiaSharp;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

public sealed class RequestTests : IDisposable
{
    const string Withdraw = "/api/Redeem/Withdraw_custom";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Any_kind_of_body_reaches_a_path_whatever_its_case_or_slashes()
    {
        var player = server.Guest();
        var fields = new Dictionary<string, string> { ["user_id"] = $"{player.Id}", ["token"] = player.Token, ["note"] = "नमस्ते & =" };
        // The route is registered in one spelling only, while the calls below vary the case, the
        // doubled slashes and the trailing slash.
        server.Backend.Routes.ForPlayer("/api/User/echo", (request, _) => new { note = request.Text("note") });
        var multipart = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            multipart.Add(new StringContent(value), name);

        Assert.All(
            [
                server.Send("//api/user/ECHO", multipart).Json,
                server.Send("/api//User/echo/", new FormUrlEncodedContent(fields)).Json,
                server.Post("/api/User/echo", new { user_id = player.Id, token = player.Token, note = fields["note"] }),
            ],
            reply => Assert.Equal(fields["note"], reply.Text("note")));
    }

    /// <summary>
    /// User 2 exists, as the test makes two guests, so that row pairs a real account with another
    /// player's token. A null value is sent as a JSON null, not as a missing key.
    /// </summary>
    [Theory]
    [InlineData("token", "wrong", 411)]
    [InlineData("token", "' OR 1=1 --", 411)]
    [InlineData("user_id", "2", 411)]
    [InlineData("user_id", "1 OR 1", 406)]
    [InlineData("token", null, 406)]
    [InlineData("amount", null, 406)]
    [InlineData("acc_no", "", 406)]
    [InlineData("type", "7", 406)]
    [InlineData("amount", "-500", 406)]
    [InlineData("amount", "0", 406)]
    [InlineData("amount", "99", 406)]
    [InlineData("amount", "500.001", 406)]
    [InlineData("amount", "10000.01", 406)]
    [InlineData("amount", "NaN", 406)]
    [InlineData("amount", "99999999999999999999999999999999999", 406)]
    public void A_bad_field_is_refused_with_a_message_and_changes_nothing(string field, string? value, int code)
    {
        var (player, other) = (server.Guest(), server.Guest());
        // Signed adds the id and token as strings, so each row can overwrite any field in the copy
        // while the good request stays whole.
        var good = player.Signed(new { amount = "500", type = "0", acc_holder_name = "A", acc_no = "1" });
        var bad = good.DeepClone();
        bad[field] = value;

        var reply = server.Post(Withdraw, bad);

        Assert.Equal(code, reply.Code());
        Assert.NotEmpty(reply.Text("message"));
        Assert.Equal((10_000, 10_000), (player.Wallet, other.Wallet));
        Assert.Empty(player.Post("/api/User/withdrawal_log").List("data"));
        // The unchanged request succeeds, which shows that the one altered field caused the
        // refusal.
        Assert.Equal(200, server.Post(Withdraw, good).Code());
    }

    /// <summary>
    /// The rows are JSON that breaks off, an escaped lone surrogate that cannot become text, a
    /// multipart body without its closing boundary, and a part without a valid header.
    /// </summary>
    [Theory]
    [InlineData("application/json", "{\"user_id\":")]
    [InlineData("application/json", "{\"user_id\":\"\\ud800\"}")]
    [InlineData("multipart/form-data; boundary=x", "--x\r\nContent-Disposition: form-data; name=a\r\n\r\ncut short")]
    [InlineData("multipart/form-data; boundary=x", "--x\r\nno header\r\n\r\n1\r\n--x--")]
    public void A_malformed_body_is_refused(string type, string body)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.Add("Content-Type", type);

        Assert.Equal("Malformed request", server.Send("/api/User/wallet", content).Json.Text("message"));
    }

    [Fact]
    public void A_wrong_api_token_makes_no_account()
    {
        Assert.Equal(401, server.Post("/api/user/guest_register", apiToken: "").Code());
        Assert.Equal(401, server.Post("/api/user/guest_register", apiToken: TestServer.ApiToken + "x").Code());
        // The first account gets id 1, so a higher id here would show that a refused call had made
        // one.
        Assert.Equal(1, server.Guest().Id);
    }

    [Fact]
    public void Every_picture_and_page_that_a_reply_names_is_served()
    {
        var player = server.Guest();
        var settings = player.Post("/api/user/setting");
        string[] pictures =
        [
            "/uploads/images/" + settings.Text("notification_image"),
            .. settings.List("app_banner").Select(banner => "/uploads/banner/" + banner.Text("banner")),
            .. settings.List("avatar").Select(name => $"/data/post/{name}"),
            .. player.Post("/api/User/getNotifications").List("notification").Select(notice => "/uploads/images/" + notice.Text("image")),
            .. server.Post("/api/User/randomBoatUsers").List("List").Select(bot => "/data/post/" + bot.Text("avatar")),
        ];

        // An empty API token is sent because these addresses must work without it. Reading the
        // bounds proves that the body is a real picture and not just some answer.
        Assert.All(pictures, path => Assert.True(SKBitmap.DecodeBounds(server.Send(path, apiToken: "").Body).Width > 100));
        // The settings hold whole addresses, but the test server is called without a network, so
        // only the path is used.
        Assert.All(["contact_us", "terms", "privacy_policy", "help_support", "referral_link"], key =>
            Assert.StartsWith("text/html", server.Send(new Uri(settings["setting"]!.Text(key)).AbsolutePath, apiToken: "").Type));
        Assert.Equal(404, server.Send("/data/post/nobody.png").Status);
    }

    [Fact]
    public void A_failing_timer_stores_nothing_and_leaves_the_server_serving()
    {
        var faults = new List<Exception>();
        // It keeps its own fault list, since a fault in the shared server's queue would fail the
        // test on disposal. Both servers share one clock, so advancing it through the first also
        // drives this one.
        using var hurried = new LocalServer(new ServerOptions { ApiToken = "t", Time = server.Time, Speed = 10, Fault = faults.Add });
        var backend = hurried.Backend;
        var player = backend.Gate.Run(() => backend.Players.Create("Asha"));
        backend.Gate.Run(() => backend.Clock.After(10, () =>
        {
            // The stake is made before the throw, so the balance of 10,000 checked below proves
            // that the timer's work was undone.
            backend.Ledger.Stake(player.Id, Game.Baccarat, 1, "0", 500);
            throw new InvalidOperationException();
        }));

        // At speed 10 a timer of 10 seconds rings after 1 real second: not yet at 0.9, but at 0.9
        // + 0.1.
        server.Advance(0.9);
        Assert.Empty(faults);
        server.Advance(0.1);

        Assert.Single(faults);
        Assert.Equal(10_000, hurried.BalanceOf(player.Id).Total);
        // Nothing pending means that the failed timer is not set again.
        Assert.Equal(0, backend.Clock.Pending);
    }
}
