using Ulvanta.Slots.Games.Payline;

namespace Ulvanta.Tests.Slots;

public sealed class PaylineSlotTests : IDisposable
{
    readonly Player player = Player.At("SlotMainScene4x4", wallet: 5000);

    mainLogic Slot => (mainLogic)player.Stage.Scene!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_won_spin_shows_its_lines_and_the_wallet_follows_the_ledger()
    {
        Slot.freeSpinChanceTrigger = -1;
        player.SaveScreenshot("/tmp/slot0.png");
        player.World.Server.Slots.Grant(36);
        player.Tap("Spin");
        player.Wait(1.2f);
        player.SaveScreenshot("/tmp/slot1.png");
        player.Sees("36.00", within: 15);
        player.SaveScreenshot("/tmp/slot2.png");
        player.Until(() => Slot.View.SpinButton.Enabled, within: 15);
        player.SaveScreenshot("/tmp/slot3.png");
        Assert.Equal(5026, player.Ledger);
        Assert.Equal("5026.00", Slot.View.Header.Wallet.Amount.Text);
    }
}
