namespace Ulvanta.Games.Seated;

/// <summary>What a <see cref="ChaalSlider"/> does at one kind of table.</summary>
abstract class ChaalKind
{
    /// <inheritdoc cref="ChaalBar.WhileTurn"/>
    public abstract bool WhileTurn(int seconds, float frameSeconds);

    /// <inheritdoc cref="ChaalBar.AfterTurn"/>
    public abstract void AfterTurn();
}
