using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Roulette3D;

/// <summary>The slanted cloth, painted once through its plane: cells, numbers and lines all lean away together.</summary>
static class ClothArt
{
    static readonly SKColor Baize = new(0xFF0F6A3E);

    /// <summary>The cloth for a plane, in a box whose top left is <paramref name="origin"/> on the screen.</summary>
    /// <param name="upright">
    /// The plane stands the cloth on end: its lettering is written upright on the screen, over the cells that lean away.
    /// </param>
    public static Sprite For(ClothPlane plane, SKPoint origin, bool upright = false) => Sprite.Fitting((canvas, size) =>
    {
        canvas.Translate(-origin.X, -origin.Y);
        var screen = canvas.TotalMatrix;
        canvas.Concat(plane.ToScreen);
        var whole = SKRect.Create(plane.Flat);
        canvas.Fill(whole.Inset(-14), Brush.Vertical(new SKColor(0xFF6B3A1C), new SKColor(0xFF3C1E0D)), 18);
        canvas.Fill(whole.Inset(-4), Brush.Radial(Baize.Lighten(0.12f), Baize.Darken(0.3f)), 8);
        foreach (var space in ClothLayout.Spaces.Where(space => space.IsCell))
        {
            var cell = space.Flat.Inset(2);
            canvas.Fill(cell, ColourOf(space), 5);
            canvas.Stroke(cell, Theme.Gold.WithAlpha(170), 1.5f, 5);
            if (!upright)
            {
                canvas.Text(Lettering(space), new Vector2(cell.MidX, cell.MidY), space.Name.StartsWith("high") ? 24 : 17, SKColors.White, maxWidth: cell.Width - 8);
            }
        }

        if (upright)
        {
            canvas.SetMatrix(screen);
            foreach (var space in ClothLayout.Spaces.Where(space => space.IsCell))
            {
                var box = plane.Bounds(space.Flat.Inset(2));
                var centre = plane.Project(space.Flat.MidX, space.Flat.MidY);
                canvas.Text(Lettering(space), new Vector2(centre.X, centre.Y), space.Name.StartsWith("high") ? 22 : 16, SKColors.White, maxWidth: box.Width - 10);
            }
        }
    });

    static SKColor ColourOf(BetSpace space) => space.Id switch
    {
        44 => PocketArt.Red,
        45 => PocketArt.Black,
        <= 36 => PocketArt.Of(space.Id),
        _ => Baize.Lighten(0.05f),
    };

    static string Lettering(BetSpace space) => space.Name switch
    {
        ['h', 'i', 'g', 'h', .. var number] => number,
        ['2', 't', 'o', '1', ..] => "2 to 1",
        "1to18" => "1 to 18",
        "19to36" => "19 to 36",
        var name => char.ToUpperInvariant(name[0]) + name[1..],
    };
}
