using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Reels;

/// <summary>
/// The machine: its reels side by side, the spin routine that turns them, and the booking of what a stopped window pays.
/// It never charges a bet: bets are the caller's business. Every spin stops each reel at strip position 0, so what the
/// caller writes into the strips' first entries is what the window shows.
/// </summary>
public sealed class SlotController : Node
{
    readonly AudioManager audio = AudioManager.Instance;

    public SlotController(IReadOnlyList<SlotIcon> slotIcons, IReadOnlyList<SlotGroupBehavior> reels, PayTable payTable, SlotControls controls, SlotPlayer player, float reelGap = 12)
    {
        (this.slotIcons, slotGroupsBeh, this.payTable, this.controls, this.player) = (slotIcons, reels, payTable, controls, player);
        payTableFull = [];
        controls.slot = this;
        var x = 0f;
        foreach (var reel in reels)
        {
            reel.Slot = this;
            reel.CreateSlotCylinder(slotIcons, slotTilesCount);
            Add(reel.At(x, 0));
            x += reel.tileSizeX + reelGap;
        }

        this.Sized(x - reelGap, reels.Max(reel => reel.ViewHeight));
        SetPayTable(payTable);
        rng = new RNG(reels.Count);
        linesController = Add(new LinesController(this).Fill());
        winController = new WinController(this, linesController);
        Add(winController.Effects.Fill());
    }

    public IReadOnlyList<SlotIcon> slotIcons { get; }

    /// <summary>The reels from the left.</summary>
    public IReadOnlyList<SlotGroupBehavior> slotGroupsBeh { get; }

    public PayTable payTable { get; private set; }

    public IReadOnlyList<PayLine> payTableFull { get; private set; }

    public SlotControls controls { get; }

    public SlotPlayer player { get; }

    public LinesController linesController { get; }

    public WinController winController { get; }

    public RNG rng { get; }

    /// <summary>Tiles on each reel's drum.</summary>
    public static int slotTilesCount { get; set; } = 16;

    public RotationSettings Spin { get; set; } = new();

    /// <summary>Seconds of the main turn: the caller sets the pace.</summary>
    public float mainRotateTime
    {
        get => Spin.mainRotateTime;
        set => Spin = Spin with { mainRotateTime = value };
    }

    public WinLineFlashing winLineFlashing { get; set; } = WinLineFlashing.Sequenced;

    public bool winSymbolParticles { get; set; } = true;

    public bool useLineBetMultiplier { get; set; } = true;

    public bool useLineBetFreeSpinMultiplier { get; set; } = true;

    public float loseSpinLevelProgress { get; set; } = 0.5f;

    public float winSpinLevelProgress { get; set; } = 2;

    public JackPotIncType jackPotIncType { get; set; } = JackPotIncType.Const;

    public int jackPotIncValue { get; set { field = Math.Max(0, value); } } = 1;

    /// <summary>The win animations of the machine, found by tag.</summary>
    public List<WinSymbolTemplate> winSymbolBehaviors { get; } = [];

    /// <summary>The particles that play on a winning cell.</summary>
    public Func<Node>? particlesStars { get; set; }

    /// <summary>The big-win window; none shows no window.</summary>
    public Func<WarningMessController>? BigWinPrefab { get; set; }

    public uint spinCount { get; private set; }

    public bool slotsRunned { get; private set; }

    public bool playFreeSpins { get; private set; }

    public bool isFreeSpin { get; private set; }

    public JackPotType jackPotType { get; private set; }

    public int jackPotWinCoins { get; private set; }

    public bool debugPredictSymbols { get; set; }

    public event Action? SpinPressEvent, StartSpinEvent, EndSpinEvent, BeginWinCalcEvent, EndWinCalcEvent, StartFreeGamesEvent, EndFreeGamesEvent;

    /// <summary>Shows the jackpot window and its fountains for a won jackpot, and closes it.</summary>
    public Action<int, JackPotType>? JPWinShow { get; set; }

    public Action? JPWinCancel { get; set; }

    /// <summary>Turns input on or off: the menu's and the panel's, which the scene hands in.</summary>
    public Action<bool, bool>? InputActivity { get; set; }

    /// <summary>The window as symbol ids: each reel from the left, each cell from the bottom.</summary>
    public int[][] Window => [.. slotGroupsBeh.Select(reel => reel.Tape.Window())];

    /// <summary>Replaces what the machine pays for, wild variants and all; it counts from the next search.</summary>
    public void SetPayTable(PayTable table)
    {
        payTable = table.Normalised();
        payTableFull = payTable.CreateFullPaytable(slotGroupsBeh.Count, [.. slotIcons.Select(icon => icon.useWildSubstitute)]);
    }

    public SlotSymbol Cell(Spot spot) => slotGroupsBeh[spot.Reel].rayCasters[spot.Cell];

    public WinSymbolTemplate? GetWinPrefab(string tag) => winSymbolBehaviors.FirstOrDefault(template => template.Name.Contains(tag, StringComparison.Ordinal));

    public void SpinPress()
    {
        SpinPressEvent?.Invoke();
        RunSlots();
    }

    /// <summary>Starts a spin, unless one is running. The last win's show stops first.</summary>
    public void RunSlots()
    {
        if (slotsRunned) return;
        slotsRunned = true;
        winController.WinShowCancel();
        winController.ResetLineWinning();
        JPWinCancel?.Invoke();
        this.Run(RunSlotsAsync);
    }

    /// <summary>On: the panel and menu take input again, the panel keeping only its spin button while free spins wait.</summary>
    public void SetInputActivity(bool activity)
    {
        InputActivity?.Invoke(activity, activity && controls.HasFreeSpin);
        linesController.SetControlActivity(activity && !controls.HasFreeSpin);
    }

    /// <summary>Turns every reel that is not held to its target, all at once, and calls back when the last one stops.</summary>
    public void RotateSlots(Action completed)
    {
        var held = controls.hold?.holdReels is { } holds && holds.Length == slotGroupsBeh.Count ? holds : new bool[slotGroupsBeh.Count];
        if (debugPredictSymbols) PredictSymbols();
        var turning = new ParallelTween();
        for (var i = 0; i < slotGroupsBeh.Count; i++)
        {
            if (held[i]) continue;
            var (reel, target) = (slotGroupsBeh[i], rng.randSymb[i]);
            turning.Add(done => reel.NextRotateCylinderEase(Spin, target, done));
        }

        turning.Start(completed);
    }

    async Task RunSlotsAsync()
    {
        StartSpinEvent?.Invoke();
        (jackPotType, jackPotWinCoins) = (JackPotType.None, 0);
        isFreeSpin = controls.ApllyFreeSpin();
        if (controls.Auto && !isFreeSpin) controls.IncAutoSpinsCounter();
        spinCount++;
        Stage.Log.LogDebug("Spins count from game start: {Count}", spinCount);
        player.SetWinCoinsCount(0);
        SetInputActivity(false);
        winController.HideAllLines();
        audio.StopEffect();
        audio.PlayEffect(Sounds.WheelRotate);

        var stopped = false;
        RotateSlots(() => stopped = true);
        while (!stopped) await this.Wait(0.2f);
        audio.StopSoundByClipName(Sounds.WheelRotate);

        EndSpinEvent?.Invoke();
        BeginWinCalcEvent?.Invoke();
        winController.SearchWinSymbols();
        IncreaseJackPots();
        if (winController.HasAnyWinn(out _, out _, out var jackPot)) await BookWin(jackPot);
        else BookLoss();

        await UntilNoPopup();
        if (controls.Auto && controls.AutoSpinsCounter >= controls.AutoSpinCount) controls.ResetAutoSpinsMode();
        if (controls.Auto || playFreeSpins) RunSlots();
    }

    async Task BookWin(JackPotType jackPot)
    {
        jackPotType = jackPot;
        winController.WinEffectsShow(winSymbolParticles);
        await UntilNoPopup();

        jackPotWinCoins = controls.GetJackPotCoins(jackPotType);
        if (jackPotWinCoins > 0)
        {
            player.SetWinCoinsCount(jackPotWinCoins);
            player.AddCoins(jackPotWinCoins, $"{jackPotType} jackpot");
            JPWinShow?.Invoke(jackPotWinCoins, jackPotType);
            await this.Wait(controls.HasFreeSpin || controls.Auto ? 5 : 3);
            JPWinCancel?.Invoke();
            controls.SetJackPotCount(controls.JackPotStart(jackPotType), jackPotType);
        }

        var wins = winController.Wins().ToList();
        var winCoins = WinSearch.Coins(wins, controls.LineBet, useLineBetMultiplier);
        player.SetWinCoinsCount(winCoins + jackPotWinCoins);
        player.AddCoins(winCoins, "win");
        if (winCoins >= 1)
        {
            if (winCoins >= player.minWin && player.useBigWinCongratulation && BigWinPrefab is not null)
            {
                await UntilNoPopup();
                GuiController.Instance?.ShowMessage("BIG WIN", PanelRules.Format(winCoins), 3, prefab: BigWinPrefab);
            }
            else
            {
                audio.PlayMultipleCoinDrop();
            }
        }

        var freeSpins = WinSearch.FreeSpins(wins, controls.LineBet, useLineBetFreeSpinMultiplier);
        if (freeSpins > 0)
        {
            if (winCoins > 0 || jackPotWinCoins > 0) _ = this.After(1.5f, audio.PlayPlaceBetSound);
            else audio.PlayPlaceBetSound();
            if (!controls.HasFreeSpin && !isFreeSpin) StartFreeGamesEvent?.Invoke();
            controls.AddFreeSpins(freeSpins);
        }

        playFreeSpins = controls.autoPlayFreeSpins && controls.HasFreeSpin;
        if (isFreeSpin && !controls.HasFreeSpin) EndFreeGamesEvent?.Invoke();
        winController.scatterWin?.winEvent?.Invoke();
        EndWinCalcEvent?.Invoke();

        await UntilNoPopup();
        player.AddLevelProgress(winSpinLevelProgress);
        winController.StartLineEvents();
        await UntilNoPopup();
        slotsRunned = false;
        if (!playFreeSpins) SetInputActivity(true);
        SoundMaster.Instance?.PlayCurrentMusic();

        var cycled = false;
        winController.WinSymbolShow(() => cycled = true);
        while (!cycled) await this.Wait(0.2f);
    }

    void BookLoss()
    {
        audio.PlayLoseSound();
        player.AddLevelProgress(loseSpinLevelProgress);
        playFreeSpins = controls.autoPlayFreeSpins && controls.HasFreeSpin;
        slotsRunned = false;
        SetInputActivity(true);
        SoundMaster.Instance?.PlayCurrentMusic();
    }

    /// <summary>Every jackpot in use grows a little with each spin.</summary>
    void IncreaseJackPots()
    {
        var uses = (Mini: payTable.useMiniJacPot, Maxi: payTable.useMaxiJacPot, Mega: payTable.useMegaJacPot);
        if (uses.Mini) Grow(JackPotType.Mini);
        if (uses.Maxi) Grow(JackPotType.Maxi);
        if (uses.Mega) Grow(JackPotType.Mega);

        void Grow(JackPotType type) =>
            controls.SetJackPotCount(WinSearch.Grown(controls.GetJackPotCoins(type), controls.JackPotStart(type), jackPotIncType, jackPotIncValue), type);
    }

    async Task UntilNoPopup()
    {
        while (GuiController.Instance is { HasNoPopUp: false }) await this.Wait(0.1f);
    }

    void PredictSymbols()
    {
        for (var i = 0; i < slotGroupsBeh.Count; i++)
        {
            var reel = slotGroupsBeh[i];
            Stage.Log.LogDebug("------- Reel: {Reel} ------- (down up)", i);
            for (var cell = 0; cell < reel.windowSize; cell++)
            {
                var id = reel.symbOrder[(rng.randSymb[i] + cell) % reel.symbOrder.Count];
                Stage.Log.LogDebug("NextSymb ID: {Id} ;name : {Name}", id, slotIcons[id].name);
            }
        }
    }
}

/// <summary>Where each reel stops. Here that is position 0 on every spin: the caller decides the window by the strips.</summary>
public sealed class RNG(int reelCount)
{
    public IReadOnlyList<int> randSymb { get; } = new int[reelCount];
}

public enum WinLineFlashing
{
    All = 0,
    Sequenced = 1,
    None = 2,
}
