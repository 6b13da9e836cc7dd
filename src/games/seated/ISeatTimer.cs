namespace Ulvanta.Games.Seated;

/// <summary>A seat's turn timer, as the table and the hand know it. Each kind of table may count in its own way.</summary>
public interface ISeatTimer
{
    /// <summary>Raised with every second shown.</summary>
    event Action? Ticked;

    /// <summary>Raised when a turn that was being shown has run out or passed on.</summary>
    event Action? TurnEnded;

    /// <summary>The seconds shown, or 0 while there are none.</summary>
    int timer { get; }

    /// <summary>Starts counting after a pause. A timer that is already at it goes on undisturbed.</summary>
    void StartChaal(float delay, bool isBot);

    void StopChaal();

    /// <summary>Stops without a turn having ended: the game is over, or the seat is empty.</summary>
    void Halt();
}
