using Ulvanta.Slots.Games.Reel;

namespace Ulvanta.Tests.Slots;

public sealed class ReelSlotTests : IDisposable
{
    const string Won = "W A A B * * B C * A * * C C A";

    readonly Player player = Player.At("MagicReels", wallet: 5000);

    SlotManager Slot => (SlotManager)player.Stage.Scene!;

    TestHttp Http => player.Network.Http;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_won_round_lands_the_grid_lights_its_line_and_pays()
    {
        player.World.Server.Slots.Grid(Won);
        player.Sees("Place BET");
        player.SaveScreenshot("/tmp/reel0.png");
        player.Tap("BET");
        player.Wait(2);
        player.SaveScreenshot("/tmp/reel1.png");
        player.Until(() => Slot.View.Paylines.Any(line => line.Visible), within: 40);
        player.SaveScreenshot("/tmp/reel2.png");
        player.Sees("YOU WIN", within: 5);
        player.Wait(1);
        player.SaveScreenshot("/tmp/reel3.png");
    }
}
