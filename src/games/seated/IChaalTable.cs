namespace Ulvanta.Games.Seated;

/// <summary>What a table tells the timers on its seats. Each seat's timer learns from the table whether the turn is its own.</summary>
public interface IChaalTable
{
    /// <summary>The seconds left of the running turn, as the server last pushed them; 0 while none are known.</summary>
    int chaaltimer { get; }

    /// <summary>Raised when anything that the timers read has changed: a pushed count, or a new snapshot.</summary>
    event Action? Changed;
}
