namespace Ulvanta.Ludo.Rules;

/// <summary>
/// Where a token stands. Every seat walks its own path of 57 squares: 0 is its start, 0 to 50 lie on the shared ring of 52
/// squares, 51 to 55 are its own home column and 56 is home. Starts lie 13 apart, and a seat's corner decides its start.
/// </summary>
public static class Board
{
    public const int Yard = -1;
    public const int Home = 56;
    public const int RingSize = 52;
    public const int LastRingStep = 50;
    public const int CornerSpacing = 13;

    /// <summary>Each start, and the square eight steps on from it.</summary>
    static readonly HashSet<int> Stars = [0, 8, 13, 21, 26, 34, 39, 47];

    /// <summary>The board corner that a seat plays from: in a two-seat game the opponent sits opposite.</summary>
    public static int CornerOf(int seat, int seats) => seats == 2 ? seat * 2 : seat;

    /// <summary>A number for the square, the same for every seat that stands on it; null in the yard.</summary>
    public static int? SquareOf(int corner, int position) => position switch
    {
        Yard => null,
        <= LastRingStep => RingSquare(corner, position),
        _ => RingSize + corner * 6 + position - (LastRingStep + 1),
    };

    /// <summary>The ring square, 0 to 51, counted from corner 0's start; null off the ring.</summary>
    public static int? RingSquare(int corner, int position) =>
        position is >= 0 and <= LastRingStep ? (corner * CornerSpacing + position) % RingSize : null;

    public static bool IsStar(int corner, int position) => RingSquare(corner, position) is { } square && Stars.Contains(square);

    public static bool IsStarSquare(int ringSquare) => Stars.Contains(ringSquare);
}
