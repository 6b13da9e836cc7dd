using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The payline slot "SlotMainScene4x4": the bet and the controls. The server grants an amount for each spin; the spin routine
/// invents a board that pays it, perhaps saving part of it for free spins, and reports what the board paid.
/// </summary>
public sealed class mainLogic : Scene
{
    readonly PaylineRules rules = PaylineSettings.Rules;
    int betCounter;
    int currentBet;
    decimal currentBetPerLine;

    /// <summary>The pay of each table entry at the present line bet.</summary>
    List<decimal> moneyToGiveCombination = [];

    public mainLogic()
        : base(Orientation.Both)
    {
        View = new PaylineView(rules);
        Add(View.Fill());
        UiManager = new SlotUiManager(View);
        _SocketManager = new SlotSocketIOManager(this);
        Spins = new SpinRoutine(this, View, rules, _SocketManager, UiManager, () => new Wager(currentBet, currentBetPerLine, LinesCount, moneyToGiveCombination, freeSpinChanceTrigger));
        Bind();
        initializeLinesContent();
    }

    internal PaylineView View { get; }

    /// <summary>Free spins come with a chance of (this + 1) in 30.</summary>
    internal int freeSpinChanceTrigger { get; set; } = PaylineSettings.FreeSpinChanceTrigger;

    internal SlotUiManager UiManager { get; }

    internal SlotSocketIOManager _SocketManager { get; }

    internal SpinRoutine Spins { get; }

    int LinesCount => rules.Lines.Count;

    protected override void Start()
    {
        if (!Money.TryParse(Configuration.GetWallet(), out _))
            Stage.Log.LogWarning("Failed to parse wallet balance: {Wallet}", Configuration.GetWallet());
        Spins.ShowBalance();
        ShowBoard(Spins.OpeningBoard(currentBetPerLine));
        Stage.Prepare(SymbolArt.All, new Vector2(ReelView.CellWidth, ReelView.CellHeight));
    }

    void Bind()
    {
        View.ExitButton.OnTap(Quit.QuitGame);
        View.PlusBet.OnTap(() => setBetsData(1));
        View.MinusBet.OnTap(() => setBetsData(0));
        View.MaxBet.OnTap(setMaxBet);
        View.StartAutoSpinButton.OnTap(Spins.startAutoSpin);
        View.StopAutoSpinButton.OnTap(Spins.stopAutoSpin);
        View.SpinButton.OnTap(Spins.PutBet);

        // Behind the blocker Esc does what the one live control does, if any: the stop of auto spin. During a spin and its
        // free spins there is no way out, as with a click.
        View.TouchBlocker.Back = () =>
        {
            if (Spins.isAutoSpinStarted)
                Spins.stopAutoSpin();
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

    void ShowBoard(Board board)
    {
        for (var reel = 0; reel < board.Reels; reel++)
            View.Cabinet.Reels[reel].Show(board.Reel(reel).Select(id => SymbolArt.For(id, board)));
    }
}
