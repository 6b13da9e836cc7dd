namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// A button that opens at a level. Below it the button cannot be pressed, and says which level it waits for, so that a
/// player sees what there is to reach rather than a button that ignores them.
/// </summary>
public sealed class LockButton : Button
{
    readonly SlotPlayer player;
    readonly string caption;
    readonly Picture padlock = Ui.Icon("lucide:lock", 18, Theme.Ink);

    public LockButton(SlotPlayer player, int level, string caption) : base(Skins.Gold, [])
    {
        (this.player, this.level, this.caption) = (player, level, caption);
        Add(new Row(padlock, new Label(caption, Texts.Strong.In(Theme.Ink), TextFit.Shrink)) { Gap = 6 }.Centered());
        this.Tall(Ui.ControlHeight);
        player.ChangeLevelEvent += Refresh;
        Destroyed += () => player.ChangeLevelEvent -= Refresh;
        Show();
    }

    /// <summary>The level at which the button opens.</summary>
    public int level { get; }

    public bool IsLocked => !Opens(player.Level, level);

    /// <summary>A button opens once the player's level has reached its own.</summary>
    public static bool Opens(int playerLevel, int level) => playerLevel >= level;

    void Refresh(int newLevel, int reward, bool rewarded) => Show();

    void Show()
    {
        Enabled = !IsLocked;
        padlock.Visible = IsLocked;
        Text = IsLocked ? $"Level {level}" : caption;
    }
}
