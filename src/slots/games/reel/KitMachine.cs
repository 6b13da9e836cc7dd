using Ulvanta.Slots.Kit.Controls;
using Ulvanta.Slots.Kit.Reels;
using Ulvanta.Slots.Kit.Wins;

namespace Ulvanta.Slots.Games.Reel;

/// <summary>
/// The kit's machine as this screen uses it: five reels of three, with nothing of its own that pays. Its lines, hold, auto
/// spin, jackpots and scatter stay off, since they would show another board than the round's, or wins that nobody paid.
/// </summary>
static class KitMachine
{
    /// <summary>Extra strips that each spin turns, so that the last cells come in long after a bet's round has closed.</summary>
    const int ExtraStrips = 5;

    /// <summary>Each strip: the three cells of the window, then symbols that pass by.</summary>
    static readonly int[] Filler = [0, 1, 2, 3, 4, 1, 2, 3];

    public static SlotController Build(PreferenceStore store)
    {
        var reels = Enumerable.Range(0, ReelGrid.Reels).Select(reel => new SlotGroupBehavior([.. Filler.Skip(reel).Concat(Filler.Take(reel))], ReelGrid.Rows, ReelSymbols.Width, ReelSymbols.Height)
        {
            // Left to right they start and stop a little apart.
            Timing = new ReelTiming { spinStartDelay = 0.05f * reel, addRotateTime = 0.15f * reel, spinSpeedMultiplier = ExtraStrips },
        }).ToList();

        var controls = new SlotControls(store, "ReelSlot") { maxLineBet = 500, defLineBet = 10, autoPlayFreeSpins = false };
        var player = new SlotPlayer(store) { useLevelUpReward = false, useBigWinCongratulation = false };
        var machine = new SlotController(ReelSymbols.Icons, reels, new PayTable(), controls, player)
        {
            // No spread: a bet's spin is timed to end after its round has closed.
            Spin = new RotationSettings { mainRotateTimeRandomize = 0 },
            winSymbolParticles = false,
        };
        controls.Start(lineCount: 0);
        return machine;
    }
}
