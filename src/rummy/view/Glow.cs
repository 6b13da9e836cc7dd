namespace Ulvanta.Rummy.View;

/// <summary>A gold light that breathes around a pile for as long as it is shown.</summary>
sealed class Glow : Node
{
    const float Duration = 0.5f;

    public static readonly Sprite Halo = Sprite.Fitting((canvas, size) =>
    {
        canvas.Stroke(Figures.Box(size).Inset(-4), ((Brush)Theme.Gold).Blurred(6), 9, 12);
        canvas.Stroke(Figures.Box(size).Inset(-4), Theme.Gold.Lighten(0.3f), 2.5f, 11);
    }, overhang: 26);

    public Glow()
    {
        this.Fill().On(Halo).Hide();
        this.Animate(1, 0.4f, Duration, opacity => Opacity = opacity).Eased(Ease.InOutSine).Repeat(backAndForth: true);
    }
}
