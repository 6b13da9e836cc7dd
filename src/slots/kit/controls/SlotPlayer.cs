using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// The player at the machine: coins, level and level progress. The coins are the app's wallet as the server last sent it,
/// read afresh each time and never written: no server paid what the machine finds, so its credits are shown, not banked.
/// </summary>
public sealed class SlotPlayer
{
    public const string saveLevelKey = "sv_slot_level", saveLevelProgressKey = "sv_slot_level_progress";

    readonly PreferenceStore store;
    LevelState level;

    public SlotPlayer(PreferenceStore store, bool saveData = false)
    {
        (this.store, this.saveData) = (store, saveData);
        defCoinsCount = Coins;
        Stage.Current.Log.LogDebug("Defalut coins::{Coins}", defCoinsCount);
        LoadLevel();
        LoadLevelProgress();
    }

    public bool saveData { get; }

    public int defCoinsCount { get; }

    public bool useLevelUpReward { get; init; } = true;

    public int levelUpReward { get; init => field = Math.Max(0, value); } = 3000;

    public bool useBigWinCongratulation { get; init; } = true;

    /// <summary>The smallest win that earns the big-win window.</summary>
    public int minWin { get; init; } = 5000;

    public int Coins => PanelRules.Coins(store.Get("wallet"));

    public int WinCoins { get; private set; }

    public int Level => level.Level;

    public float LevelProgress => level.Progress;

    /// <summary>A credit the machine found or granted: the amount, and what it was for.</summary>
    public event Action<int, string>? CreditEvent;

    public event Action<float>? ChangeLevelProgressEvent;

    /// <summary>The new level, the reward, and whether a reward is given.</summary>
    public event Action<int, int, bool>? ChangeLevelEvent;

    public event Action<int>? ChangeWinCoinsEvent;

    /// <summary>Shows a credit. It moves no balance: only the server's reply does.</summary>
    public void AddCoins(int count, string reason = "")
    {
        if (count != 0) CreditEvent?.Invoke(count, reason);
    }

    public bool HasMoneyForBet(int count) => Coins >= count;

    /// <summary>Whether the wallet covers the bet. The bet itself is the server's to take.</summary>
    public bool ApplyBet(int totalBet) => HasMoneyForBet(totalBet);

    public void SetWinCoinsCount(int count)
    {
        if (WinCoins == count) return;
        WinCoins = count;
        ChangeWinCoinsEvent?.Invoke(count);
    }

    public void AddWinCoins(int count) => SetWinCoinsCount(WinCoins + count);

    public void TakeWin() => SetWinCoinsCount(0);

    public void AddLevelProgress(float progress) => SetLevelProgress(LevelProgress + progress);

    public void SetLevelProgress(float progress)
    {
        var next = level.WithProgress(progress);
        var levelled = next.Level != level.Level;
        var moved = next.Progress != level.Progress;
        level = next;
        if (levelled) LevelChanged();
        if (!moved) return;
        if (saveData) store.Set(saveLevelProgressKey, level.Progress.ToString(CultureInfo.InvariantCulture));
        ChangeLevelProgressEvent?.Invoke(level.Progress);
    }

    public void AddLevel(int count) => SetLevel(Level + count);

    public void SetLevel(int value)
    {
        if (value == Level) return;
        level = level with { Level = value };
        LevelChanged();
    }

    public void SetDefaultData()
    {
        SetLevel(0);
        SetLevelProgress(0);
    }

    void LoadLevel() => level = level with
    {
        Level = saveData && int.TryParse(store.Get(saveLevelKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored) ? stored : 0,
    };

    void LoadLevelProgress() => level = level with
    {
        Progress = saveData && float.TryParse(store.Get(saveLevelProgressKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var stored) ? stored : 0,
    };

    void LevelChanged()
    {
        if (saveData) store.Set(saveLevelKey, Level.ToString(CultureInfo.InvariantCulture));
        ChangeLevelEvent?.Invoke(Level, levelUpReward, useLevelUpReward);
    }
}
