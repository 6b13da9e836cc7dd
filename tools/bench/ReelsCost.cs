using Ulvanta.Slots.Kit.Reels;
using Ulvanta.Slots.Kit.Scene;

namespace Ulvanta.Bench;

/// <summary>The slot kit's machine at its busiest: five reels turning while a line win flashes and its cells play.</summary>
static class ReelsCost
{
    /// <summary>The median and 99th percentile frame, and the bytes a quiet frame allocates, over the last 300 of ten seconds.</summary>
    public static string Measure()
    {
        using var player = Player.Blank();
        var meter = new FrameMeter(player);
        Prepare(player);
        var from = meter.Frames.Count;
        player.Wait(10);
        var frames = meter.Frames.Skip(from).TakeLast(300).ToList();
        var times = frames.Select(frame => frame.Milliseconds).ToList();
        var bytes = frames.Where(frame => frame.Quiet).Average(frame => (double)frame.Bytes);
        return $"median {FrameMeter.Percentile(times, 50):F2} ms, p99 {FrameMeter.Percentile(times, 99):F2} ms, {bytes:F0} bytes a frame";
    }

    static void Prepare(Player player)
    {
        player.Stage.Open(SlotKitScene.Key, () => new SlotKitScene());
        var kit = (SlotKitScene)player.Stage.Scene!;
        player.Wait(1.5f);
        if (player.CanTap("Close")) player.Tap("Close");
        player.Tap("MAX BET");
        player.Tap("Spin");
        player.Until(() => !kit.Slot.slotsRunned && kit.Slot.winController.WinningLines.Any());

        // The show goes on while every reel turns on and on, as it never does in play, where a spin ends the show.
        foreach (var reel in kit.Slot.slotGroupsBeh) reel.NextRotateCylinderEase(kit.Slot.Spin with { mainRotateTime = 2 }, -1, null);
    }
}
