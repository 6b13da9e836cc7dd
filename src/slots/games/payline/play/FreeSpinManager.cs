using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The free spins that a spin has won: the wheel tells how many, and each then plays its share of the grant without a bet.
/// The base spin reported the whole of it, so a free spin reports nothing and only adds its pay to the balance on screen.
/// </summary>
sealed class FreeSpinManager(SpinRoutine spins, PaylineView view, SlotUiManager popups)
{
    /// <summary>Plays them all, from the popup that announces them to the normal background again.</summary>
    public async Task StartFreeSpin(IReadOnlyList<decimal> amounts)
    {
        await spins.Wait(1);
        await popups.showFreeSpinPopUp();
        await spins.Wait(1);
        await TurnWheel(amounts.Count);

        view.CounterText.Text = $"{amounts.Count}";
        view.CounterPanel.Show();
        view.FreeSpins.Hide();
        await spins.Wait(2);
        popups.setFreeSpinBg();

        var order = amounts.OrderBy(_ => spins.Chance.Next()).ToList();
        var left = order.Count;
        foreach (var amount in order)
        {
            view.CounterText.Text = $"{--left}";
            await spins.FreeSpin(amount);
            await spins.Wait(1);
        }

        view.CounterPanel.Hide();
        popups.setDefautBg();
    }

    async Task TurnWheel(int count)
    {
        var screen = view.FreeSpins;
        (screen.Visible, screen.Opacity, screen.Frame.Scale) = (true, 0, 0);
        screen.BringToFront();
        await screen.FadeTo(1, 0.5f).Eased(Ease.OutQuad);
        await screen.Frame.ScaleTo(1, 0.5f).Eased(Ease.OutBack);

        var targetAngle = PaylineSettings.RotateStops[count - 1];
        Stage.Current.Log.LogInformation("{Angle} targetAngle", targetAngle);
        await screen.Wheel.TurnTo(targetAngle);
        _ = popups.showFreeSpinWinPopUp($"CONGRATULATIONS!!!\nYOU WIN {count} FREE SPINS ");
        await screen.FadeTo(0, 0.5f);
    }
}
