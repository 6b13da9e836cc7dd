/*
 * Makes a deposit, some bets and a withdrawal first, so that the statement and the dragon tiger
 * history have entries to show. The histories are then pictured busy, empty, filled and failed.
 */
namespace Ulvanta.Tour;

/// <summary>Plays a little, then reads the statement and the game histories.</summary>
sealed class RecordsLeg() : Leg("wallet-records")
{
    protected override void Walk()
    {
        var player = World.InQuietLobby(12450);
        player.TapThrough("Add Cash", "1000", "EASYPAISA PAY");
        player.VisitPayPage();

        player.Open("DragonTiger");
        player.Wait(2);
        player.TapThrough("Dragon", "Tiger", "Tie", "Dragon", "Tiger");
        // Gives the round time to finish and the bets time to be settled before the player leaves
        // the table.
        player.Wait(25);
        player.Open(SceneKeys.Lobby);
        player.TapThrough("Withdraw", "500", "Statement");
        Stop(player, "statement", settle: 3);
        player.Press(Key.Escape);

        // The request is held so that the busy state lasts long enough to be pictured.
        var answer = player.Network.Http.Hold("/wallet_history");
        player.Tap("My History");
        Stop(player, "history-busy");
        answer();
        player.Tap("color_prediction_vertical");
        Stop(player, "history-empty");
        player.Tap("dragon_tiger");
        Stop(player, "history");
        player.Network.Http.Fail("wallet_history_rummy_pool");
        player.Tap("pool_rummy");
        Stop(player, "history-failed");
    }
}
