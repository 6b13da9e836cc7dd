namespace Ulvanta.Slots.Games.Payline;

/// <summary>Where a spin stands, from the bet to the last of its free spins.</summary>
public enum SpinStage
{
    /// <summary>The bet is on its way and the reels turn.</summary>
    Asked,

    /// <summary>A board has been found; the reels are stopping on it.</summary>
    Found,

    /// <summary>The reels stand on the spin's own board.</summary>
    Landed,

    /// <summary>A free spin's reels turn.</summary>
    FreeSpinTurning,

    /// <summary>A free spin's reels stand on its board.</summary>
    FreeSpinLanded,

    Over,
}

/// <summary>
/// One spin of the payline slot: what was bet, what the server granted and under which slot id, how the grant is shown, the
/// board on the reels, what was reported and whether the server paid it. The stored wallet is the server's; the screen's
/// balance is that wallet and, during free spins, what they have shown beyond what the server has confirmed.
/// </summary>
/// <param name="Number">Counts the spins of a screen, so that a late reply changes only its own.</param>
public sealed record Spin(int Number, int Bet, decimal BetPerLine)
{
    public SpinStage Stage { get; init; } = SpinStage.Asked;

    public string SlotId { get; init; } = "";

    /// <summary>The amount that the server granted, as it said it.</summary>
    public decimal Grant { get; init; }

    public SpinPlan? Plan { get; init; }

    /// <summary>The board on the reels or being stopped on, and what it pays; null while the reels turn before it is found.</summary>
    public BoardResult? Board { get; init; }

    /// <summary>The amount that went to the server as this spin's payout.</summary>
    public decimal Reported { get; init; }

    /// <summary>The server paid the report, and the wallet that its reply brought has been stored.</summary>
    public bool Confirmed { get; init; }

    /// <summary>What the boards have shown so far: the spin's own and each free spin's.</summary>
    public decimal Shown { get; init; }

    /// <summary>What the board on the reels pays.</summary>
    public decimal Win => Board?.Payout ?? 0;

    public bool ReelsStand => Stage is SpinStage.Landed or SpinStage.FreeSpinLanded or SpinStage.Over;

    /// <summary>From the board that wins free spins until the last of them has played.</summary>
    public bool HoldsFreeSpins => Plan is { TriggersFreeSpins: true } && Stage is not (SpinStage.Asked or SpinStage.Over);

    /// <summary>How far the screen's balance runs ahead of the stored wallet: only free spins, which report nothing, make it.</summary>
    public decimal Ahead => HoldsFreeSpins ? Shown - (Confirmed ? Reported : 0) : 0;
}
