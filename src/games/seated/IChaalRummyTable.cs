namespace Ulvanta.Games.Seated;

/// <summary>
/// A rummy table, through its player's hand. When the player's turn runs out with a drawn card still held, the timer
/// takes that card back out of the hand: the server has discarded it for the player.
/// </summary>
public interface IChaalRummyTable : IChaalTable
{
    int CardsInHand { get; }

    /// <summary>The card that the player drew this turn, if it is known.</summary>
    string? drawnard { get; }

    /// <summary>The card that the player has put on the finish desk to declare with, if any.</summary>
    string? finishdeskcard { get; }

    /// <summary>Throws away the card on the finish desk, when it is the drawn card that is about to leave the hand.</summary>
    void DestroyFinishDeskCard();

    /// <summary>Cancels a declaration: the finish desk closes, and a card on it goes back into the hand.</summary>
    void finishno();

    /// <summary>Takes this card out of the hand, as the server's time-out discard. Nothing is sent.</summary>
    void AutoDiscardCard(string? card);

    void HideDeclareDialogue();

    /// <summary>Shows or hides the glows that point the player at the piles during the player's own turn.</summary>
    void ShowTurnHints(bool shown);
}
