/*
 * Goes through the deposit methods one after another in a single session, with the deposit history
 * opened first while empty and last when orders have been made. That order matters: a deposit
 * before the first look would spoil the empty picture. Pauses between the methods give the
 * submitted orders time to go through.
 */
namespace Ulvanta.Tour;

/// <summary>Adds cash in every way there is.</summary>
sealed class DepositLeg() : Leg("wallet-deposit")
{
    protected override void Walk()
    {
        var player = World.InQuietLobby(12450);
        player.Tap("Add Cash");
        Stop(player, "methods");
        player.Tap("DEPOSIT HISTORY");
        Stop(player, "history-empty");
        player.TapThrough("ADD CASH", "1000");
        Stop(player, "chip");

        // Holds back the gateway's answer, so that the waiting state can be pictured. Calling the
        // returned action lets the answer through, and the pay page can be visited only after
        // that.
        var answer = player.Network.Http.Hold("Place_Order_Upi_Gateway");
        player.Tap("EASYPAISA PAY");
        Stop(player, "gateway");
        answer();
        player.VisitPayPage();
        player.Wait(3);

        player.Tap("Bank Transfer");
        player.Fill("Enter a whole amount", "750");
        player.Tap("Use this amount");
        Stop(player, "custom");
        player.Tap("Continue");
        Stop(player, "manual");
        player.Tap("Payment QR");
        Stop(player, "payment-qr");
        player.Press(Key.Escape);
        player.FillProof("reject-4471");
        Stop(player, "manual-filled");
        player.SubmitProof();
        player.Wait(3);

        player.TapThrough("5000", "USDT");
        Stop(player, "usdt");
        player.FillProof("0x7f3a91c25be04d6688aa01f4c39d72be5a10c6e2");
        player.SubmitProof();
        player.Wait(7);

        player.Tap("Crypto");
        player.Fill("Enter amount", "3125");
        Stop(player, "crypto");
        player.Tap("Place order");
        Stop(player, "crypto-order", settle: 1);
        player.Press(Key.Escape);

        player.Tap("Agent");
        Stop(player, "agents");
        player.Tap("Agent Bilal");
        Stop(player, "agent");
        // Two windows are open here, the agent over the list of agents, so Escape is pressed
        // twice.
        player.Press(Key.Escape);
        player.Press(Key.Escape);

        player.TapThrough("USDT", "History");
        Stop(player, "usdt-history");
        player.Press(Key.Escape);
        player.Press(Key.Escape);
        player.Tap("DEPOSIT HISTORY");
        Stop(player, "history");
    }
}
