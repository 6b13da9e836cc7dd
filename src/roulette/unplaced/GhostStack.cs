namespace Ulvanta.Roulette.Unplaced;

/// <summary>
/// A preview of a stack: a value split into the rack's chips, largest first, each a little above the one below, drawn in the
/// ghost colour so that it reads as not yet staked.
/// </summary>
public sealed class GhostStack(SKColor ghostColor)
{
    /// <summary>The rack's denominations, smallest first.</summary>
    public static readonly decimal[] ChipValues = [1, 5, 10, 50, 100, 500];

    /// <summary>How far each chip sits above the one beneath it.</summary>
    public const float ChipHeight = 0.01f;

    readonly List<GhostChip> chips = [];

    public SKColor GhostColor { get; } = ghostColor;

    public decimal Value { get; private set; }

    public IReadOnlyList<GhostChip> Chips => chips;

    /// <summary>
    /// Shows <paramref name="value"/> as a stack. No chips are drawn while the wallet refuses bets; a value that the chips
    /// cannot make exactly is an error, since a preview must never show a sum other than the one asked for.
    /// </summary>
    public void SetValue(decimal value, bool betsAccepted = true)
    {
        Clear();
        if (value <= 0)
        {
            return;
        }

        var split = new List<decimal>();
        var left = value;
        foreach (var chip in ChipValues.Reverse())
        {
            for (; left >= chip; left -= chip)
            {
                split.Add(chip);
            }
        }

        if (left != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Impossible value");
        }

        Value = value;
        if (betsAccepted)
        {
            chips.AddRange(split.Select((chip, place) => new GhostChip(chip, GhostColor, ChipHeight * (place + 1))));
        }
    }

    public void Clear()
    {
        Value = 0;
        chips.Clear();
    }
}

/// <summary>One chip of a preview stack, at its height in the stack.</summary>
public readonly record struct GhostChip(decimal Value, SKColor Tint, float Height);
