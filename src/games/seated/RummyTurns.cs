namespace Ulvanta.Games.Seated;

/// <summary>
/// A turn at a rummy table: the seconds show while the server counts any, and a count of 0 hides them while the turn stays.
/// The table itself takes back a card that the player held past the turn.
/// </summary>
sealed class RummyTurns(ChaalSlider timer) : ChaalKind
{
    public override bool WhileTurn(int seconds, float frameSeconds)
    {
        if (seconds != 0) timer.ShowSeconds(seconds);
        else timer.HideBar(empty: false);
        return false;
    }

    public override void AfterTurn() => timer.HideBar();
}
