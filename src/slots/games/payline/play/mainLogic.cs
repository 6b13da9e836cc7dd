using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The payline slot "SlotMainScene4x4". The server grants an amount for each spin; the screen invents a board that pays it,
/// perhaps saving part of it for free spins, and reports what the board paid.
/// </summary>
public sealed class mainLogic : Scene
{
    readonly PaylineRules rules = PaylineSettings.Rules;
    readonly BoardCache rtpBoardCache = new();
    readonly List<Activity> pulses = [];
    int betCounter;
    decimal moneyToGive;
    string currentSlotId = "";
    TaskCompletionSource<Refusal?>? betAnswer;

    public mainLogic()
        : base(Orientation.Both)
    {
        View = new PaylineView(rules);
        Add(View.Fill());
        UiManager = new SlotUiManager(View);
        _SocketManager = new SlotSocketIOManager(this);
        freeSpinmanager = new FreeSpinManager(this);
        Spins = new SpinRoutine(this);
        Bind();
        initializeLinesContent();
    }

    internal PaylineView View { get; }

    /// <summary>Free spins come with a chance of (this + 1) in 30.</summary>
    internal int freeSpinChanceTrigger { get; set; } = PaylineSettings.FreeSpinChanceTrigger;

    internal SlotUiManager UiManager { get; }

    internal SlotSocketIOManager _SocketManager { get; }

    internal FreeSpinManager freeSpinmanager { get; }

    internal SpinRoutine Spins { get; }

    internal int LinesCount => rules.Lines.Count;

    internal int currentBet { get; private set; }

    internal decimal currentBetPerLine { get; private set; }

    /// <summary>The pay of each table entry at the present line bet.</summary>
    internal List<decimal> moneyToGiveCombination { get; private set; } = [];

    /// <summary>The balance on screen. During free spins it runs ahead of the stored wallet by what they have shown.</summary>
    internal decimal MainBalance { get; private set; }

    internal bool isAutoSpinStarted { get; private set; }

    internal bool reelsHasStopped { get; set; } = true;

    /// <summary>From a spin that wins free spins until the last of them has played.</summary>
    internal bool FreeSpinsPending { get; set; }

    internal decimal FinalPayout { get; set; }

    internal BoardCache Cache => rtpBoardCache;

    internal PaylineRules Rules => rules;

    internal decimal MoneyToGive => moneyToGive;

    internal List<Activity> Pulses => pulses;

    internal void SetSlotID(string id) => currentSlotId = id;

    internal string GetSlotID() => currentSlotId;

    internal void SetMoneyToGive(decimal amount) => moneyToGive = amount;

    internal void SetMainBalance(decimal balance)
    {
        MainBalance = balance;
        SetBalanceText();
    }

    /// <summary>The report was paid. During free spins the screen keeps counting their wins on top of what it showed.</summary>
    internal void PayoutConfirmed(decimal wallet)
    {
        // The win shows once the reels have stopped on it.
        if (!FreeSpinsPending)
            MainBalance = wallet;
        if (!FreeSpinsPending && reelsHasStopped)
            SetBalanceText();
    }

    /// <summary>A bet or a win may or may not have gone through: the screen shows again what the server holds.</summary>
    internal async Task ReadWallet()
    {
        var reply = await APIManager.Instance.TryPost<Wallet>(Configuration.wallet, new PlayerForm());
        if (reply is { code: 200 })
            Configuration.SetWallet(reply.wallet);
        if (!FreeSpinsPending)
            SetMainBalance(Money.Parse(Configuration.GetWallet()));
    }

    /// <summary>Free spins are over: the screen shows the stored wallet again, which holds all that was reported.</summary>
    internal void FreeSpinsEnded()
    {
        FreeSpinsPending = false;
        SetMainBalance(Money.Parse(Configuration.GetWallet()));
    }

    internal void SetBalanceText() => View.Header.Wallet.Amount.Text = Money.Format(MainBalance);

    protected override void Start()
    {
        if (!Money.TryParse(Configuration.GetWallet(), out var stored))
            Stage.Log.LogWarning("Failed to parse wallet balance: {Wallet}", Configuration.GetWallet());
        SetMainBalance(stored);
        ShowBoard(new BoardSearch(rules, 0, 0, currentBetPerLine, SpinKind.Plain, rtpBoardCache, Stage.Random).Result!.Board);
        Stage.Prepare(SymbolArt.All, new Vector2(ReelView.CellWidth, ReelView.CellHeight));
    }

    void Bind()
    {
        View.ExitButton.OnTap(Quit.QuitGame);
        View.PlusBet.OnTap(() => setBetsData(1));
        View.MinusBet.OnTap(() => setBetsData(0));
        View.MaxBet.OnTap(setMaxBet);
        View.StartAutoSpinButton.OnTap(startAutoSpin);
        View.StopAutoSpinButton.OnTap(stopAutoSpin);
        View.SpinButton.OnTap(_SocketManager.PutBet);

        // Behind the blocker Esc does what the one live control does, if any: the stop of auto spin. During a spin and its
        // free spins there is no way out, as with a click.
        View.TouchBlocker.Back = () =>
        {
            if (isAutoSpinStarted)
                stopAutoSpin();
        };
        View.InfoButton.OnTap(View.Info.Open);
        View.Header.BackButton.OnTap(_SocketManager.Disconnect);
    }

    void initializeLinesContent()
    {
        currentBet = PaylineSettings.Bets[betCounter];
        ShowBet();
    }

    /// <summary>1 moves to the next bet and 0 to the one before, round the ends.</summary>
    void setBetsData(int up)
    {
        var count = PaylineSettings.Bets.Length;
        betCounter = up == 1 ? (betCounter + 1) % count : (betCounter - 1 + count) % count;
        currentBet = PaylineSettings.Bets[betCounter];
        ShowBet();
    }

    /// <summary>The largest bet, leaving the place in the list where it was.</summary>
    void setMaxBet()
    {
        currentBet = PaylineSettings.Bets[^1];
        ShowBet();
    }

    void ShowBet()
    {
        currentBetPerLine = (decimal)currentBet / LinesCount;
        View.BetText.Text = Money.Plain(currentBet);
        View.BetPerLineText.Text = $"{Money.Format(currentBetPerLine)} a line on {LinesCount} lines";
        moneyToGiveCombination = rules.Table.Pays(currentBetPerLine);
    }

    void startAutoSpin()
    {
        isAutoSpinStarted = true;
        View.PlaceStopButton();
        View.StopAutoSpinButton.Visible = true;
        View.StopAutoSpinButton.BringToFront();
        _SocketManager.PutBet();
    }

    internal void stopAutoSpin()
    {
        isAutoSpinStarted = false;
        View.StopAutoSpinButton.Visible = false;
        if (reelsHasStopped && !FreeSpinsPending)
            GiveControlsBack();
    }

    /// <summary>The bet went no further than the checks: Spin comes back and auto spin ends.</summary>
    internal void NothingSent()
    {
        if (isAutoSpinStarted)
            stopAutoSpin();
        GiveControlsBack();
    }

    internal void GiveControlsBack()
    {
        View.SpinButton.Enabled = true;
        View.TouchBlocker.Visible = false;
        View.StartAutoSpinButton.Enabled = View.MaxBet.Enabled = View.PlusBet.Enabled = View.MinusBet.Enabled = true;
    }

    internal void TakeControls()
    {
        View.SpinButton.Enabled = false;
        View.TouchBlocker.Visible = true;
        View.StopAutoSpinButton.BringToFront();
        View.StartAutoSpinButton.Enabled = View.MaxBet.Enabled = View.PlusBet.Enabled = View.MinusBet.Enabled = false;
    }

    /// <summary>Starts the reels at once; the bet's answer comes through the result.</summary>
    internal TaskCompletionSource<Refusal?> startSpin()
    {
        betAnswer = new TaskCompletionSource<Refusal?>();
        View.MainWinText.Text = "";
        StopPulses();
        var answer = betAnswer;
        this.Run(() => Spins.startSpining(answer.Task));
        return answer;
    }

    internal void ShowBoard(Board board)
    {
        for (var reel = 0; reel < board.Reels; reel++)
            View.Cabinet.Reels[reel].Show(board.Reel(reel).Select(id => SymbolArt.For(id, board)));
    }

    internal void StopPulses()
    {
        foreach (var pulse in pulses)
            pulse.Stop();
        pulses.Clear();
        foreach (var reel in View.Cabinet.Reels)
        {
            for (var row = 0; row < rules.Rows; row++)
                reel.Cell(row).Scale = 1;
        }
    }
}
