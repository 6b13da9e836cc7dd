using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>One spin from the tap to the lit lines: the reels start, the grant arrives, a board is found, the reels stop on it.</summary>
sealed class SpinRoutine(mainLogic slot)
{
    const float ReelStartGap = 0.12f, ReelStopGap = 0.18f;
    const string Generating = "Generating Board Combinations";

    PaylineView View => slot.View;

    Random Chance => slot.Stage.Random;

    ILogger Log => slot.Stage.Log;

    public async Task startSpining(Task<Refusal?> answer)
    {
        slot.reelsHasStopped = false;
        slot.TakeControls();
        slot.FinalPayout = 0;
        View.Cabinet.Lines.Erase();
        View.ResultSummary.Text = Generating;
        await StartReels();

        var refusal = await answer;
        if (refusal is { } refused)
        {
            await StopOnNothing(refused);
            return;
        }
        await slot.Wait(0.5f);

        var betPerLine = slot.currentBetPerLine;
        var cap = (decimal)slot.currentBet * PaylineSettings.HighestPayout * slot.LinesCount;
        var plan = SpinPlan.Make(slot.MoneyToGive, cap, slot.freeSpinChanceTrigger, slot.moneyToGiveCombination, Chance);
        Log.LogInformation("basePayout {Base} freeSpinPayout {Free}", plan.Base, plan.FreeSpinTotal);
        var kind = plan.TriggersFreeSpins ? SpinKind.Triggering : SpinKind.Plain;
        var result = await Search(plan.Granted / slot.currentBet, plan.Base, betPerLine, kind);

        if (plan.TriggersFreeSpins)
        {
            slot.FreeSpinsPending = true;
            slot.freeSpinmanager.Prepare(plan.FreeSpins);
            if (plan.Reported > 0)
                slot._SocketManager.sendPayout(plan.Reported);
            slot.SetMainBalance(slot.MainBalance + result.Payout);
        }
        else if (result.Payout != 0)
        {
            slot._SocketManager.sendPayout(result.Payout);
        }

        await StopAllReels(result.Board);
        await fillLines(result);
        await slot.Wait(0.6f);

        if (plan.TriggersFreeSpins)
        {
            await slot.Wait(1);
            _ = slot.Run(slot.freeSpinmanager.StartFreeSpin);
            return;
        }
        await Next();
    }

    /// <summary>What follows a spin that won no free spins, or the last free spin.</summary>
    public async Task Next()
    {
        if (!slot.isAutoSpinStarted)
        {
            slot.GiveControlsBack();
            return;
        }
        await slot.Wait(2);
        if (slot.isAutoSpinStarted)
            slot._SocketManager.PutBet();
        else
            slot.GiveControlsBack();
    }

    public async Task StartReels()
    {
        foreach (var reel in View.Cabinet.Reels)
        {
            reel.Spin();
            await slot.Wait(ReelStartGap);
        }
        var strip = SymbolArt.All.Take(slot.Rules.SymbolCount).ToList();
        foreach (var reel in View.Cabinet.Reels)
            reel.Shuffle(() => strip[WeightedIndex(strip.Count - 1, 0.1)]);
    }

    /// <summary>A search a few tries a frame, so that the reels keep turning.</summary>
    public async Task<BoardResult> Search(decimal ratio, decimal amount, decimal betPerLine, SpinKind kind)
    {
        var search = new BoardSearch(slot.Rules, ratio, amount, betPerLine, kind, slot.Cache, Chance);
        while (!search.Step())
            await slot.NextFrame();
        var result = search.Result!;
        slot.FinalPayout = result.Payout;
        Log.LogInformation("Tolerance check : {Pay}   {Granted}  after {Tries} tries", result.Payout, amount, result.Tries);
        View.ResultSummary.Text = result.Summary;
        View.Info.LastBoard.Text = result.Summary;
        return result;
    }

    public async Task StopAllReels(Board board)
    {
        for (var reel = 0; reel < board.Reels; reel++)
        {
            await reelStopIllusion(reel);
            await View.Cabinet.Reels[reel].Stop(board.Reel(reel).Select(id => SymbolArt.For(id, board)));
            await slot.Wait(ReelStopGap);
        }
        Log.LogInformation("reelsStopped New Balance is == {Balance}", slot.MainBalance);
        slot.SetBalanceText();
        slot.reelsHasStopped = true;
    }

    /// <summary>Sometimes a reel seems to race before it stops: the marker stands over it for two seconds.</summary>
    async Task reelStopIllusion(int reel)
    {
        if (Chance.Next(1, 20) > PaylineSettings.ReelSpeedTrigger)
            return;
        await View.Cabinet.MoveMarkerTo(reel);
        await slot.Wait(2);
        View.Cabinet.Marker.Hide();
    }

    /// <summary>Draws each winning line, pulses its cells, and shows the win.</summary>
    public async Task fillLines(BoardResult result)
    {
        var growing = new List<Task>();
        foreach (var win in result.Evaluation.Lines)
        {
            var rows = slot.Rules.Lines[win.Line];
            var color = SKColor.FromHsv(Chance.NextSingle() * 360, 70 + Chance.NextSingle() * 30, 80 + Chance.NextSingle() * 20);
            var points = rows.Select((row, reel) => CabinetView.CellCentre(row, reel)).ToArray();
            for (var reel = 0; reel < win.Length; reel++)
                Pulse(View.Cabinet.Reels[reel].Cell(rows[reel]));
            growing.Add(View.Cabinet.Lines.Grow(points, color, animate: true));
        }
        await Task.WhenAll(growing);
        if (slot.FinalPayout > 0)
        {
            View.MainWinText.Text = Money.Format(slot.FinalPayout);
            _ = slot.UiManager.ShowWinPopup(slot.FinalPayout);
        }
    }

    /// <summary>The bet was refused or never answered: the reels stop on a board that wins nothing, and nothing is reported.</summary>
    async Task StopOnNothing(Refusal refused)
    {
        var losing = await Search(0, 0, slot.currentBetPerLine, SpinKind.Plain);
        View.ResultSummary.Text = "";
        await StopAllReels(losing.Board);
        if (slot.isAutoSpinStarted)
            slot.stopAutoSpin();
        slot.GiveControlsBack();
        View.SpinButton.Enabled = refused == Refusal.GiveSpinBack;
    }

    void Pulse(Picture cell)
    {
        if (slot.Pulses.Any(pulse => pulse.Owner == cell))
            return;
        slot.Pulses.Add(cell.ScaleTo(1.2f, 0.5f).Eased(Ease.InOutSine).Repeat(backAndForth: true));
    }

    /// <summary>An index up to <paramref name="last"/>, the last one drawn with <paramref name="weight"/> against one for each other.</summary>
    int WeightedIndex(int last, double weight)
    {
        var r = Chance.NextDouble() * (last + weight);
        return r < last ? (int)r : last;
    }
}
