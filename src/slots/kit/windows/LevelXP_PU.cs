/*
 * Reads the player's level and progress once, in the constructor, so an open window keeps the
 * figures it was built with.
 */
using System.Globalization;

namespace Ulvanta.Slots.Kit.Windows;

/// <summary>The player's level and how far the next one is.</summary>
public sealed class LevelXP_PU : KitWindow
{
    public LevelXP_PU(SlotPlayer player) : base("Your level", 460)
    {
        Name = "Level";
        var bar = new ProgressSlider { Name = "Level progress" }.Sized(null, 26).FillWidth();
        // LevelProgress is a percentage and the bar takes a fraction: 45 becomes 0.45.
        bar.SetValueWithoutNotify(player.LevelProgress / 100);
        Body.Add(
            new Label($"Level {player.Level}", Texts.Heading),
            bar,
            new Label($"{player.LevelProgress.ToString("00.0", CultureInfo.InvariantCulture)}% of the way to level {player.Level + 1}", Texts.Body),
            Ui.Note("Every spin brings you closer: a win more than a loss."));
    }
}
