namespace Ulvanta.Betting.SevenUpDown;

/// <summary>The total of two dice, and the band that it wins.</summary>
public static class DiceTotal
{
    /// <summary>The bands' bet codes.</summary>
    public const int Down = 0, Up = 1, Seven = 2;

    public static bool IsPossible(int total) => total is >= 2 and <= 12;

    public static int BandOf(int total) => total switch { < 7 => Down, > 7 => Up, _ => Seven };

    /// <summary>The server names only the total, so any two faces that make it will do.</summary>
    public static (int First, int Second) Split(int total, Random random)
    {
        var first = random.Next(Math.Max(1, total - 6), Math.Min(6, total - 1) + 1);
        return (first, total - first);
    }
}
