namespace Ulvanta.Rummy.Table;

/// <summary>
/// The seat ring of the points, pool and deal tables. It draws the turn as the table's state holds it: the seconds of each tick
/// on the seat whose ring is up. What a turn's end or a tick sets off is the table's to decide.
/// </summary>
sealed class RummyChaalSlider(SeatView seat, int index)
{
    const int TotalTime = 30;

    public void Draw(TableState before, TableState now)
    {
        var (was, isHere) = (Here(before), Here(now));
        if (isHere && (!was || now.Ring.Ticks != before.Ring.Ticks)) seat.ShowTurn(now.Ring.Seconds, TotalTime);
        else if (was && !isHere) seat.EndTurn();
    }

    public void Halt() => seat.EndTurn();

    /// <summary>The ring is on this seat with seconds shown on it.</summary>
    bool Here(TableState state) => state.RingSeat == index && state.Ring.WasShown;
}
