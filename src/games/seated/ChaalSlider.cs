namespace Ulvanta.Games.Seated;

/// <summary>
/// The seat timer of the teen patti and tournament tables. At a betting table it shows the turn in three colours; at a rummy
/// table it takes back a drawn card that the player held past the turn.
/// </summary>
public sealed class ChaalSlider : ChaalBar
{
    readonly ChaalKind kind;

    public ChaalSlider(SeatView seat, IChaalTable table, bool isOwn) : base(seat, table, isOwn) =>
        kind = new BetTurns(this);

    public ChaalSlider(SeatView seat, IChaalRummyTable table, bool isOwn) : base(seat, table, isOwn) =>
        kind = new RummyTurns(this, table);

    /// <summary>The seat has shown a turn in this deal. A rummy table reads it, and clears it when a deal ends.</summary>
    public bool start { get; set; }

    protected override bool WhileTurn(int seconds, float frameSeconds) => kind.WhileTurn(seconds, frameSeconds);

    protected override void AfterTurn() => kind.AfterTurn();

    protected override void OnHalted() => kind.OnHalted();
}
