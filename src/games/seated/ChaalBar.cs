namespace Ulvanta.Games.Seated;

/// <summary>
/// A seat's turn timer that follows its table: the table marks whose turn it is (<see cref="ischaal"/>) from its state and
/// pushes the seconds left, and the timer shows them on the seat. It looks again whenever the table or the mark changes, and
/// every frame while it has something on the move, so that a quiet table costs nothing. Each kind of timer says how it draws
/// the turn and its end; what the end of a turn sets off is the table's to decide.
/// </summary>
public abstract class ChaalBar
{
    public const int TotalTime = 30;
    const string Empty = "0";

    Activity? frames;
    bool turnSeen;

    protected ChaalBar(SeatView seat, IChaalTable table, bool isOwn)
    {
        (Seat, Table, IsOwn) = (seat, table, isOwn);
        table.Changed += Look;
        seat.Destroyed += () => table.Changed -= Look;
    }

    public SeatView Seat { get; }

    public IChaalTable Table { get; }

    /// <summary>The seat is the player's own.</summary>
    public bool IsOwn { get; }

    /// <summary>The user id of the seat's player. An empty seat ("0") keeps its timer off.</summary>
    public string id
    {
        get;
        set
        {
            var wasOn = IsOn;
            field = string.IsNullOrEmpty(value) ? Empty : value;
            if (wasOn && !IsOn) Halt();
        }
    } = Empty;

    /// <summary>The turn is at this seat. The table sets it from each snapshot.</summary>
    public bool ischaal
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Look();
        }
    }

    public bool IsOn => id != Empty;

    /// <summary>How much of the turn has gone, from 0 to 1: the bar's value.</summary>
    public float Fill { get; protected set; }

    /// <summary>The seconds shown, or 0 while there are none.</summary>
    public int timer { get; private set; }

    /// <summary>The turn leaves this seat: what a kind draws when it has gone follows on the next frame.</summary>
    public void StopChaal() => ischaal = false;

    /// <summary>Stops without a turn having ended: the game is over, or the seat is empty.</summary>
    public void Halt()
    {
        turnSeen = false;
        ischaal = false;
        HideBar();
    }

    /// <summary>Runs on every look while the turn is here. Returns true to be looked at again on the next frame.</summary>
    protected virtual bool WhileTurn(int seconds, float frameSeconds)
    {
        ShowSeconds(seconds);
        return false;
    }

    /// <summary>Runs once when the turn has left the seat.</summary>
    protected virtual void AfterTurn() => HideBar();

    /// <summary>Shows these seconds on the seat's own ring, which glides through each second by itself.</summary>
    protected internal void ShowSeconds(int seconds)
    {
        Fill = Math.Clamp((TotalTime - seconds) / (float)TotalTime, 0, 1);
        Seat.ShowTurn(seconds, TotalTime);
        timer = seconds;
    }

    /// <summary>Shows these seconds with a fill and a colour of this timer's own.</summary>
    protected internal void HoldSeconds(int seconds, float fill, SKColor color)
    {
        Fill = fill;
        Seat.HoldTurn(seconds, 1 - fill, color);
        timer = seconds;
    }

    /// <summary>Hides the bar and the seconds. A bar that is only out of sight for a moment keeps its fill.</summary>
    protected internal void HideBar(bool empty = true)
    {
        if (empty) Fill = 0;
        timer = 0;
        Seat.EndTurn();
    }

    void Look()
    {
        if (IsOn && !Seat.IsDestroyed && frames is not { IsRunning: true })
        {
            frames = Seat.EveryFrame(Pass);
        }
    }

    void Pass(float frameSeconds)
    {
        var again = false;
        if (IsOn && ischaal)
        {
            turnSeen = true;
            again |= WhileTurn(Table.chaaltimer, frameSeconds);
        }
        else if (IsOn && turnSeen)
        {
            turnSeen = false;
            AfterTurn();
        }

        if (!again)
        {
            frames?.Stop();
            frames = null;
        }
    }
}
