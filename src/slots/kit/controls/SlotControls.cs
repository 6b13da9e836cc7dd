using System.Globalization;

namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// The machine's panel as figures and operations: line bet, lines, auto spin, free spins and the three jackpots. Its view
/// shows them and calls these; the figures keep their ranges whatever is asked.
/// </summary>
public sealed class SlotControls
{
    readonly PreferenceStore store;

    public SlotControls(PreferenceStore store, string prefix, bool saveData = false)
    {
        (this.store, Prefix, this.saveData) = (store, prefix, saveData);
    }

    /// <summary>The scene's name and build index, which keep one machine's stored jackpots apart from another's.</summary>
    public string Prefix { get; }

    public bool saveData { get; }

    public int miniStart { get; init => field = Math.Max(1, value); } = 10;

    public int maxiStart { get; init => field = Math.Max(1, value); } = 20;

    public int megaStart { get; init => field = Math.Max(1, value); } = 1000;

    public int maxLineBet { get; init => field = Math.Max(1, value); } = 20;

    public int defLineBet { get; init; } = 20;

    public bool autoPlayFreeSpins { get; init; } = true;

    public int maxAutoSpins { get; init => field = Math.Max(1, value); } = int.MaxValue;

    public int defAutoSpins { get; init; } = 1;

    public SlotController? slot { get; set; }

    public HoldState? hold { get; private set; }

    public int LineBet { get; private set; } = 1;

    public int SelectedLinesCount { get; private set; }

    public int FreeSpins { get; private set; }

    public bool Auto { get; private set; }

    public int AutoSpinsCounter { get; private set; }

    public int AutoSpinCount { get; private set; } = 1;

    public int MiniJackPot { get; private set; }

    public int MaxiJackPot { get; private set; }

    public int MegaJackPot { get; private set; }

    public int HoldMultiplier => UseHold ? hold!.Multiplier : 1;

    public int TotalBet => LineBet * SelectedLinesCount * HoldMultiplier;

    public bool AnyLineSelected => SelectedLinesCount > 0;

    public bool HasFreeSpin => FreeSpins > 0;

    public bool UseHold => hold is not null;

    /// <summary>Whatever changed: the view shows every figure again.</summary>
    public event Action? Changed;

    /// <summary>The new count, and whether newly chosen lines burn.</summary>
    public event Action<int, bool>? ChangeSelectedLinesEvent;

    public event Action<bool>? ChangeAutoStateEvent;

    string MiniKey => Prefix + "_sv_slot_minijackpot";

    string MaxiKey => Prefix + "_sv_slot_maxijackpot";

    string MegaKey => Prefix + "_sv_slot_megajackpot";

    string AutoSpinsKey => Prefix + "_sv_slot_autospins";

    /// <summary>The panel's figures as a new machine shows them.</summary>
    public void Start(int lineCount)
    {
        LineCount = lineCount;
        LoadJackPots();
        SetLineBet(defLineBet);
        SetFreeSpinsCount(0);
        SetAutoSpinsCount(defAutoSpins);
    }

    /// <summary>The machine's lines, once it has them.</summary>
    public int LineCount
    {
        get => slot?.linesController.LinesCount ?? field;
        private set;
    }

    public void UseHoldFeature(int reelCount, int maxHold = 2) => SetHold(new HoldState(reelCount, maxHold));

    public void HoldButton_Click(int reel)
    {
        if (hold is { } held) SetHold(held.Toggle(reel));
    }

    public void Spin_Click() => slot?.SpinPress();

    public void SetLineBet(int value)
    {
        LineBet = PanelRules.LineBet(value, maxLineBet);
        Changed?.Invoke();
    }

    public void AddLineBet(int delta) => SetLineBet(LineBet + delta);

    public void LineBetPlus_Click() => AddLineBet(PanelRules.LineBetStep);

    public void LineBetMinus_Click() => AddLineBet(-PanelRules.LineBetStep);

    public void SetMaxLineBet()
    {
        SetSelectedLinesCount(LineCount, burn: true);
        SetLineBet(maxLineBet);
    }

    public void MaxBet_Click() => SetMaxLineBet();

    public void SetSelectedLinesCount(int count, bool burn)
    {
        var clamped = PanelRules.Lines(count, LineCount);
        if (clamped == SelectedLinesCount) return;
        SelectedLinesCount = clamped;
        ChangeSelectedLinesEvent?.Invoke(clamped, burn);
        Changed?.Invoke();
    }

    public void AddSelectedLinesCount(int delta, bool burn) => SetSelectedLinesCount(SelectedLinesCount + delta, burn);

    public void LinesPlus_Click() => AddSelectedLinesCount(1, burn: true);

    public void LinesMinus_Click() => AddSelectedLinesCount(-1, burn: false);

    public void AutoSpin_Click()
    {
        if (Auto)
        {
            ResetAutoSpinsMode();
            return;
        }

        SetAutoSpinsCounter(0);
        Auto = true;
        ChangeAutoStateEvent?.Invoke(true);
        Changed?.Invoke();
        slot?.SpinPress();
    }

    public void ResetAutoSpinsMode()
    {
        if (!Auto) return;
        Auto = false;
        ChangeAutoStateEvent?.Invoke(false);
        Changed?.Invoke();
    }

    public void SetAutoSpinsCount(int count)
    {
        AutoSpinCount = PanelRules.AutoSpins(count, maxAutoSpins);
        if (saveData) store.Set(AutoSpinsKey, AutoSpinCount.ToString(CultureInfo.InvariantCulture));
        Changed?.Invoke();
    }

    public void AddAutoSpins(int delta) => SetAutoSpinsCount(AutoSpinCount + delta);

    public void AutoSpinPlus_Click() => AddAutoSpins(1);

    public void AutoSpinMinus_Click() => AddAutoSpins(-1);

    public void IncAutoSpinsCounter() => SetAutoSpinsCounter(AutoSpinsCounter + 1);

    public void SetAutoSpinsCounter(int count)
    {
        AutoSpinsCounter = count;
        Changed?.Invoke();
    }

    public void AddFreeSpins(int count) => SetFreeSpinsCount(FreeSpins + count);

    public void SetFreeSpinsCount(int count)
    {
        FreeSpins = Math.Max(0, count);
        Changed?.Invoke();
    }

    /// <summary>Takes one pending free spin, when there is one.</summary>
    public bool ApllyFreeSpin()
    {
        if (!HasFreeSpin) return false;
        SetFreeSpinsCount(FreeSpins - 1);
        return true;
    }

    public int GetJackPotCoins(JackPotType type) => type switch
    {
        JackPotType.Mini => MiniJackPot,
        JackPotType.Maxi => MaxiJackPot,
        JackPotType.Mega => MegaJackPot,
        _ => 0,
    };

    public int JackPotStart(JackPotType type) => type switch
    {
        JackPotType.Mini => miniStart,
        JackPotType.Maxi => maxiStart,
        JackPotType.Mega => megaStart,
        _ => 0,
    };

    public void SetJackPotCount(int amount, JackPotType type)
    {
        var kept = PanelRules.JackPot(amount, JackPotStart(type));
        switch (type)
        {
            case JackPotType.Mini: MiniJackPot = kept; Save(MiniKey, kept); break;
            case JackPotType.Maxi: MaxiJackPot = kept; Save(MaxiKey, kept); break;
            case JackPotType.Mega: MegaJackPot = kept; Save(MegaKey, kept); break;
            default: return;
        }

        Changed?.Invoke();
    }

    public void SetMiniJackPotCount(int amount) => SetJackPotCount(amount, JackPotType.Mini);

    public void SetMaxiJackPotCount(int amount) => SetJackPotCount(amount, JackPotType.Maxi);

    public void SetMegaJackPotCount(int amount) => SetJackPotCount(amount, JackPotType.Mega);

    public void SetDefaultData()
    {
        foreach (var type in (JackPotType[])[JackPotType.Mini, JackPotType.Maxi, JackPotType.Mega]) SetJackPotCount(JackPotStart(type), type);
        SetLineBet(defLineBet);
        SetAutoSpinsCount(defAutoSpins);
    }

    void LoadJackPots()
    {
        MiniJackPot = Load(MiniKey, miniStart);
        MaxiJackPot = Load(MaxiKey, maxiStart);
        MegaJackPot = Load(MegaKey, megaStart);
    }

    int Load(string key, int start) =>
        saveData && int.TryParse(store.Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored) ? stored : start;

    void Save(string key, int amount)
    {
        if (saveData) store.Set(key, amount.ToString(CultureInfo.InvariantCulture));
    }

    void SetHold(HoldState state)
    {
        hold = state;
        Changed?.Invoke();
    }
}
