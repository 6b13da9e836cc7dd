using Ulvanta.Rummy.Play;

namespace Ulvanta.Rummy.Table;

/// <summary>
/// The hand and the line as the generic seat timer sees them. The timer itself takes back the card that a time-out discarded,
/// so the hand does not also answer the turn's end: between them the card leaves once.
/// </summary>
sealed class TimerHand : IChaalRummyTable
{
    readonly Func<int> seconds;

    /// <param name="seconds">The table's last count, as its state holds it.</param>
    public TimerHand(RummyConnection connection, Func<int> seconds)
    {
        this.seconds = seconds;
        connection.Counted += () => Changed?.Invoke();
        connection.SnapshotArrived += _ =>
        {
            Changed?.Invoke();
            return Task.CompletedTask;
        };
    }

    public event Action? Changed;

    public int chaaltimer => seconds();

    /// <summary>Set once the hand is built, which needs the timers first.</summary>
    public GameManager? Hand { get; set; }

    /// <summary>Lights the piles as the table's coach advises.</summary>
    public Action? Advise { get; set; }

    public int CardsInHand => Hand?.CardsHeld ?? 0;

    public string? drawnard => Hand?.DrawnCard;

    public string? finishdeskcard => Hand?.FinishDeskCard;

    public void DestroyFinishDeskCard() => Hand?.DiscardFinishDeskCard();

    public void finishno() => Hand?.Withdraw();

    public void AutoDiscardCard(string? card) => Hand?.TimedOut(card);

    public void HideDeclareDialogue() => Hand?.CloseDeclareDialogue();

    public void ShowTurnHints(bool shown) => Advise?.Invoke();
}
