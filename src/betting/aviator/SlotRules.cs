namespace Ulvanta.Betting.Aviator;

/// <summary>What sets the two bet slots apart: the first is for small stakes, the second for large ones.</summary>
/// <param name="Unit">The opening stake, and what "-" takes off.</param>
sealed record SlotRules(int Number, int Unit, IReadOnlyList<int> Presets)
{
    public const int StakeDigits = 6;
    const int LargestStake = 999_999;

    public static readonly SlotRules First = new(1, 10, [10, 50, 100, 500]) { AnnouncesLoss = true };
    public static readonly SlotRules Second = new(2, 1000, [1000, 2000, 5000, 10000]) { MinusSetsStep = true };

    public bool AnnouncesLoss { get; init; }

    /// <summary>The stake that "-" leaves also becomes what "+" adds.</summary>
    public bool MinusSetsStep { get; init; }

    public static int Plus(int stake, int step) => Math.Min(stake + step, LargestStake);

    /// <summary>Null when the stake is too small to lower.</summary>
    public int? Minus(int stake) => stake == Unit ? Unit : stake > Unit ? stake - Unit : null;
}
