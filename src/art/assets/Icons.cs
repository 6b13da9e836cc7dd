namespace Ulvanta.Art;

/// <summary>Line icons in any colour, by a name such as "lucide:bell". Write the name as one literal, so that the build finds it.</summary>
public static class Icons
{
    const float Grid = 24;

    static readonly SpriteFamily<(string Name, SKColor Color)> Family = new(key => Create(key.Name, key.Color));

    public static Sprite Get(string name, SKColor color) => Family[(name, color)];

    /// <summary>The icon in the colour of text.</summary>
    public static Sprite Get(string name) => Get(name, Theme.Text);

    static Sprite Create(string name, SKColor color)
    {
        Embedded.Require("lucide", name);
        return Sprite.Vector(Grid, Grid, (canvas, _) =>
        {
            var paths = Embedded.ReadPicture(name).Split('\t');
            using var stroked = SKPath.ParseSvgPathData(paths[0]);
            using var filled = SKPath.ParseSvgPathData(paths[1]);
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            canvas.DrawPath(filled, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2);
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            canvas.DrawPath(stroked, paint);
        });
    }
}
