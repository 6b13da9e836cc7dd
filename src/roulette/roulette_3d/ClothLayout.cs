/*
 * Lays out the flat cloth once, when the type is first used, as one list of named rectangles that
 * the painter, the plane and the view share. Build takes each rectangle from CellOf or the size
 * constants and each code from BetIds, cells first and then the small spaces that overlap their
 * edges.
 */
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Roulette3D;

/// <summary>A bet space of the cloth: its collider's name, which names its bet, and its place on the flat layout.</summary>
public sealed record BetSpace(string Name, int Id, SKRect Flat, bool IsCell);

/// <summary>Where every bet space lies on the flat cloth: cells for numbers and outside bets, and small spaces on their edges.</summary>
public static class ClothLayout
{
    public const float Zero = 52;
    public const float Column = 58;
    public const float Row = 62;
    public const float Side = 60;
    public const float Outside = 48;

    /// <summary>
    /// 52 + 12 × 58 + 60 = 808 wide and 3 × 62 + 2 × 48 = 282 high.
    /// </summary>
    public static readonly SKSize Size = new(Zero + 12 * Column + Side, 3 * Row + 2 * Outside);

    const float Edge = 16;

    public static IReadOnlyList<BetSpace> Spaces { get; } = Build();

    /// <summary>The cell of a number: 00, 0 or 1 to 36.</summary>
    public static SKRect CellOf(int number) => number switch
    {
        BetIds.DoubleZero => SKRect.Create(0, 0, Zero, 3 * Row / 2),
        0 => SKRect.Create(0, 3 * Row / 2, Zero, 3 * Row / 2),
        _ => SKRect.Create(Zero + (number - 1) / 3 * Column, (2 - (number - 1) % 3) * Row, Column, Row),
    };

    static List<BetSpace> Build()
    {
        List<BetSpace> spaces = [];
        // A name that BetIds doesn't know throws here, so a misspelt space stops the layout from
        // loading.
        void Add(string name, SKRect flat, bool cell = false) => spaces.Add(new(name, BetIds.Of(name) ?? throw new InvalidOperationException(name), flat, cell));

        Add("high00", CellOf(-1), cell: true);
        for (var n = 0; n <= 36; n++)
        {
            Add($"high{n}", CellOf(n), cell: true);
        }

        for (var row = 0; row < 3; row++)
        {
            // The top row holds 3, 6 to 36, so row 0 is named 2to1row3.
            Add($"2to1row{3 - row}", SKRect.Create(Zero + 12 * Column, row * Row, Side, Row), cell: true);
        }

        foreach (var (place, name) in ((string[])["1st 12", "2nd 12", "3rd 12"]).Index())
        {
            Add(name, SKRect.Create(Zero + place * 4 * Column, 3 * Row, 4 * Column, Outside), cell: true);
        }

        foreach (var (place, name) in ((string[])["1to18", "even", "red", "black", "odd", "19to36"]).Index())
        {
            Add(name, SKRect.Create(Zero + place * 2 * Column, 3 * Row + Outside, 2 * Column, Outside), cell: true);
        }

        for (var n = 1; n <= 35; n++)
        {
            var cell = CellOf(n);
            if (n % 3 != 0)
            {
                // The next number lies above, so the strip straddles the top edge; multiples of 3
                // are already in the top row.
                Add($"{n}and{n + 1}", SKRect.Create(cell.MidX - 15, cell.Top - Edge / 2, 30, Edge));
            }

            if (n <= 33)
            {
                Add($"{n}and{n + 3}", SKRect.Create(cell.Right - Edge / 2, cell.MidY - 17, Edge, 34));
            }

            if (n <= 32 && n % 3 != 0)
            {
                // Corner codes run from 111 without the multiples of 3, which n / 3 takes out: 4
                // gives 110 + 4 - 1 = 113, named 457n8.
                Add(BetIds.NameOf(110 + n - n / 3), SKRect.Create(cell.Right - 9, cell.Top - 9, 18, 18));
            }
        }

        foreach (var n in (int[])[1, 2, 3])
        {
            Add($"0and{n}", SKRect.Create(Zero - Edge / 2, CellOf(n).MidY - 17, Edge, 34));
        }

        // Centred where the zero column meets the line between 1 and 2.
        Add("01and2", SKRect.Create(Zero - 9, CellOf(1).Top - 9, 18, 18));
        Add("02and3", SKRect.Create(Zero - 9, CellOf(2).Top - 9, 18, 18));
        return spaces;
    }
}
