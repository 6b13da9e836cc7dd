/*
 * Plays two timed rounds of the reel slot, one won and one lost, from grids given to the server in
 * advance. Betting closes by the clock and the spin follows on its own, so the leg waits on the
 * timer, the paylines and the bet button rather than tapping to spin.
 */
using Ulvanta.Slots.Games.Reel;

namespace Ulvanta.Tour.Slots;

sealed class ReelSlotLeg() : Leg("slots-reels")
{
    protected override void Walk()
    {
        // The grids are given in playing order, the winning one first. Of their 15 symbols only
        // the first, third and fourth differ.
        World.Server.Slots.Grid("W A A B * * B C * A * * C C A");
        World.Server.Slots.Grid("* A B C * * B C * A * * C C A");
        var player = World.At("MagicReels", wallet: 12450);
        var slot = (SlotManager)player.Stage.Scene!;
        player.Sees("Place BET");
        Stop(player, "place-bet", settle: 0.9f);
        player.Wait(2);
        Stop(player, "betting");

        player.Tap("BET");
        Stop(player, "bet-placed", settle: 1);
        player.Until(() => slot.View.TimerText.Text == "0", within: 30);
        Stop(player, "closed", settle: 1.5f);
        player.Until(() => slot.View.Paylines.Any(line => line.Visible), within: 15);
        Stop(player, "lines", settle: 0.2f);
        player.Sees("YOU WIN");
        Stop(player, "won", settle: 0.8f);

        player.Until(() => slot.View.BetButton.Enabled, within: 20);
        player.Tap("Raise stake");
        player.Tap("BET");
        player.Until(() => slot.View.LosePopup.Visible, within: 40);
        Stop(player, "lost", settle: 1);

        player.Until(() => slot.View.BetButton.Enabled, within: 20);
        // Cut once the bet button is back, so the connection is lost between rounds and not during
        // a spin.
        player.Network.Sockets.Cut();
        Stop(player, "reconnecting", settle: 0.3f);
    }
}
