/*
 * Paints the fixed pictures of the Seven Up Down table in code. DiceCup stacks Cup over Tray and
 * repeats their sizes, so a change of size here must be made there too. SevenUpDownView puts a
 * BandSign on the Down and Up spots, and the manager's verdict asks Faces for the pair of dice
 * still on the table.
 */
namespace Ulvanta.Betting.SevenUpDown;

/// <summary>The leather cup, its tray and the signs of the bands.</summary>
static class CupArt
{
    const string Body = "M24 18A64 15 0 0 1 152 18L172 152A84 24 0 0 1 4 152Z";

    static readonly SKColor Leather = new(0xFF8E1F2C);
    static readonly SKColor Wood = new(0xFF6E4024);

    static readonly Brush Brass =
        Brush.Horizontal(new(0xFF8A5A12), Theme.Gold, new(0xFFFFF3C4), Theme.Gold, new(0xFFC98A1E), new(0xFF6E440A));

    /// <summary>Where a face's pips lie, on a grid of three by three.</summary>
    static readonly Dictionary<int, (int Column, int Row)[]> Pips = new()
    {
        [1] = [(1, 1)],
        [2] = [(0, 0), (2, 2)],
        [3] = [(0, 0), (1, 1), (2, 2)],
        [4] = [(0, 0), (2, 0), (0, 2), (2, 2)],
        [5] = [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [6] = [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
    };

    /// <summary>
    /// The key keeps the order of the dice, so (2, 5) and (5, 2) are different pictures. A face
    /// outside 1 to 6 finds no pips and leaves a blank die.
    /// </summary>
    static readonly SpriteFamily<(int, int)> Pairs = new(faces => Sprite.Vector(108, 50, (canvas, _) =>
    {
        foreach (var (place, face) in new[] { faces.Item1, faces.Item2 }.Index())
        {
            var box = new SKRect(place * 58 + 1, 1, place * 58 + 49, 49);
            canvas.Fill(box, Brush.Vertical(SKColors.White, new(0xFFE9E2D2)), 9);
            foreach (var (column, row) in Pips.GetValueOrDefault(face, []))
            {
                // Columns and rows fall at 11, 24 and 37 within the box of 48, so index 1 is its
                // exact middle.
                canvas.FillCircle(new Vector2(box.Left + 11 + column * 13, box.Top + 11 + row * 13), 4.6f, face == 1 ? Theme.Bad : SuitMarks.Black);
            }
        }
    }));

    /// <summary>Two dice seen from above, for the win's plaque.</summary>
    public static Sprite Faces(int first, int second) => Pairs[(first, second)];

    /// <summary>Upside down, as it stands over the dice.</summary>
    public static Sprite Cup { get; } = Sprite.Vector(176, 178, (canvas, _) =>
    {
        canvas.Fill(Body, Brush.Horizontal(
            Leather.Darken(0.55f), Leather, Leather.Lighten(0.22f), Leather, Leather.Darken(0.25f), Leather.Darken(0.65f)));
        canvas.Fill("M24 18A64 15 0 0 0 152 18L153.5 28A65.5 16 0 0 1 22.5 28Z", Brass);
        // The ring's ends lie on the sloping sides of Body, which widen by 20 over 134 of height:
        // at y = 140 the left side is at 24 - 20 × 122 / 134 = 5.8. If Body changes, both brass
        // rings must be worked out again.
        canvas.Fill("M5.8 140A82.2 23 0 0 0 170.2 140L172 152A84 24 0 0 1 4 152Z", Brass);
        canvas.Stroke("M22 35A66 16 0 0 0 154 35M8 132A80 22 0 0 0 168 132", ((Brush)Theme.Gold.WithOpacity(0.6f)).Dashed(4), 1.3f);

        // Has the same centre and radii as the arc at the top of Body, so it closes that end
        // without a gap.
        var sole = Oval(new SKRect(24, 3, 152, 33));
        canvas.Fill(sole, Brush.Diagonal(Leather.Lighten(0.18f), Leather.Darken(0.4f)));
        canvas.Stroke(sole, Brass, 3);

        // DiceCup centres the countdown dial on this same point, and the emblem shows once the
        // dial fades.
        var crest = new Vector2(88, 98);
        canvas.FillCircle(crest, 38, Brush.Shade(0.3f));
        canvas.StrokeCircle(crest, 38, Brush.Gold, 3);
        canvas.Draw(Emblem.Mark, crest, 50);
    }).WithShadow(4, 3);

    public static Sprite Tray { get; } = Sprite.Vector(272, 116, (canvas, _) =>
    {
        var rim = new SKRect(1, 1, 271, 103);
        // The same oval 12 lower, painted first, so that only its front edge shows below the rim
        // as the tray's thickness.
        canvas.Fill(Oval(rim with { Top = 13, Bottom = 115 }), Brush.Horizontal(Wood.Darken(0.6f), Wood.Darken(0.15f), Wood.Darken(0.65f)));
        canvas.Fill(Oval(rim), Brush.Vertical(Wood, Wood.Lighten(0.16f)));
        canvas.Stroke(Oval(rim), Brass, 2);

        var bed = Oval(SKRect.Inflate(rim, -13, -8));
        canvas.Fill(bed, Brush.Radial(new(0.5f, 0.62f), 0.6f, new(0xFF14604A), new(0xFF05261C)));
        canvas.Stroke(bed, Brass, 2);
    }).WithShadow(5, 5);

    /// <summary>A band's totals between two stacks of chevrons.</summary>
    public static Sprite BandSign(string totals, bool pointsUp) => Sprite.Vector(248, 88, (canvas, size) =>
    {
        canvas.Fill(Figures.Box(size), Brush.Shade(0.26f), 14);
        canvas.Stroke(Figures.Box(size).Inset(1), Theme.Gold.WithOpacity(0.35f), 1.5f, 13);
        canvas.Text(totals, size / 2 + new Vector2(0, 2), 50, Brush.Shade(0.4f));
        canvas.Text(totals, size / 2, 50, Brush.Gold);

        var way = pointsUp ? -1 : 1;
        foreach (var x in (float[])[28, size.X - 28])
        {
            for (var step = -1; step <= 1; step++)
            {
                // The 5 centres the stack on the sign: pointing up, the tips are at 54, 39 and 24
                // and the arms reach 10 lower, so it spans 24 to 64 about the middle, 44.
                // Darkening falls from 0.3 to 0 towards the leading chevron.
                var (tip, ink) = (new Vector2(x, size.Y / 2 + way * (step * 15 + 5)), Theme.Gold.Darken(0.15f - 0.15f * step));
                canvas.Line(tip, tip - new Vector2(11, way * 10), ink, 4.5f);
                canvas.Line(tip, tip - new Vector2(-11, way * 10), ink, 4.5f);
            }
        }
    });

    static SKPath Oval(SKRect box)
    {
        using var path = new SKPathBuilder();
        path.AddOval(box);
        return path.Detach();
    }
}
