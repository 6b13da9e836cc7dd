/*
 * Checks crypto orders from the typed amount to the drawn QR code. The constructor leaves the
 * crypto page open with 1000 typed, so each test begins one tap away from an order. The server's
 * answer supplies the address and the sum to pay, and the tests read these back from pixels, texts
 * and the clipboard.
 */
using Ulvanta.Wallet.Common;
using ZXing;

namespace Ulvanta.Tests.WalletScreens;

public sealed class CryptoOrderTests : WalletScreenTests
{
    const string Order = "/api/Plan/Place_Order_NowPayment";

    public CryptoOrderTests()
    {
        Player.TapThrough("Add Cash", "Crypto");
        Player.Fill("Enter amount", "1000");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_drawn_qr_code_is_upright_and_holds_the_pay_address(int width, int height)
    {
        const string Address = "TQn9Y2khEsLJW1ChVWFMSMeRDow5KcbLSE";
        Http.Reply(Order, new { code = 200, pay_address = Address, pay_amount = 12.5, coin_type = "T" });
        Player.Resize(width, height);
        Player.Tap("Place order");
        Player.Sees("Pay now 12.5 T");

        using var screen = Player.Screenshot();
        // Gray8 wants one byte per pixel, row by row, so one colour channel is enough. The
        // screenshot must have exactly the size passed to Resize.
        var grey = screen.Pixels.Select(pixel => pixel.Green).ToArray();
        var code = new BarcodeReaderGeneric().Decode(grey, width, height, RGBLuminanceSource.BitmapFormat.Gray8);

        Assert.Equal(Address, code.Text);

        // The decoder reads mirrored codes too, so the corner marks have to tell.
        var (bottomLeft, topLeft, topRight) = (code.ResultPoints[0], code.ResultPoints[1], code.ResultPoints[2]);
        // Y grows downwards, so in an upright code the bottom left mark has the larger Y.
        Assert.True(bottomLeft.Y > topLeft.Y + 50 && topRight.X > topLeft.X + 50);

        // However it is broken into lines on the screen, it is copied whole.
        Player.Tap("Copy address");
        Assert.Equal(Address, Player.Platform.Clipboard);
    }

    [Fact]
    public void Every_order_carries_the_amount_now_typed_and_bad_input_sends_none()
    {
        for (var order = 0; order < 2; order++)
        {
            Player.DoubleTap("Place order");
            Player.Sees("Pay now 4 USDT");
            // 1000 at 250 to the dollar makes 4. The second turn repeats the same amount and must
            // still send a new order.
            Assert.Equal("amount=4 coin=1000", Sent(Order));
            Http.Requests.Clear();
        }

        Player.Tap("Enter amount");
        Player.Type("x");
        Reads("In US dollars", "4.00");
        // The added letter makes the amount unreadable. The dollar figure stays, but the address
        // of the earlier order has to go.
        Assert.False(Player.CanSee("PLAY-MONEY"));
        Player.Tap("Place order");
        Told("Please enter a valid amount");
        Assert.Empty(Http.To(Order));
    }

    [Fact]
    public void A_failed_or_refused_order_ends_the_wait()
    {
        Http.Fail(Order);
        Player.Tap("Place order");
        Told(MoneyRequest.NoAnswer);
        // Looked at straight after the toast, so the spinner must be gone by the time the failure
        // is told.
        Assert.Empty(Player.All<Spinner>());

        Http.Reply(Order, new { code = 404, message = "Too small" });
        Player.Tap("Place order");
        Told("Too small");
        Assert.Empty(Player.All<Spinner>());
    }
}
