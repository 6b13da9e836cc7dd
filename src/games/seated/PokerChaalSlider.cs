namespace Ulvanta.Games.Seated;

/// <summary>The seat timer of the poker table: it shows the turn, and the server moves the turn on by itself.</summary>
public sealed class PokerChaalSlider(SeatView seat, IChaalTable table, bool isOwn) : ChaalBar(seat, table, isOwn);
