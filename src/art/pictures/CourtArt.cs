/*
 * Paints the picture part of court cards and jokers, in the coordinates of the whole card.
 * PaintCourt and PaintJoker each pass a portrait to InWindow, which lays the drape, clips to the
 * arched window, runs the portrait and then frames it. Court portraits come from Illustrations,
 * while the jester is drawn here from paths.
 */
namespace Ulvanta.Art;

/// <summary>The portraits on the court cards and the jokers, on the measures of <see cref="CardArt"/>.</summary>
static class CourtArt
{
    /// <summary>
    /// Spans x 35 to 94, so its middle is 64.5, the x on which the portraits are centred. The
    /// arch's radius, 29.5, is half that width, which puts its top at 84 - 29.5 = 54.5.
    /// </summary>
    const string Window = "M35 130V84A29.5 29.5 0 0 1 94 84V130Q94 134 90 134H39Q35 134 35 130Z";
    const string King = "noto:man-medium-skin-tone-beard", Crown = "noto:crown";
    const string Queen = "noto:princess-medium-skin-tone", Jack = "noto:man-guard-medium-light-skin-tone";

    /// <summary>Completes once every portrait is read, after which a court card paints as quickly as any other.</summary>
    public static Task PortraitsRead => Illustrations.WhenRead(King, Crown, Queen, Jack);

    public static void PaintCourt(SKCanvas canvas, string suit, string rank) => InWindow(canvas, SuitMarks.ColorOf(suit), () =>
    {
        if (rank == "k")
        {
            canvas.Draw(Illustrations.Get(King), new(64.5f, 106), 56);
            // The crown follows the king so that it lies over his head.
            canvas.Draw(Illustrations.Get(Crown), new(64.5f, 77), 38);
        }
        else if (rank == "q")
        {
            canvas.Draw(Illustrations.Get(Queen), new(64.5f, 104), 63);
        }
        else
        {
            // Any rank other than "k" or "q" ends up here, so the caller must pass only court
            // ranks.
            canvas.Draw(Illustrations.Get(Jack), new(64.5f, 102), 68);
        }
    });

    public static void PaintJoker(SKCanvas canvas, SKColor ink)
    {
        foreach (var (row, letter) in "JOKER".Index())
        {
            // Rows 0 to 4 put the letters at y 17 to 97, in the strip left of the window.
            canvas.Text(letter.ToString(), new(18, 17 + row * 20), 23, ink);
        }

        InWindow(canvas, ink, () =>
        {
            // Moves the origin to the jester's own zero point; the Restore in InWindow undoes it.
            canvas.Translate(64.5f, 101);
            PaintJester(canvas);
        });
    }

    static void InWindow(SKCanvas canvas, SKColor ink, Action portrait)
    {
        // Only an ink equal to SuitMarks.Red gets the red drape; any other gets the blue one.
        var drape = ink == SuitMarks.Red ? new SKColor(0xFFC22B42) : new SKColor(0xFF33479E);
        using var window = SKPath.ParseSvgPathData(Window);
        canvas.Fill(window, Brush.Radial(new(0.5f, 0.45f), 0.7f, drape.Lighten(0.35f), drape, drape.Darken(0.3f)));
        canvas.Save();
        canvas.ClipPath(window, antialias: true);
        portrait();
        canvas.Restore();
        // Stroked after the Restore, since the clip would cut off the outer half of the line.
        canvas.Stroke(window, Brush.Vertical(Theme.Gold, Theme.Gold.Darken(0.2f)), 1.8f);
    }

    /// <summary>
    /// Coordinates are relative to the origin set by the caller. Order matters: the face covers the
    /// collar's top, the cap covers the forehead, and the gold band hides the cap's lower edge.
    /// </summary>
    static void PaintJester(SKCanvas canvas)
    {
        var (green, violet, lines) = (new SKColor(0xFF2FC27A), new SKColor(0xFFB784FF), new SKColor(0xFF4A2412));
        canvas.Fill("M-10 18L-25 27L-13 28L-11 36L0 30L11 36L13 28L25 27L10 18Z", Theme.Text);
        canvas.FillCircle(new(0, 9), 15, Brush.Vertical(new(0xFFFFE3C4), new(0xFFF2BE92)));
        canvas.Stroke("M-9 8Q-6 4.5 -3 8M3 8Q6 4.5 9 8", lines, 1.5f);
        canvas.Fill("M-8 14Q0 17 8 14Q6 21 0 21Q-6 21 -8 14Z", SuitMarks.Red.Darken(0.25f));
        canvas.FillCircle(new(0, 11.5f), 2.2f, Theme.Bad);

        canvas.Fill("M-9 -2Q-10 -22 0 -33Q10 -22 9 -2Z", Brush.Gold);
        canvas.Fill("M0 -2Q-4 -22 -16 -21Q-25 -19 -24 -7Q-16 -14 -14 1Z", Brush.Vertical(green, green.Darken(0.25f)));
        canvas.Fill("M0 -2Q4 -22 16 -21Q25 -19 24 -7Q16 -14 14 1Z", Brush.Vertical(violet, violet.Darken(0.25f)));
        canvas.Stroke("M-14 1Q0 -5 14 1", Brush.Gold, 4);
        foreach (var bell in (Vector2[])[new(-23.5f, -5), new(0, -34), new(23.5f, -5)])
        {
            canvas.FillCircle(bell, 3.2f, Brush.Gold);
        }
    }
}
