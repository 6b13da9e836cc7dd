namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The payline slot's values. The server's grants are sums of these line pays on at most six lines, and seven symbols pay, so
/// every choice leaves at least one symbol over to fill the board with. The cap is the bet on all ten lines, as the spin asks.
/// </summary>
public static class PaylineSettings
{
    public const BoardLayout Layout = BoardLayout.Layout4x4;

    /// <summary>Cherry, lemon, bell, clover, star, gem and crown; the wild and the scatter come after them.</summary>
    public const int SymbolCount = 7;

    /// <summary>The largest multiplier that the cap uses: a spin never pays more than its bet on every line.</summary>
    public const int HighestPayout = 1;

    /// <summary>Free spins come with a chance of (this + 1) in 30.</summary>
    public const int FreeSpinChanceTrigger = 2;

    /// <summary>The "reel speed" marker shows over a stopping reel with a chance of this in 19.</summary>
    public const int ReelSpeedTrigger = 4;

    public const int MaxLines = 6;

    public static readonly int[] Bets = [10, 20, 50, 100, 200, 500];

    /// <summary>Best first, so that the first pay that fits is the largest.</summary>
    public static readonly Symbol[] Symbols =
    [
        new(6, 100, 4), new(5, 60, 4), new(4, 50, 4), new(6, 40, 3), new(3, 30, 4), new(5, 25, 3), new(2, 20, 4),
        new(4, 15, 3), new(1, 12, 4), new(3, 10, 3), new(0, 8, 4), new(2, 6, 3), new(1, 4, 3), new(0, 2, 3),
    ];

    /// <summary>The wheel's resting angle for 1 to 8 free spins: the middle of each of its eight segments under the pointer.</summary>
    public static readonly float[] RotateStops = [.. Enumerable.Range(0, 8).Select(segment => -segment * 45f)];

    public static PaylineRules Rules { get; } = new(Layout, SymbolCount, new SymbolTable(Symbols, MaxLines));
}
