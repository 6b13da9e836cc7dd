namespace Ulvanta.Slots.Kit.Scene;

/// <summary>
/// What the kit's own machine stops on. Every reel stops at position 0, so whoever runs a machine writes the board into the
/// strips' first entries before the spin: a server's board in a real game, and here a few set pieces and then chance.
/// </summary>
public sealed class KitBoards(Random random)
{
    const int S = KitMachine.Star, C = KitMachine.Crown, B = KitMachine.Bag, R = KitMachine.Cherries, L = KitMachine.Bell, G = KitMachine.Gem, V = KitMachine.Clover;

    /// <summary>Each reel from the left, its cells from the bottom.</summary>
    public static readonly int[][] LineWin = [[L, R, G], [V, R, L], [G, R, B], [L, G, V], [B, L, G]];

    public static readonly int[][] Nothing = [[L, G, V], [R, V, L], [G, L, B], [V, R, G], [L, B, R]];

    /// <summary>Five crowns across the middle and three stars: a big win that brings free spins.</summary>
    public static readonly int[][] BigWinWithFreeSpins = [[S, C, L], [G, C, V], [L, C, S], [V, C, G], [S, C, B]];

    /// <summary>Six bags: the mini jackpot.</summary>
    public static readonly int[][] JackPot = [[B, G, B], [V, B, L], [B, R, G], [L, B, V], [G, V, B]];

    static readonly int[] Common = [R, L, G, V];

    readonly Queue<int[][]> script = new([LineWin, Nothing, BigWinWithFreeSpins, JackPot]);

    public int[][] Next() => script.TryDequeue(out var board) ? board : Random();

    /// <summary>Writes a board into the first entries of each reel's strip.</summary>
    public static void Write(IReadOnlyList<SlotGroupBehavior> reels, int[][] board)
    {
        for (var reel = 0; reel < reels.Count; reel++)
        {
            for (var cell = 0; cell < board[reel].Length; cell++) reels[reel].symbOrder[cell] = board[reel][cell];
        }
    }

    int[][] Random()
    {
        // Stars and bags are kept rare, so that free spins and jackpots stay events.
        int Draw() => random.Next(20) switch { 0 => S, 1 => B, 2 or 3 => C, var n => Common[n % Common.Length] };
        return [.. Enumerable.Range(0, 5).Select(_ => (int[])[Draw(), Draw(), Draw()])];
    }
}
