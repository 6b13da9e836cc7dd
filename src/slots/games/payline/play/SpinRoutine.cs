using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// One spin from the tap to the lit lines, as one routine over one <see cref="Spin"/>: the checks, the bet, the reels, the
/// plan of the grant, the board, the report and the stop, then any free spins. Auto spin starts the next one. The balance on
/// screen is worked out here, from the stored wallet and the spin on the reels.
/// </summary>
sealed class SpinRoutine
{
    const float ReelStartGap = 0.12f, ReelStopGap = 0.18f;
    const string Generating = "Generating Board Combinations";
    const int Unavailable = 404;

    readonly Scene screen;
    readonly PaylineView view;
    readonly PaylineRules rules;
    readonly SlotSocketIOManager requests;
    readonly SlotUiManager popups;
    readonly Func<Wager> wager;
    readonly BoardCache cache = new();
    readonly List<Activity> pulses = [];
    int spins;

    public SpinRoutine(Scene screen, PaylineView view, PaylineRules rules, SlotSocketIOManager requests, SlotUiManager popups, Func<Wager> wager)
    {
        (this.screen, this.view, this.rules, this.requests, this.popups, this.wager) = (screen, view, rules, requests, popups, wager);
        FreeSpins = new FreeSpinManager(this, view, popups);
    }

    /// <summary>The spin on the reels, or the last one; null before the first.</summary>
    public Spin? Current { get; private set; }

    public bool isAutoSpinStarted { get; private set; }

    public FreeSpinManager FreeSpins { get; }

    internal Random Chance => screen.Stage.Random;

    ILogger Log => screen.Stage.Log;

    bool ReelsStand => Current is not { ReelsStand: false };

    /// <summary>The stored wallet, and during free spins what they have shown beyond what the server confirmed.</summary>
    public decimal ShownBalance => Money.Parse(Configuration.GetWallet()) + (Current?.Ahead ?? 0);

    public void ShowBalance() => view.Header.Wallet.Amount.Text = Money.Format(ShownBalance);

    /// <summary>The spin button and auto spin both start here.</summary>
    public void PutBet()
    {
        view.SpinButton.Enabled = false;
        _ = screen.Run(Play);
    }

    public void startAutoSpin()
    {
        isAutoSpinStarted = true;
        view.PlaceStopButton();
        view.StopAutoSpinButton.Visible = true;
        view.StopAutoSpinButton.BringToFront();
        PutBet();
    }

    public void stopAutoSpin()
    {
        isAutoSpinStarted = false;
        view.StopAutoSpinButton.Visible = false;
        if (ReelsStand && Current is not { HoldsFreeSpins: true })
            view.GiveControlsBack();
    }

    async Task Play()
    {
        var wagered = wager();
        if (Refused(wagered))
            return;

        var number = ++spins;
        Current = new Spin(number, wagered.Bet, wagered.BetPerLine);
        view.MainWinText.Text = "";
        StopPulses();
        var turning = StartTurning();
        var reply = await requests.Bet(wagered.Bet, wagered.Lines);
        if (reply is { code: 200 })
        {
            Current = Current with { SlotId = reply.slot_id, Grant = reply.win_amount };
            ShowBalance();
            await turning;
            await Show(wagered);
            return;
        }

        if (reply is not null)
            CommonUtil.ShowToast(reply.message);
        var reading = reply is null ? ReadWallet() : Task.CompletedTask;
        await turning;
        await StopOnNothing(reply?.code == Unavailable ? Refusal.KeepSpinOff : Refusal.GiveSpinBack);
        await reading;
    }

    /// <summary>The checks before a bet. When one objects, nothing is sent.</summary>
    bool Refused(Wager wagered)
    {
        if (!Money.TryParse(Configuration.GetWallet(), out var stored))
        {
            Log.LogWarning("Failed to parse wallet balance: {Wallet}", Configuration.GetWallet());
            CommonUtil.ShowToast("Invalid balance value");
            NothingSent();
            return true;
        }
        if (stored < wagered.Bet)
        {
            CommonUtil.ShowToast($"Minimum balance required is {wagered.Bet}");
            NothingSent();
            return true;
        }
        if (ShownBalance < 0)
        {
            NothingSent();
            _ = popups.ShowLowBalancePopUp();
            return true;
        }
        return false;
    }

    /// <summary>The bet went no further than the checks: Spin comes back and auto spin ends.</summary>
    void NothingSent()
    {
        if (isAutoSpinStarted)
            stopAutoSpin();
        view.GiveControlsBack();
    }

    async Task StartTurning()
    {
        view.TakeControls();
        view.Cabinet.Lines.Erase();
        view.ResultSummary.Text = Generating;
        await StartReels();
    }

    /// <summary>The grant has come: a board that pays it, reported, stopped on and lit, and then its free spins, if any.</summary>
    async Task Show(Wager wagered)
    {
        await screen.Wait(0.5f);
        var plan = SpinPlan.Make(Current!.Grant, wagered.Cap, wagered.FreeSpinTrigger, wagered.Pays, Chance);
        Log.LogInformation("basePayout {Base} freeSpinPayout {Free}", plan.Base, plan.FreeSpinTotal);
        var kind = plan.TriggersFreeSpins ? SpinKind.Triggering : SpinKind.Plain;
        var result = await Search(plan.Granted / wagered.Bet, plan.Base, wagered.BetPerLine, kind);

        var reported = plan.TriggersFreeSpins ? plan.Reported : result.Payout;
        Current = Current with { Plan = plan, Board = result, Stage = SpinStage.Found, Shown = result.Payout, Reported = reported };
        if (reported > 0)
            _ = screen.Run(() => Report(Current.Number, reported, Current.SlotId));

        await StopAllReels(result.Board);
        await fillLines();
        await screen.Wait(0.6f);

        if (plan.TriggersFreeSpins)
        {
            await screen.Wait(1);
            await FreeSpins.StartFreeSpin(plan.FreeSpins);
            Current = Current with { Stage = SpinStage.Over };
            ShowBalance();
        }
        else
        {
            Current = Current with { Stage = SpinStage.Over };
        }
        await Next();
    }

    async Task Report(int number, decimal payout, string slotId)
    {
        var reply = await requests.sendPayout(payout, slotId);
        if (reply is { code: 200 })
        {
            if (Current?.Number == number)
                Current = Current with { Confirmed = true };

            // The win shows once the reels have stopped on it; during free spins the screen goes on counting theirs.
            if (ReelsStand && Current is not { HoldsFreeSpins: true })
                ShowBalance();
            return;
        }

        CommonUtil.ShowToast(reply is null
            ? "Your win could not be confirmed. Your balance shows what the server holds."
            : $"Your win was not paid: {reply.message}");
        await ReadWallet();
    }

    /// <summary>A bet or a win may or may not have gone through: the screen shows again what the server holds.</summary>
    async Task ReadWallet()
    {
        await requests.ReadWallet();
        if (Current is not { HoldsFreeSpins: true })
            ShowBalance();
    }

    /// <summary>What follows a spin that won no free spins, or the last free spin.</summary>
    async Task Next()
    {
        if (!isAutoSpinStarted)
        {
            view.GiveControlsBack();
            return;
        }
        await screen.Wait(2);
        if (isAutoSpinStarted)
            PutBet();
        else
            view.GiveControlsBack();
    }

    /// <summary>One free spin: the reels turn, a board that pays the amount is found, and its lines are drawn.</summary>
    internal async Task FreeSpin(decimal amount)
    {
        view.MainWinText.Text = "";
        StopPulses();
        Current = Current! with { Stage = SpinStage.FreeSpinTurning, Board = null };
        await StartTurning();
        await screen.Wait(0.5f);

        var result = await Search(amount / Current.Bet, amount, Current.BetPerLine, SpinKind.FreeSpin);
        Current = Current with { Board = result, Shown = Current.Shown + result.Payout };
        ShowBalance();
        await StopAllReels(result.Board);
        await fillLines();
        await screen.Wait(0.6f);
    }

    internal Task Wait(float seconds) => screen.Wait(seconds);

    async Task StartReels()
    {
        foreach (var reel in view.Cabinet.Reels)
        {
            reel.Spin();
            await screen.Wait(ReelStartGap);
        }
        var strip = SymbolArt.All.Take(rules.SymbolCount).ToList();
        foreach (var reel in view.Cabinet.Reels)
            reel.Shuffle(() => strip[WeightedIndex(strip.Count - 1, 0.1)]);
    }

    /// <summary>A search a few tries a frame, so that the reels keep turning.</summary>
    async Task<BoardResult> Search(decimal ratio, decimal amount, decimal betPerLine, SpinKind kind)
    {
        var search = new BoardSearch(rules, ratio, amount, betPerLine, kind, cache, Chance);
        while (!search.Step())
            await screen.NextFrame();
        var result = search.Result!;
        Log.LogInformation("Tolerance check : {Pay}   {Granted}  after {Tries} tries", result.Payout, amount, result.Tries);
        view.ResultSummary.Text = result.Summary;
        view.Info.LastBoard.Text = result.Summary;
        return result;
    }

    async Task StopAllReels(Board board)
    {
        for (var reel = 0; reel < board.Reels; reel++)
        {
            await reelStopIllusion(reel);
            await view.Cabinet.Reels[reel].Stop(board.Reel(reel).Select(id => SymbolArt.For(id, board)));
            await screen.Wait(ReelStopGap);
        }
        Log.LogInformation("reelsStopped New Balance is == {Balance}", ShownBalance);
        Current = Current! with { Stage = Current.Stage == SpinStage.FreeSpinTurning ? SpinStage.FreeSpinLanded : SpinStage.Landed };
        ShowBalance();
    }

    /// <summary>Sometimes a reel seems to race before it stops: the marker stands over it for two seconds.</summary>
    async Task reelStopIllusion(int reel)
    {
        if (Chance.Next(1, 20) > PaylineSettings.ReelSpeedTrigger)
            return;
        await view.Cabinet.MoveMarkerTo(reel);
        await screen.Wait(2);
        view.Cabinet.Marker.Hide();
    }

    /// <summary>Draws each winning line of the board on the reels, pulses its cells, and shows the win.</summary>
    async Task fillLines()
    {
        var result = Current!.Board!;
        var growing = new List<Task>();
        foreach (var win in result.Evaluation.Lines)
        {
            var rows = rules.Lines[win.Line];
            var color = SKColor.FromHsv(Chance.NextSingle() * 360, 70 + Chance.NextSingle() * 30, 80 + Chance.NextSingle() * 20);
            var points = rows.Select((row, reel) => CabinetView.CellCentre(row, reel)).ToArray();
            for (var reel = 0; reel < win.Length; reel++)
                Pulse(view.Cabinet.Reels[reel].Cell(rows[reel]));
            growing.Add(view.Cabinet.Lines.Grow(points, color, animate: true));
        }
        await Task.WhenAll(growing);
        if (Current.Win > 0)
        {
            view.MainWinText.Text = Money.Format(Current.Win);
            _ = popups.ShowWinPopup(Current.Win);
        }
    }

    /// <summary>The bet was refused or never answered: the reels stop on a board that wins nothing, and nothing is reported.</summary>
    async Task StopOnNothing(Refusal refused)
    {
        var losing = await Search(0, 0, Current!.BetPerLine, SpinKind.Plain);
        Current = Current with { Board = losing };
        view.ResultSummary.Text = "";
        await StopAllReels(losing.Board);
        Current = Current with { Stage = SpinStage.Over };
        if (isAutoSpinStarted)
            stopAutoSpin();
        view.GiveControlsBack();
        view.SpinButton.Enabled = refused == Refusal.GiveSpinBack;
    }

    void Pulse(Picture cell)
    {
        if (pulses.Any(pulse => pulse.Owner == cell))
            return;
        pulses.Add(cell.ScaleTo(1.2f, 0.5f).Eased(Ease.InOutSine).Repeat(backAndForth: true));
    }

    public void StopPulses()
    {
        foreach (var pulse in pulses)
            pulse.Stop();
        pulses.Clear();
        foreach (var reel in view.Cabinet.Reels)
        {
            for (var row = 0; row < rules.Rows; row++)
                reel.Cell(row).Scale = 1;
        }
    }

    /// <summary>An index up to <paramref name="last"/>, the last one drawn with <paramref name="weight"/> against one for each other.</summary>
    int WeightedIndex(int last, double weight)
    {
        var r = Chance.NextDouble() * (last + weight);
        return r < last ? (int)r : last;
    }

    /// <summary>The board that the screen opens on, found as a spin's would be.</summary>
    public Board OpeningBoard(decimal betPerLine) => new BoardSearch(rules, 0, 0, betPerLine, SpinKind.Plain, cache, Chance).Result!.Board;
}
