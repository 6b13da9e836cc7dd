using Ulvanta.Games.Rounds;

namespace Ulvanta.Tour;

/// <summary>What every screen shares: the start, the header, popups and notices.</summary>
sealed class CoreLeg() : Leg("core")
{
    protected override void Walk()
    {
        var player = World.Start();
        player.Stage.Scenes[SceneKeys.SignIn] = () => new Scene();
        Stop(player, "loading", settle: 1.3f);
        player.Until(() => SceneLoader.Instance.loading);
        Stop(player, "loading-popup", settle: 0.45f);
        player.Dispose();

        // Notices are seen over a table in play, and a table is what they must stand out against.
        player = World.At("DragonTiger", wallet: 12450);
        player.Until(() => player.Find<RoundBettingGame>().Round is not null);
        player.Tap("Chip 100");
        player.Tap("Dragon");
        player.Tap("Music");
        player.Until(() => !player.CanSee("PLACE BET"));
        CommonUtil.ShowToast("Bet placed");
        CommonUtil.ShowToast("Your withdrawal request has been received, and will be paid to your mobile wallet within two working days.");
        Stop(player, "toast");
        player.Wait(3);

        var rules = new Popup("How to play", Ui.Text("Bet on the higher card."), Ui.Note("Aces are low."), Ui.Primary("Got it"));
        rules.OpenOnce();
        Stop(player, "popup");
        Dialog.Confirm("Leave table", "Bets that you have placed stay in play. Do you want to leave?", rules.Close, "Leave", "Stay");
        Stop(player, "message");
        player.Tap("Leave");

        // The table's own card and one toast: the app's notice gives way to the card.
        (player.Platform.NetworkReachable, player.Network.Down) = (false, true);
        player.Sees("Connection lost");
        Stop(player, "offline");
        (player.Platform.NetworkReachable, player.Network.Down) = (true, false);

        player.Show().Wait(4);
        player.Press(Key.Escape);
        Stop(player, "exit");
    }
}
