/*
 * Assembles the screen in its constructor and then lets events run it. Order matters there: the
 * slot is built from the controls, the player and the reels, its lines are created before the
 * controls are given their count, and the machine view follows because it reads the finished
 * lines. Each spin's start writes a new board onto the reels, while jackpots, input locks and
 * level rewards come back through the callbacks set here. The daily reward, daily spin and deal
 * are created here too, but begin to run only in Start, which also polls them.
 */
using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Scene;

/// <summary>
/// The kit's own screen: a 5 × 3 machine with its panel, jackpots, level and the windows around it. It is where the kit
/// shows all it has; its boards come from <see cref="KitBoards"/> and whatever it pays is shown, never banked.
/// </summary>
public sealed class SlotKitScene : Ulvanta.Engine.Scene
{
    public const string Key = "SlotKit";

    readonly KitBoards boards;
    /// <summary>
    /// Null until the first jackpot; kept so that JPWinCancel can close the window that ShowJackPot
    /// opened.
    /// </summary>
    JackpotWindow? jackpotWindow;

    public SlotKitScene() : base(Orientation.Both)
    {
        Name = Key;
        Background = Backdrops.Tinted(new SKColor(0xFF6A3FC8));
        var store = Configuration.Store;
        boards = new KitBoards(Stage.Random);
        // The key joins the scene's name and its place in the scene list, so moving the scene
        // within that list changes the key. A scene that is not listed has index -1, which Max
        // turns into 0.
        Controls = new SlotControls(store, Key + Math.Max(0, Stage.Scenes.IndexOf(Key)), saveData: true) { defLineBet = 5, miniStart = 1_000, maxiStart = 5_000, megaStart = 50_000 };
        Player = new SlotPlayer(store, saveData: true);
        // Both timings grow with the reel's index: the first reel gets 0 and 0, the fifth 0.32 and
        // 0.88. ToList builds the reels once; a lazy sequence would make new ones at each
        // enumeration.
        var reels = Enumerable.Range(0, 5).Select(i => new SlotGroupBehavior(KitMachine.Strip(i), 3, KitArt.TileWidth, KitArt.TileHeight, 6)
        {
            Timing = new ReelTiming { spinStartDelay = i * 0.08f, addRotateTime = i * 0.22f, spinStartRandomize = 10 },
        }).ToList();

        Events = new SlotEvents(ShowChests);
        // Copies the shared pay table and ties the chest game to the pay for five scatters; the
        // other scatter pays pass through unchanged. Working on copies leaves KitMachine.PayTable
        // as it was. Events has to exist by now, since its method is bound here.
        var table = KitMachine.PayTable with { scatterPayTable = [.. KitMachine.PayTable.scatterPayTable.Select(pay => pay.scattersCount == 5 ? pay with { WinEvent = Events.ShowChestMiniGame } : pay)] };
        Slot = new SlotController(KitMachine.Icons, reels, table, Controls, Player)
        {
            mainRotateTime = 1.4f,
            useLineBetFreeSpinMultiplier = false,
            particlesStars = () => new Particles(KitArt.Stars, 40) { Rate = 14, Interactive = false },
        };

        Slot.winSymbolBehaviors.Add(KitMachine.Blink);
        Slot.linesController.CreateLines(KitMachine.Lines.Select(line => (IReadOnlyList<int?>)[.. line.Select(cell => (int?)cell)]));
        foreach (var line in Slot.linesController.Lines)
        {
            line.Drawing = (LineDrawing)((line.number - 1) % 3);
            if (KitMachine.CurvedLines.Contains(line.number)) line.Creator = LineCreator.ThroughCells(line.rayCasters);
        }
        // Needs the final number of lines, so it has to follow CreateLines.
        Controls.Start(Slot.linesController.LinesCount);

        // A machine opens ready to play: every line on, at the usual line bet.
        Controls.SetSelectedLinesCount(Slot.linesController.LinesCount, burn: false);
        // Comes before the machine view, which reads the hold state as soon as it is built.
        Controls.UseHoldFeature(reels.Count);
        Machine = new MachineView(Slot);
        Panel = new ControlPanelView(Controls, Player);
        // A factory, not a window: each call makes a new one, and WinShown is read only when that
        // window asks for it.
        Slot.BigWinPrefab = () => new BigWinWindow(() => Panel.WinShown);
        Reward = new DailyRewardController(store, Stage.Clock, Stage.Log) { startFromZeroDayReward = true };
        DailySpin = new DailySpinController(store, Stage.Clock, Stage.Log);
        Deal = new DealSaleController(store, Stage.Clock, Stage.Log);
        Shop = KitShop.Create(Controls, Gui);

        var jackpots = new KitJackPots(Controls);
        Machine.JackPots.Add(jackpots.Plaques);
        Add(Machine);
        Add(Panel);
        Add(new KitTopBar(this).FillWidth().Pin(Anchors.Top, 0, 10));

        // Upright, the machine narrows to the window's width and the panel stands in two rows below it.
        WhenTurned(portrait =>
        {
            Machine.Scale = portrait ? 0.94f : 1;
            Machine.Pin(Anchors.Top, 0, portrait ? 190 : 70);
            Panel.Pin(portrait ? Anchors.Top : Anchors.Bottom, 0, portrait ? 790 : -12);
        });
        Add(Gui, new SoundMaster());

        Slot.JPWinShow = ShowJackPot;
        Slot.JPWinCancel = () => jackpotWindow?.CloseWindow();
        Slot.InputActivity = (on, keepSpin) =>
        {
            // The panel gets both flags and can treat the spin button apart. The top bar and the
            // hold buttons work only when on is true and keepSpin is false, so (true, true) leaves
            // them off.
            Panel.SetControlActivity(on, keepSpin);
            TopBar?.SetControlActivity(on && !keepSpin);
            foreach (var button in Machine.HoldButtons) button.Enabled = on && !keepSpin;
        };
        // Takes one board for each spin, at its start, so what the reels are given comes from
        // KitBoards.
        Slot.StartSpinEvent += () => KitBoards.Write(Slot.slotGroupsBeh, boards.Next());
        Player.ChangeLevelEvent += (level, reward, rewarded) =>
        {
            // A level without a reward opens no window. Otherwise the coins are added by the
            // button's action, not by the level change itself.
            if (!rewarded) return;
            var box = Gui.ShowMessageWithYesCloseButton("Level up!", $"You reached level {level}. Collect {PanelRules.Format(reward)} coins.", () => Player.AddCoins(reward, "level up"), () => { });
            box.yesButton.Text = "Collect";
        };
        Player.CreditEvent += (coins, reason) => Stage.Log.LogInformation("The machine shows {Coins} coins for {Reason}; the wallet is the server's", coins, reason);
        Back = Leave;
    }

    public SlotController Slot { get; }

    public SlotControls Controls { get; }

    public SlotPlayer Player { get; }

    public MachineView Machine { get; }

    public ControlPanelView Panel { get; }

    public SlotEvents Events { get; }

    public GuiController Gui { get; } = new();

    public DailyRewardController Reward { get; }

    public DailySpinController DailySpin { get; }

    public DealSaleController Deal { get; }

    public Purchaser Shop { get; }

    public KitVolumes Volumes { get; } = new();

    internal KitTopBar? TopBar { get; set; }

    public void ShowPayTable() => Gui.ShowPopUp(() => new PayTableController(Slot));

    public void ShowDailyRewards() => Gui.ShowPopUp(() => new DailyRewardWindow(Reward, DailySpin, Player));

    public void ShowChests() => Gui.ShowPopUp(() => new ChestMiniGamePU(new ChestGame(200, 2000, 3, Stage.Random), Player));

    public void ShowShop() => Gui.ShowPopUp(() => new ShopWindow(Shop, Deal, Player));

    public void ShowSettings() => Gui.ShowPopUp(() => new KitSettingsWindow(Volumes));

    /// <summary>To the app's home screen.</summary>
    public void Leave() => GameSelection.loaddynamicscenebyname(SceneKeys.Lobby);

    protected override void Start()
    {
        // Sets RewardDay, which the delayed check below reads.
        Reward.Start();
        DailySpin.Start();
        Deal.Start();
        // Twice a second is enough, because the timers compare the clock with a stored end instead
        // of adding up frames. A late poll delays the news but loses no time.
        this.Every(0.5f, () =>
        {
            Reward.Update();
            DailySpin.Update();
            Deal.Update();
        });

        // A reward that waits shows itself a moment after the screen opens.
        this.After(1, () =>
        {
            // Looks at the state because a day 0 reward granted by Reward.Start raises no event.
            // Day 0 is a real reward and only -1 means none, hence >= 0.
            if (Reward.RewardDay >= 0) ShowDailyRewards();
        });
        // Covers the rewards that fall due while the screen is open.
        Reward.TimePassEvent += ShowDailyRewards;
    }

    void ShowJackPot(int coins, JackPotType type)
    {
        jackpotWindow = Gui.ShowPopUp(() => new JackpotWindow(type, coins));
        jackpotWindow?.CloseWindow(5);
    }
}
