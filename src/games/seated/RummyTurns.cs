namespace Ulvanta.Games.Seated;

/// <summary>
/// A turn at a rummy table. The player's own turn shows the hints to the piles; when it passes with a drawn card still in
/// the hand, the server has discarded that card, so it leaves the hand here too, after any declaration begun with it is
/// called off.
/// </summary>
sealed class RummyTurns(ChaalSlider timer, IChaalRummyTable table) : ChaalKind
{
    const int HeldAfterDrawing = 14;
    const float DeskClosing = 0.5f;

    bool showhelp = true;

    public override void OnHalted() => showhelp = true;

    public override bool WhileTurn(int seconds, float frameSeconds)
    {
        if (seconds != 0)
        {
            timer.start = true;
            timer.ShowSeconds(seconds);
        }
        else
        {
            timer.HideBar(empty: false);
            if (timer.IsOwn) table.ShowTurnHints(false);
        }

        if (timer.IsOwn && showhelp)
        {
            showhelp = false;
            table.ShowTurnHints(true);
        }

        return false;
    }

    public override void AfterTurn()
    {
        timer.HideBar();
        if (!timer.start || !timer.IsOwn) return;

        table.ShowTurnHints(false);
        showhelp = true;
        if (table.CardsInHand != HeldAfterDrawing) return;

        if (table.finishdeskcard is not { } onDesk)
        {
            table.AutoDiscardCard(table.drawnard);
            return;
        }

        var drawn = table.drawnard;
        if (onDesk == drawn) table.DestroyFinishDeskCard();
        table.finishno();
        timer.Seat.After(DeskClosing, () =>
        {
            table.AutoDiscardCard(drawn);
            table.HideDeclareDialogue();
        });
    }
}
