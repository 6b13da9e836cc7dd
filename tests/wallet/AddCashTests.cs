/*
 * Drives the deposit screen as a player would and checks both what it shows and what it sends. The
 * base class gives each test a fresh world with the player in the lobby; a test scripts replies
 * through Http before the tap that asks for them. Replies take simulated time, so Reads, Told and
 * Sent wait instead of looking once. Sent also insists on a single request to its path, which is
 * how a doubled order would be caught.
 */
namespace Ulvanta.Tests.WalletScreens;

public sealed class AddCashTests : WalletScreenTests
{
    const string Methods = "/api/PaymentMethod", Gateway = "/api/Plan/Place_Order_Upi_Gateway";

    [Fact]
    public void A_chip_arms_the_button_until_the_method_changes_and_two_taps_place_one_order()
    {
        Player.TapThrough("Add Cash", "1000");
        Reads("You pay", "1000", "Bonus", "100", "You get", "1100", "EASYPAISA PAY");
        // Changing the method drops the chosen chip, so the total returns to a dash and the button
        // can't be tapped.
        Player.Tap("JazzCash Auto");
        Reads("You get", "–", "SELECT AMOUNT");
        Assert.False(Player.CanTap("SELECT AMOUNT"));

        Player.Tap("500");
        var button = Player.Reach(Player.All<Button>().Single(button => button.Text == "JAZZCASH PAY"));
        // Tapping the held button needs no search by text, which may change while the order is
        // under way.
        Player.TapAt(button);

        // Long enough for the reply to have come.
        Player.Wait(0.2f);
        Player.TapAt(button);
        Player.Until(() => Player.CanTap("JAZZCASH PAY"));

        // Counted only after the button is live again; a second order would break both this line
        // and the one below.
        Assert.Equal("plan_id=3 amount=500 pay_type=JZ", Sent(Gateway));
        Assert.Single(Player.Platform.OpenedLinks);
    }

    [Fact]
    public void A_typed_amount_must_be_whole_and_positive_and_takes_the_place_of_the_chip()
    {
        Player.TapThrough("Add Cash", "1000");
        foreach (var (typed, toast) in new[] { ("12.5", "Please enter a valid amount"), ("-5", "Please enter a number greater than 0") })
        {
            Player.Fill("Enter a whole amount", typed);
            Player.Tap("Use this amount");
            Told(toast);
        }

        Player.Fill("Enter a whole amount", "750");
        Player.TapThrough("Use this amount", "Continue");

        // 750 belongs to no chip, so plan_id is empty; a chip still in force would have sent 1000.
        Assert.Equal("plan_id= amount=750 pay_type=EP", Sent(Gateway));
        Player.Tap("USDT");
        // The typed 750 outlives the change of method: 750 at 250 to the dollar is 3.00.
        Player.Sees("Please Pay 03.00");
    }

    [Theory]
    [InlineData("upi://pay?pa=a@b&am=100.00&tn=x%20y", true)]
    [InlineData("https://pay.example/o?id=A%2Fb", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ms-msdt:/id x", false)]
    public void Only_web_and_payment_links_are_opened(string link, bool opens)
    {
        Http.Reply(Gateway, new { code = 200, intentData = link });
        Player.TapThrough("Add Cash", "100", "EASYPAISA PAY");
        // Either outcome raises a toast, so this wait serves both. The link must then arrive
        // unaltered, with %20 and %2F still escaped.
        Player.Until(() => Player.Toasts.Count > 0);

        Assert.Equal(opens ? [link] : [], Player.Platform.OpenedLinks);
        Assert.Equal(!opens, Player.Toasts.Contains(Links.CannotOpen));
    }

    [Fact]
    public void Failed_requests_say_so_and_can_be_tried_again()
    {
        Http.Fail(Methods);
        Http.Fail(Gateway);
        Player.Tap("Add Cash");
        Player.Sees("This could not be loaded");
        // Lifts one failure only: the methods load on the retry while the gateway goes on failing.
        Http.Unscript(Methods);
        Player.TapThrough("Try again", "100", "EASYPAISA PAY");
        Told("Unable to create payment order. Please try again.");

        Http.Reply(Gateway, new { code = 404, message = "Gateway closed" });
        Player.Tap("EASYPAISA PAY");
        Told("Gateway closed");
    }

    [Fact]
    public void The_deposit_history_survives_a_bad_date_and_an_empty_reply_clears_it()
    {
        Http.Reply("purchase_history", new
        {
            code = 200,
            purchase_history = new[]
            {
                new { id = "7", price = "70", status = "", added_date = "soon" },
                new { id = "7", price = "80", status = "1", added_date = "2030-01-02 13:04:05" },
            },
        });
        Player.TapThrough("Add Cash", "DEPOSIT HISTORY");
        // Both rows share the id 7 and must both appear. An unreadable date is shown as it came,
        // and an empty status reads as Rejected.
        Reads("7", "70", "soon", "Rejected", "7", "80", "02-Jan-30", "01:04 PM", "Success");

        Http.Unscript("purchase_history");
        Player.Tap("DEPOSIT HISTORY");
        Player.Sees("No deposits to show");
        Assert.False(Player.CanSee("soon"));
    }

    [Fact]
    public void A_deposit_can_be_made_by_keyboard_alone()
    {
        foreach (var control in new[] { "Add Cash", "JazzCash Auto", "200", "JAZZCASH PAY" })
        {
            Player.TabTo(control);
            Player.Press(Key.Enter);
            Player.Wait(0.4f);
        }

        // Plan 2 is the chip of 200, reached here without a single tap.
        Assert.Equal("plan_id=2 amount=200 pay_type=JZ", Sent(Gateway));
    }
}
