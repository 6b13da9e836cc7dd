namespace Ulvanta.Slots.Games.Reel;

/// <summary>Where a round stands for this screen.</summary>
enum RoundStage
{
    /// <summary>First seen after its betting had closed: a player who joins then waits for the next round.</summary>
    JoinedLate,

    /// <summary>Pushed as taking bets, before the screen has opened its betting.</summary>
    Pushed,

    Open,

    /// <summary>Its grid has come; its result will be asked after the reveal.</summary>
    Closed,

    /// <summary>Its result has been asked and told.</summary>
    Told,
}

/// <summary>What the player has on a round.</summary>
enum Stake
{
    None,

    /// <summary>The bet is on its way.</summary>
    Sending,

    /// <summary>The server took it.</summary>
    Placed,

    /// <summary>No readable reply came: the server may have taken it, and only the round's result will say.</summary>
    Doubtful,
}

/// <summary>
/// One round as the screen saw it, and the player's bet on it. A new id is a new record, so a bet always names the round that
/// is open, and a round that ended out of sight is still known by its id when the connection comes back.
/// </summary>
sealed record ReelRound(long Id, RoundStage Stage, Stake Stake = Stake.None)
{
    public static ReelRound First(Slot_GameData pushed) => new(pushed.id, pushed.status == 0 ? RoundStage.Pushed : RoundStage.JoinedLate);

    /// <summary>A bet of this round waits for its result.</summary>
    public bool Waits => Stake != Stake.None && Stage != RoundStage.Told;

    /// <summary>The player may bet now.</summary>
    public bool TakesBet => Stage == RoundStage.Open && Stake == Stake.None;

    /// <summary>Its betting was open when the screen last heard of it, and its close was never seen.</summary>
    public bool EndedUnseen => Stage == RoundStage.Open;

    /// <summary>The reels turn at the close unless a bet's spin already turns them.</summary>
    public bool SpinsAtClose => Stake != Stake.Placed;
}
