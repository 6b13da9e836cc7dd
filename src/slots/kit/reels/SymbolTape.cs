namespace Ulvanta.Slots.Kit.Reels;

/// <summary>
/// The symbols on one reel's tiles as the cylinder turns. A reel has more tiles than it shows, so a tile that comes round
/// again takes a fresh strip entry on its way in, a few sectors above the window where nobody sees it change. That is why
/// a stopped reel always shows consecutive strip entries, and why an entry changed before its tile comes in shows changed.
/// </summary>
public sealed class SymbolTape
{
    /// <summary>How many sectors above the bottom cell a tile takes its entry: out of sight above the window.</summary>
    public readonly int EntrySector;

    /// <summary>
    /// How many sectors below the bottom cell a tile takes its entry when the drum turns back, out of sight behind it. An
    /// ease that overshoots by more than a drum's worth brings tiles back that were written for a later lap.
    /// </summary>
    public readonly int BackSector;

    readonly int[] tiles;
    long steps;

    /// <param name="strip">Shared, not copied: what the caller writes into it, the reel shows.</param>
    public SymbolTape(List<int> strip, int tileCount, int windowSize)
    {
        if (strip.Count == 0) throw new ArgumentException("A reel needs at least one symbol on its strip.", nameof(strip));
        Strip = strip;
        WindowSize = Math.Max(1, windowSize);
        tiles = new int[Math.Max(tileCount, WindowSize + 2)];
        EntrySector = WindowSize + 1;
        BackSector = tiles.Length - EntrySector - 1;
        for (var offset = -BackSector; offset <= EntrySector; offset++) tiles[Mod(offset, tiles.Length)] = strip[Mod(offset, strip.Count)];
    }

    public List<int> Strip { get; }

    public int WindowSize { get; }

    public int TileCount => tiles.Length;

    /// <summary>The strip entry in the bottom cell.</summary>
    public int Position { get; private set; }

    /// <summary>Whole tiles passed since the reel was built; the bottom cell shows tile <c>Steps mod TileCount</c>.</summary>
    public long Steps => steps;

    /// <summary>The symbol on tile <paramref name="k"/>.</summary>
    public int Tile(int k) => tiles[Mod(k, tiles.Length)];

    /// <summary>The symbol in window cell <paramref name="cell"/>, counted from the bottom.</summary>
    public int Cell(int cell) => Tile((int)Mod(steps + cell, tiles.Length));

    /// <summary>The tile drawn <paramref name="offset"/> sectors above the bottom cell.</summary>
    public int TileAt(int offset) => Tile((int)Mod(steps + offset, tiles.Length));

    public int[] Window() => [.. Enumerable.Range(0, WindowSize).Select(Cell)];

    /// <summary>Turns the tape to a total of <paramref name="total"/> tiles. Forward, each incoming tile reads the strip.</summary>
    public void StepTo(long total)
    {
        while (steps < total)
        {
            steps++;
            Position = Mod(Position + 1, Strip.Count);
            var entering = (int)Mod(steps + EntrySector, tiles.Length);
            tiles[entering] = Strip[Mod(Position + EntrySector, Strip.Count)];
        }

        while (steps > total)
        {
            steps--;
            Position = Mod(Position - 1, Strip.Count);
            tiles[(int)Mod(steps - BackSector, tiles.Length)] = Strip[Mod(Position - BackSector, Strip.Count)];
        }
    }

    static int Mod(int value, int length) => ((value % length) + length) % length;

    static long Mod(long value, int length) => ((value % length) + length) % length;
}
