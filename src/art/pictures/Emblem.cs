namespace Ulvanta.Art;

/// <summary>Ulvanta's own sign: a gold spade cut with a U.</summary>
public static class Emblem
{
    /// <summary>The sign alone, for splash screens and headers.</summary>
    public static Sprite Mark { get; } = Sprite.Vector(100, 100, (canvas, _) =>
    {
        canvas.Fill(SuitMarks.Spade, Brush.Gold);
        canvas.Stroke("M37 37V51A13 13 0 0 0 63 51V37", Theme.Panel, 7.5f);
    });

    /// <summary>The sign on its night-blue plate, for the window and the task bar.</summary>
    public static Sprite Icon { get; } = Sprite.Vector(100, 100, (canvas, size) =>
    {
        var plate = Figures.Box(size).Inset(2);
        canvas.Fill(plate, Brush.Radial(new(0.5f, 0.25f), 0.85f, new(0xFF3A4696), Theme.Panel), 22);
        canvas.Stroke(plate.Inset(1), Brush.Gold, 2, 21);
        canvas.Draw(Mark, new(50, 49), 72);
    });
}
