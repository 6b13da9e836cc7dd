namespace Ulvanta.Games.Seated;

/// <summary>
/// The seat timer of the teen patti and tournament tables. At a betting table it shows the turn in three colours; at a rummy
/// table it shows the seconds while there are any. It only draws: the table decides what the end of a turn sets off.
/// </summary>
public sealed class ChaalSlider : ChaalBar
{
    readonly ChaalKind kind;

    public ChaalSlider(SeatView seat, IChaalTable table, bool isOwn) : this(seat, table, isOwn, rummy: false)
    {
    }

    ChaalSlider(SeatView seat, IChaalTable table, bool isOwn, bool rummy) : base(seat, table, isOwn) =>
        kind = rummy ? new RummyTurns(this) : new BetTurns(this);

    /// <summary>The timer of a rummy table's seat.</summary>
    public static ChaalSlider AtRummyTable(SeatView seat, IChaalTable table, bool isOwn) => new(seat, table, isOwn, rummy: true);

    protected override bool WhileTurn(int seconds, float frameSeconds) => kind.WhileTurn(seconds, frameSeconds);

    protected override void AfterTurn() => kind.AfterTurn();
}
