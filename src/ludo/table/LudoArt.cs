/*
 * Paints the board, pawns and dashed ring as vector sprites, and works out where cells and yard
 * spots lie in board units. A board is painted on first request and kept for its scheme and
 * quarter turns, while the pawns and ring are built once with the class. Painting and token
 * placement both go through Centre and YardSpot, so a change there moves the picture and the
 * tokens together.
 */
namespace Ulvanta.Ludo.Table;

/// <summary>The board, the tokens and the rings, painted as shapes and cached for each colour scheme and turn.</summary>
public static class LudoArt
{
    public const float BoardSide = 560;
    public const float Cell = BoardSide / BoardCells.Size;

    /// <summary>The colours in board order.</summary>
    public static readonly IReadOnlyList<string> ColourNames = ["green", "blue", "yellow", "red"];

    /// <summary>
    /// In the same order as ColourNames, since one index serves both. Must stay above TokenSprites:
    /// static fields initialise in text order, and the pawns are made from this list.
    /// </summary>
    public static readonly IReadOnlyList<SKColor> Colours = [new(0xFF25B065), new(0xFF2F7BE5), new(0xFFF2BE22), new(0xFFE5404F)];

    /// <summary>
    /// Keyed by scheme and turns; read and written only under its own lock.
    /// </summary>
    static readonly Dictionary<(int, int), Sprite> Boards = [];
    static readonly Sprite[] TokenSprites = [.. Colours.Select(Pawn)];

    /// <summary>The colour that a board corner wears when the player's own corner wears <paramref name="scheme"/>.</summary>
    public static int ColourOf(int corner, int scheme) => (scheme + corner) % 4;

    /// <summary>
    /// Takes a colour index from 0 to 3, as ColourOf returns, not a seat or corner.
    /// </summary>
    public static Sprite Token(int colour) => TokenSprites[colour];

    public static Sprite Ring { get; } = Sprite.Vector(60, 60, (canvas, size) =>
    {
        // Twelve dashes start 30 degrees apart and sweep 18, leaving gaps of 12.
        for (var dash = 0; dash < 12; dash++)
        {
            canvas.Arc(size / 2, 26, dash * 30, 18, SKColors.White, 4);
        }
    });

    public static Sprite Board(int scheme, int turns)
    {
        lock (Boards)
        {
            if (!Boards.TryGetValue((scheme, turns), out var board))
            {
                Boards[(scheme, turns)] = board = Sprite.Vector(BoardSide, BoardSide, (canvas, _) => PaintBoard(canvas, scheme, turns));
            }

            return board;
        }
    }

    /// <summary>The centre of a cell as seen on a board turned by so many quarter turns.</summary>
    public static Vector2 Centre((int Col, int Row) cell, int turns)
    {
        // Turning comes first, on whole cells; the half then moves from a cell's corner to its
        // middle. Cell (6, 13) turned once becomes (1, 6), centred near (56, 242.7).
        var (col, row) = BoardCells.Turned(cell, turns);
        return new Vector2((col + 0.5f) * Cell, (row + 0.5f) * Cell);
    }

    static void PaintBoard(SKCanvas canvas, int scheme, int turns)
    {
        var box = SKRect.Create(BoardSide, BoardSide);
        canvas.Fill(box, Brush.Gold, 18);
        canvas.Fill(box.Inset(5), new SKColor(0xFFF7F3E8), 14);

        SKRect CellBox((int, int) cell) => Figures.Around(Centre(cell, turns), Cell / 2 - 1.2f);
        for (var square = 0; square < 52; square++)
        {
            var cell = BoardCells.RingCell(square);
            // Each corner's path starts 13 squares after the last, so squares 0, 13, 26 and 39
            // wear the colours of corners 0 to 3.
            var colour = square % 13 == 0 ? Colours[ColourOf(square / 13, scheme)] : SKColors.White;
            canvas.Fill(CellBox(cell), colour, 5);
            canvas.Stroke(CellBox(cell), new SKColor(0xFFD8D0BC), 1, 5);
            if (Rules.Board.IsStarSquare(square))
            {
                canvas.Fill(Figures.Star(Centre(cell, turns), Cell * 0.34f, Cell * 0.15f), square % 13 == 0 ? SKColors.White : new SKColor(0xFFB9AE93));
            }
        }

        for (var corner = 0; corner < 4; corner++)
        {
            var colour = Colours[ColourOf(corner, scheme)];
            // Steps 51 to 55 are the home column; 56 is home itself, covered by the triangles.
            for (var step = 51; step < 56; step++)
            {
                canvas.Fill(CellBox(BoardCells.Cell(corner, step)), colour, 5);
            }

            PaintYard(canvas, corner, colour, turns);
            PaintHomeTriangle(canvas, corner, colour, turns);
        }
    }

    static void PaintYard(SKCanvas canvas, int corner, SKColor colour, int turns)
    {
        var (col, row) = BoardCells.YardCorner(corner);
        var first = Centre((col, row), turns);
        var last = Centre((col + 5, row + 5), turns);
        // Turning can swap which end is top left, so the smaller coordinates are taken. Corner 0
        // turned once runs from cell (5, 0) to (0, 5).
        var yard = SKRect.Create(Math.Min(first.X, last.X) - Cell / 2, Math.Min(first.Y, last.Y) - Cell / 2, Cell * 6, Cell * 6).Inset(3);
        canvas.Fill(yard, Brush.Diagonal(colour.Lighten(0.2f), colour, colour.Darken(0.25f)), 16);
        var inner = yard.Inset(Cell * 0.9f);
        canvas.Fill(inner, new SKColor(0xFFFBF8F0), 14);
        foreach (var spot in YardSpots(corner, turns))
        {
            canvas.FillCircle(spot, Cell * 0.62f, colour.Lighten(0.55f));
            canvas.StrokeCircle(spot, Cell * 0.62f, colour, 3);
        }
    }

    /// <summary>Where the four tokens of a corner wait in its yard.</summary>
    public static IReadOnlyList<Vector2> YardSpots(int corner, int turns) => [.. Enumerable.Range(0, 4).Select(index => YardSpot(corner, turns, index))];

    /// <summary>Where one token of a corner waits in its yard: top left, top right, bottom left, bottom right.</summary>
    public static Vector2 YardSpot(int corner, int turns, int index)
    {
        var (col, row) = BoardCells.YardCorner(corner);
        var centre = (Centre((col, row), turns) + Centre((col + 5, row + 5), turns)) / 2;
        var apart = Cell * 1.05f;
        // The offset is applied after turning, so index 0 stays top left on screen however the
        // board is turned.
        return centre + new Vector2(index % 2 == 0 ? -apart : apart, index < 2 ? -apart : apart);
    }

    static void PaintHomeTriangle(SKCanvas canvas, int corner, SKColor colour, int turns)
    {
        // The middle square is split into four triangles, each pointing home from its corner's home column.
        var middle = new Vector2(BoardSide / 2);
        // Half the middle square's three-cell side, so the four triangles fill it exactly. For
        // corner 0 upright the points are (280, 280), (224, 336) and (336, 336).
        var toward = Vector2.Normalize(Centre(BoardCells.Cell(corner, 55), turns) - middle) * Cell * 1.5f;
        var across = new Vector2(-toward.Y, toward.X);
        canvas.Fill(Figures.Polygon(middle, middle + toward + across, middle + toward - across), Brush.Vertical(colour.Lighten(0.15f), colour.Darken(0.1f)));
    }

    static Sprite Pawn(SKColor colour) => Sprite.Vector(60, 60, (canvas, size) =>
    {
        var centre = size / 2;
        // Painted back to front: shadow, white rim, coloured body, highlight.
        canvas.FillCircle(centre + new Vector2(0, 3), 25, Brush.Shade(0.35f));
        canvas.FillCircle(centre, 25, SKColors.White);
        canvas.FillCircle(centre, 21, Brush.Radial(new(0.38f, 0.3f), 0.8f, colour.Lighten(0.45f), colour, colour.Darken(0.35f)));
        canvas.FillCircle(centre, 9, Brush.Radial(new(0.4f, 0.35f), 0.8f, SKColors.White, colour.Lighten(0.6f)));
    });
}
