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

        player = World.At(wallet: 12450);
        var reconnect = new ReconnectOverlay();
        player.Show(new GameHeader("Dragon Tiger"), reconnect);
        player.Tap("Music");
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

        player.Platform.NetworkReachable = false;
        reconnect.Show();
        Stop(player, "offline");
        player.Platform.NetworkReachable = true;

        player.Show().Wait(4);
        player.Press(Key.Escape);
        Stop(player, "exit");
    }
}
