namespace Ulvanta.Rummy.Table;

/// <summary>
/// The turn as the seats' rings show it. A ring is due as soon as a snapshot names its holder, and comes up a moment later; a
/// person's then follows the server's count, and at the points, pool and deal tables a bot's counts down by itself.
/// </summary>
public sealed record TurnRing
{
    public static readonly TurnRing None = new();

    /// <summary>The user id whose ring is due or up, or "" while none is.</summary>
    public string Holder { get; init; } = "";

    /// <summary>The ring counts its own 30 seconds and reads no count of the server's.</summary>
    public bool CountsItself { get; init; }

    /// <summary>The pause is over and the ring is on its seat, though a count of 0 may keep its seconds out of sight.</summary>
    public bool IsUp { get; init; }

    /// <summary>The seconds on the ring, or 0 while none show.</summary>
    public int Seconds { get; init; }

    /// <summary>How many times seconds were put on the ring. Each is a tick, a repeated count too where the table ticks on those.</summary>
    public int Ticks { get; init; }

    /// <summary>Seconds have been seen on the ring in this turn.</summary>
    public bool WasShown => Ticks > 0;
}

/// <summary>How the player's own turn ended: whether a drawn card still held leaves the hand, and how.</summary>
public enum TimeOut
{
    None,

    /// <summary>The drawn card leaves the hand at once.</summary>
    Discard,

    /// <summary>A declaration begun on the finish desk is called off first, and the card leaves once the desk has closed.</summary>
    AtDesk,
}

/// <summary>What one step of the turn asks of the table, read from the state before and after it.</summary>
/// <param name="DiscardFrom">The seat whose player's shown turn ended, whose discard flies to the open pile; or -1.</param>
/// <param name="TimeOut">The player's own turn ended, and with it the time to discard a card drawn in it.</param>
/// <param name="OtherTicked">Another seat's ring ticked, so the player's own turn is surely over.</param>
/// <param name="Ticks">The player's own ring ticked in the last seconds of the turn.</param>
/// <param name="Advises">The player's own ring changed, which may change the advice on what to do next.</param>
public readonly record struct TurnCues(int DiscardFrom, TimeOut TimeOut, bool OtherTicked, bool Ticks, bool Advises)
{
    public static readonly TurnCues None = new(-1, TimeOut.None, false, false, false);
}
