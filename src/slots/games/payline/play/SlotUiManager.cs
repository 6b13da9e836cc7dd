/*
 * Sets each popup's text before showing it and tints the backdrop; the returned task lets a caller
 * wait for the popup, as the free spin announcement does, or play on.
 */
namespace Ulvanta.Slots.Games.Payline;

/// <summary>The screen's popups and its two backgrounds.</summary>
sealed class SlotUiManager(PaylineView view)
{
    const float BackgroundSeconds = 0.25f;

    /// <summary>
    /// The spin routine calls this only for a win above zero and does not await it, so play goes on
    /// meanwhile.
    /// </summary>
    public Task ShowWinPopup(decimal amount)
    {
        view.WinPopUp.Amount.Text = Money.Format(amount);
        AudioManager.Instance.PlayWinSound();
        return view.WinPopUp.ShowPopup();
    }

    public Task ShowLowBalancePopUp()
    {
        view.LowBalancePopUp.Amount.Text = "Add cash to spin again";
        return view.LowBalancePopUp.ShowPopup();
    }

    public Task showFreeSpinPopUp()
    {
        view.FreeSpinPopUp.Amount.Text = "";
        return view.FreeSpinPopUp.ShowPopup();
    }

    public Task showFreeSpinWinPopUp(string text)
    {
        (view.FreeSpinWinPopUp.Heading.Text, view.FreeSpinWinPopUp.Amount.Text) = (text, "");
        return view.FreeSpinWinPopUp.ShowPopup();
    }

    /// <summary>
    /// Starts the tint without handing back a task, so the caller cannot wait for the colour.
    /// </summary>
    public void setDefautBg() => view.Backdrop.TintTo(PaylineView.DefaultBackground, BackgroundSeconds).Eased(Ease.OutQuad);

    public void setFreeSpinBg() => view.Backdrop.TintTo(PaylineView.FreeSpinBackground, BackgroundSeconds).Eased(Ease.OutQuad);
}
