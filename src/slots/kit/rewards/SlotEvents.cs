namespace Ulvanta.Slots.Kit.Rewards;

/// <summary>What a pay-table entry or a scatter win can set off in the scene.</summary>
public sealed class SlotEvents(Action showChestMiniGame)
{
    public bool autoStartMiniGame { get; init; } = true;

    public void ShowChestMiniGame() => showChestMiniGame();

    /// <summary>A cue only: these add no progress.</summary>
    public void AddLevelProgress_100() => AudioManager.Instance.PlayMultipleCoinDrop();

    public void AddLevelProgress_50() => AudioManager.Instance.PlayMultipleCoinDrop();

    public void ShowFortuneWheel() => AudioManager.Instance.PlayHighlightWinSound();
}
