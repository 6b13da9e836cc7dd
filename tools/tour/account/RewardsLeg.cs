/*
 * Collects the daily bonus and looks at the calendar afterwards, then opens the referral popup
 * twice: first without a prepared list, then with seven referrals registered as the reply.
 */
namespace Ulvanta.Tour;

/// <summary>The welcome-bonus calendar and the referral popup.</summary>
sealed class RewardsLeg() : Leg("account-rewards")
{
    protected override void Walk()
    {
        var player = World.At("HomePage", bonusWaiting: true);
        player.Sees("Today's reward is ready");
        Stop(player, "bonus");
        player.Tap("Collect");
        player.Wait(4);
        player.Tap("Bonus");
        Stop(player, "bonus-collected");
        player.Press(Key.Escape);

        player.Tap("Refer & Earn");
        Stop(player, "refer-empty");
        player.Press(Key.Escape);
        string[] names = ["Arjun Mehta", "Sana", "Venkatanarasimharajuvaripeta Subramanian", "Kabir", "Zoya", "Dev", "Imran Khan"];
        // Ids run from 4830 to 4836 and days from 09 down to 03. The day has a single digit after
        // its zero, so the list can hold nine names at most.
        var refferearnlog = names.Select((name, i) =>
            new { referred_user_id = 4830 + i, name, coin = "100.00", added_date = $"2030-03-0{9 - i} 17:04:09" });
        player.Network.Http.Reply("/User/reffer_level", new { code = 200, refferearnlog });
        player.Tap("Refer & Earn");
        Stop(player, "refer");
    }
}
