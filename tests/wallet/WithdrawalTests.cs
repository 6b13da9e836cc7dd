/*
 * Checks withdrawals, both the fixed options and typed amounts, with the stress on timing. Hold
 * and Latency keep replies back while the player closes, reopens or carries on. The tests then
 * check that one request was sent, and that the balance reflects the withdrawal even if its reply
 * is lost or an older balance arrives late.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Tests.WalletScreens;

public sealed class WithdrawalTests : WalletScreenTests
{
    const string Fixed = "/api/Redeem/Withdraw", Custom = "/api/Redeem/Withdraw_custom";

    [Fact]
    public void No_second_withdrawal_starts_while_one_is_on_its_way_even_from_a_new_opening()
    {
        var answer = Http.Hold(Fixed);
        Player.TapThrough("Withdraw", "JazzCash");
        Reads("100", "500", "1000");
        Player.DoubleTap("100");
        Player.TapThrough("Close", "Withdraw");
        Player.Wait(1);
        // The options stay locked on a freshly opened screen, so the lock must outlive the screen
        // that sent the request.
        Assert.False(Player.CanTap("500"));

        answer();
        Told("Withdrawal requested");
        Player.Until(() => Player.CanTap("Statement") && Player.CanSee("900.00"));
        // Covers the double tap and the reopened screen together. The mobile field is empty
        // because this test saves no account.
        Assert.Equal("mobile= redeem_id=6 type=1", Sent(Fixed));
    }

    [Fact]
    public void A_typed_amount_goes_to_the_method_chosen_even_before_the_options_came()
    {
        Player.SavePayoutAccount("JazzCash", "Priya", "0300");
        var options = Http.Hold("Redeem/list");
        Player.TapThrough("Withdraw", "JazzCash");
        Player.Fill("Enter amount", " 150.25 ");
        // The options arrive after the method and amount were entered, and must reset neither. The
        // spaces around 150.25 are not sent.
        options();
        Player.Sees("5000");
        Player.DoubleTap("Request withdrawal");
        Told("Withdrawal requested");

        Assert.Equal("amount=150.25 type=1 method=JazzCash acc_holder_name=Priya acc_no=0300", Sent(Custom));
        Player.TapThrough("Withdraw", "Withdrawal log");
        Reads("Total balance", "849.75", "Winning", "0.00", "Unutilized", "849.75");
        Reads("1", "150.25", "04-Mar-30", "12:00 PM", "Pending");
    }

    [Fact]
    public void A_repeated_id_or_a_bad_date_hides_no_later_option_or_request()
    {
        Http.Reply("Redeem/list", new { code = 200, List = new[] { new { id = "1", amount = "300" }, new { id = "1", amount = "200" } } });
        Http.Reply("withdrawal_log", new
        {
            code = 200,
            data = new[]
            {
                new { id = "5", coin = "70", status = "0", created_date = "soon" },
                new { id = "5", coin = "80", status = "1", created_date = "2030-01-02 13:04:05" },
                new { id = "6", coin = "90", status = "2", created_date = "" },
            },
        });
        Player.Tap("Withdraw");
        // Sorted by amount, not in the order sent, and both stay despite their shared id.
        Reads("200", "300");
        Player.Tap("Withdrawal log");

        // The last request has an empty date, so its status follows the amount directly.
        Reads("1", "70", "soon", "Pending", "2", "80", "02-Jan-30", "01:04 PM", "Approve", "3", "90", "Reject");
    }

    [Fact]
    public void A_withdrawal_whose_reply_is_lost_shows_in_the_balance_and_is_not_sent_again()
    {
        // The release is thrown away, so the reply never comes and the wait has to end by itself.
        Http.Hold(Fixed);
        Player.TapThrough("Withdraw", "500");
        Player.Sees(MoneyRequest.NoAnswer, within: 25);

        // The server did carry out the withdrawal: 1000 - 500. One request in all shows that
        // nothing was sent again automatically.
        Reads("Total balance", "500.00");
        Assert.True(Player.CanTap("100"));
        Assert.Single(Http.To(Fixed));
    }

    [Fact]
    public void A_late_balance_from_before_a_withdrawal_does_not_undo_it()
    {
        Player.Network.Latency = 3;
        Player.Tap("Refresh wallet");
        // A little over the latency of 3, so the request has reached the server, which answers
        // with the balance of 1000.
        Player.Wait(3.1f);

        // The old balance is now on its slow way back, and everything after it overtakes it.
        Player.Network.Latency = 0.02f;
        Player.TapThrough("Withdraw", "500");
        Player.Until(() => Configuration.Balance == 500, within: 2);
        // Long enough for the old 1000 to land after the new 500, which must stand.
        Player.Wait(3);

        Assert.Equal(500, Configuration.Balance);
    }
}
