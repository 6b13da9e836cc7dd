namespace Ulvanta.Slots.Games.Payline;

/// <summary>The free-spin wheel: eight segments, one for each number of free spins, under a pointer at the top.</summary>
sealed class FreeSpinWheel : Drawing
{
    public const float Diameter = 380;
    const int Segments = 8;

    static readonly SKColor[] Colors =
    [
        new(0xFF7A2FD0), new(0xFF2F6FD6), new(0xFF1FA36B), new(0xFFE0A21A), new(0xFFD5374B), new(0xFF14897F), new(0xFFB8308F), new(0xFF3B47B8),
    ];

    public FreeSpinWheel()
        : base(static (_, _) => { }) => (Width, Height, Overhang) = (Diameter, Diameter, 4);

    /// <summary>Degrees, clockwise. At 0 the segment of one free spin is under the pointer.</summary>
    public float Angle
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    /// <summary>Turns twice round, then slows down onto the angle, coming to rest the same way round as it turned.</summary>
    public async Task TurnTo(float target)
    {
        await this.Animate(0, 720, 2, angle => Angle = angle);
        var rest = 720 + 360 + ((target % 360) + 360) % 360;
        await this.Animate(720, rest, 2, angle => Angle = angle).Eased(Ease.OutQuart);
        Angle = target;
    }

    protected override void Draw(DrawContext draw)
    {
        var canvas = draw.Canvas;
        var centre = Size / 2;
        var radius = Size.X / 2;
        canvas.FillCircle(centre, radius, Brush.Gold);
        canvas.FillCircle(centre, radius - 12, Theme.Night);
        for (var k = 0; k < Segments; k++)
        {
            var middle = k * 45 + Angle;
            canvas.Arc(centre, radius - 14, middle - 22.5f, 45, Colors[k]);
            canvas.Line(centre, Figures.Polar(centre, radius - 14, middle - 22.5f), Theme.Gold.WithOpacity(0.8f), 2);
            canvas.Text($"{k + 1}", Figures.Polar(centre, radius * 0.66f, middle), 40, SKColors.White);
        }
        for (var k = 0; k < 24; k++)
            canvas.FillCircle(Figures.Polar(centre, radius - 6, k * 15 + Angle), 3.5f, k % 2 == 0 ? SKColors.White : Theme.Gold.Darken(0.3f));
        canvas.FillCircle(centre, 54, Brush.Gold);
        canvas.FillCircle(centre, 44, Theme.Panel);
        canvas.Text("FREE", centre, 20, Theme.Gold);
    }
}
