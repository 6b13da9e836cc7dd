namespace Ulvanta.Games.Seated;

/// <summary>A table at which the player answers a turn with a stake, through bet controls that open for the turn.</summary>
public interface IChaalBetTable : IChaalTable
{
    /// <summary>A game is running.</summary>
    bool gamestart { get; }

    /// <summary>The boot of the running game is still to be seen going in.</summary>
    bool firstbetcoin { get; }

    /// <summary>Opens the bet controls. Harmless when they are open.</summary>
    void canvasstart();

    /// <summary>Closes the bet controls. Harmless when they are closed.</summary>
    void stopcanvas();

    /// <summary>Sends this seat's boot coin into the pot; the player's own seat also folds away its coin panel.</summary>
    void PlayBootCoin(SeatView seat, bool isOwn);
}
