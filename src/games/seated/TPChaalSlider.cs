namespace Ulvanta.Games.Seated;

/// <summary>The seat timer of a teen patti table that is only watched: it shows the turn and does nothing when it ends.</summary>
public sealed class TPChaalSlider(SeatView seat, IChaalTable table, bool isOwn) : ChaalBar(seat, table, isOwn);
