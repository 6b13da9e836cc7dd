using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The free spins that a spin has won: the wheel tells how many, and each then plays its share of the grant without a bet.
/// The base spin reported the whole of it, so a free spin reports nothing and only adds its pay to the balance on screen.
/// </summary>
sealed class FreeSpinManager(mainLogic slot)
{
    List<decimal> freeSpinMoneyToGiveList = [];

    PaylineView View => slot.View;

    internal int FreeSpinCount { get; private set; }

    internal bool FreeSpinRunning { get; private set; }

    /// <summary>From the popup that announces them to the last free spin.</summary>
    internal bool Playing { get; private set; }

    public void Prepare(IReadOnlyList<decimal> amounts)
    {
        freeSpinMoneyToGiveList = [.. amounts];
        FreeSpinCount = amounts.Count;
    }

    public async Task StartFreeSpin()
    {
        Playing = true;
        await slot.Wait(1);
        await slot.UiManager.showFreeSpinPopUp();
        await slot.Wait(1);
        await TurnWheel();

        View.CounterText.Text = $"{FreeSpinCount}";
        View.CounterPanel.Show();
        View.FreeSpins.Hide();
        await slot.Wait(2);
        slot.UiManager.setFreeSpinBg();

        var order = freeSpinMoneyToGiveList.OrderBy(_ => slot.Stage.Random.Next()).ToList();
        FreeSpinCount = order.Count;
        foreach (var amount in order)
        {
            FreeSpinRunning = true;
            View.CounterText.Text = $"{FreeSpinCount - 1}";
            await FreeSpin(amount);
            await slot.Wait(1);
        }

        View.CounterPanel.Hide();
        slot.UiManager.setDefautBg();
        Playing = false;
        slot.FreeSpinsEnded();
        await slot.Spins.Next();
    }

    async Task TurnWheel()
    {
        var screen = View.FreeSpins;
        (screen.Visible, screen.Opacity, screen.Frame.Scale) = (true, 0, 0);
        screen.BringToFront();
        await screen.FadeTo(1, 0.5f).Eased(Ease.OutQuad);
        await screen.Frame.ScaleTo(1, 0.5f).Eased(Ease.OutBack);

        var targetAngle = PaylineSettings.RotateStops[FreeSpinCount - 1];
        slot.Stage.Log.LogInformation("{Angle} targetAngle", targetAngle);
        await screen.Wheel.TurnTo(targetAngle);
        _ = slot.UiManager.showFreeSpinWinPopUp($"CONGRATULATIONS!!!\nYOU WIN {FreeSpinCount} FREE SPINS ");
        await screen.FadeTo(0, 0.5f);
    }

    /// <summary>One free spin: the reels turn, a board that pays the amount is found, and its lines are drawn.</summary>
    async Task FreeSpin(decimal amount)
    {
        View.MainWinText.Text = "";
        slot.StopPulses();
        slot.reelsHasStopped = false;
        slot.TakeControls();
        slot.FinalPayout = 0;
        View.Cabinet.Lines.Erase();
        View.ResultSummary.Text = "Generating Board Combinations";
        await slot.Spins.StartReels();
        await slot.Wait(0.5f);

        var result = await slot.Spins.Search(amount / slot.currentBet, amount, slot.currentBetPerLine, SpinKind.FreeSpin);
        slot.SetMainBalance(slot.MainBalance + result.Payout);
        await slot.Spins.StopAllReels(result.Board);
        await slot.Spins.fillLines(result);
        await slot.Wait(0.6f);
        FreeSpinRunning = false;
        FreeSpinCount--;
    }
}
