/*
 * Checks payment proofs, which a player sends after paying by hand: to a listed method, in USDT or
 * through an agent. The constructor opens the deposit screen for each test. FillProof enters a
 * transaction ID and a screenshot, and Sent then shows what left the device, writing any value
 * over 100 characters as "picture". Much of the care goes to what may be carried from one proof or
 * payee to the next.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Tests.WalletScreens;

public sealed class ProofTests : WalletScreenTests
{
    const string AddCash = "/api/Plan/addcash", AgentProof = "/api/User/addPaymentProof";

    public ProofTests() => Player.Tap("Add Cash");

    /// <summary>
    /// Looked up anew at each use, so it follows the card now on the screen after a page is closed
    /// and another opened.
    /// </summary>
    PayeeCard Payee => Player.Find<PayeeCard>();

    [Fact]
    public void A_manual_proof_is_sent_once_and_its_screenshot_never_again()
    {
        Player.TapThrough("Bank Transfer", "500", "MANUAL PAYMENT", "Copy address", "Submit proof");
        Told("Please enter TrnxID");
        Assert.Equal("PLAY-MONEY-BANK-0000-0000", Player.Platform.Clipboard);

        Player.FillProof("A1");
        Player.DoubleTap("Submit proof");
        Told("Payment proof received");
        Assert.Equal("utr=A1 price=500 ss_image=picture type=0 plan_id=3 payment_method_id=5", Sent(AddCash));

        // Sent accepts a single request to a path, so the first proof must be cleared away before
        // the second is read.
        Http.Requests.Clear();
        Player.Fill("Enter a whole amount", "60");
        Player.TapThrough("Use this amount", "Continue");
        Player.Fill("Enter transaction ID", "A2");
        Player.Press(Key.Enter);
        // The empty ss_image shows that the first proof's picture was not attached again, and the
        // empty plan_id that 60 was typed, not chosen.
        Assert.Equal("utr=A2 price=60 ss_image= type=0 plan_id= payment_method_id=5", Sent(AddCash));
    }

    [Fact]
    public void A_proof_that_fails_or_is_refused_keeps_what_was_entered()
    {
        Http.Fail(AddCash);
        Player.TapThrough("JazzCash", "100", "MANUAL PAYMENT");
        Player.FillProof("A1");
        Player.Tap("Submit proof");
        Told(MoneyRequest.NoAnswer);

        Http.Reply(AddCash, new { code = 404, message = "Not now" });
        Player.SubmitProof();
        Told("Not now");
        Http.Requests.Clear();
        // Nothing is filled in again: the ID and the picture must have survived both a lost
        // request and a refusal.
        Player.TapThrough("MANUAL PAYMENT", "Submit proof");

        Assert.StartsWith("utr=A1 price=100 ss_image=picture", Sent(AddCash));
    }

    [Fact]
    public void One_payees_qr_picture_never_stands_beside_anothers_address()
    {
        Player.TapThrough("EasyPaisa", "100", "MANUAL PAYMENT");
        Player.Until(() => Payee.Code.Sprite is not null);
        // Held back so that the card is seen while its picture is still on the way; it must be
        // blank, not show the previous payee's.
        var late = Http.Hold("qr_jazzcash.png");
        Player.TapThrough("Close", "JazzCash", "100", "MANUAL PAYMENT");
        Assert.Null(Payee.Code.Sprite);

        Http.Fail("qr_bank.png");
        Player.TapThrough("Close", "Bank Transfer", "100", "MANUAL PAYMENT");
        Player.Sees(PayeeCard.NoPicture);
        // Released only once the bank's card is open, where a late JazzCash picture would stand
        // beside the wrong address.
        late();
        Player.Wait(0.5f);

        Assert.Null(Payee.Code.Sprite);
    }

    [Fact]
    public void A_qr_picture_is_fetched_only_from_the_web()
    {
        Http.Reply("get_qr", new { code = 200, qr_image = "file:///secret.png" });
        Player.TapThrough("EasyPaisa", "100", "MANUAL PAYMENT", "Payment QR");
        Player.Sees(PayeeCard.NoPicture);

        // The message alone could follow a failed download; this proves that none was tried.
        Assert.Empty(Http.To("secret.png"));
    }

    [Fact]
    public void A_usdt_proof_leaves_out_a_screenshot_that_is_no_longer_shown_and_is_listed()
    {
        Player.TapThrough("2000", "USDT");
        Player.Sees("TPlayMoneyUlvanta");
        Player.FillProof("0xAB");
        Player.TapThrough("Close", "USDT");
        Player.DoubleTap("Submit proof");
        Told("Payment proof received, Thank you for the purchase, our team will shortly add your amount into your wallet.");
        // Closing the form kept the typed ID but dropped the picture, so ss_image goes out empty.
        Assert.Equal("utr=0xAB price=2000 ss_image= type=USDT", Sent(AddCash));

        Player.TapThrough("USDT", "History");
        Reads("1", "0xAB", "2000.00", "2030-03-04");
        // Reads the keys directly, because Sent leaves out user_id and would hide a token sent
        // along with it.
        Assert.Equal(["user_id"], Assert.Single(Http.To("purchase_history")).Fields.Keys);
    }

    [Fact]
    public void An_agents_proof_needs_an_id_and_a_screenshot_of_its_own()
    {
        Player.TapThrough("Agent", "Agent Bilal", "Submit proof");
        Told("Please enter UTR Address");
        Player.FillProof("T1");
        Player.DoubleTap("Submit proof");
        Told("Payment proof received");

        Player.Tap("Agent Bilal", within: 3);
        Player.Fill("Enter transaction ID", "T2");
        Player.Tap("Submit proof");
        Told("Please upload the Screen Shot of your payment");
        // Also proves that T2 was never sent, since a second request would make Sent fail.
        Assert.Equal("txn_id=T1 agent_id=2 image=picture", Sent(AgentProof));
    }
}
