/*
 * Saves an account for each payout method, withdraws preset and typed amounts, and opens the log
 * last, when there are requests for it to list.
 */
namespace Ulvanta.Tour;

/// <summary>Withdraws to both payout methods, and reads the log.</summary>
sealed class WithdrawalLeg() : Leg("wallet-withdraw")
{
    protected override void Walk()
    {
        var player = World.InQuietLobby(12450);
        player.SavePayoutAccount("EasyPaisa", "Priya Sharma", "03001234567");
        player.Tap("Withdraw");
        Stop(player, "easypaisa");
        player.Tap("JazzCash");
        Stop(player, "jazzcash");
        player.Tap("500");

        player.SavePayoutAccount("JazzCash", "Priya Sharma", "reject");
        player.TapThrough("Withdraw", "JazzCash");
        player.Fill("Enter amount", "1250.50");
        player.Tap("Request withdrawal");
        // Leaves the typed request 11 seconds to be dealt with before the next one is made.
        player.Wait(11);
        player.TapThrough("Withdraw", "2000", "Withdraw", "Withdrawal log");
        Stop(player, "log", settle: 3);
    }
}
