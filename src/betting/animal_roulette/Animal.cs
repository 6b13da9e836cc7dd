using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AnimalRoulette;

/// <summary>One of the eight animals: its spot, and its pictures.</summary>
sealed class Animal
{
    Animal(int code, string name, int odds, uint color, string picture)
    {
        Spot = new Spot(code, name, $"×{odds}", new SKColor(color));
        Portrait = Illustrations.Get(picture);
        Medallion = Sprite.Vector(100, 100, (canvas, size) =>
        {
            canvas.FillCircle(size / 2, 50, Brush.Gold);
            canvas.FillCircle(size / 2, 46, Brush.Radial(new(0.5f, 0.35f), 0.7f, Spot.Color.Lighten(0.6f), Spot.Color.Lighten(0.1f)));
            canvas.StrokeCircle(size / 2, 45, Brush.Shade(0.3f), 2);
            canvas.Draw(Portrait, size / 2, 70);
        });
    }

    /// <summary>In the order of the ring, which is that of their codes.</summary>
    public static IReadOnlyList<Animal> All { get; } =
    [
        new(1, "Tiger", 5, 0xFF9C4716, "noto:tiger-face"),
        new(2, "Snake", 5, 0xFF6B3FA8, "noto:snake"),
        new(3, "Shark", 5, 0xFF1B5FA8, "noto:shark"),
        new(4, "Wolf", 5, 0xFF45557A, "noto:wolf"),
        new(5, "Cheetah", 10, 0xFF55701A, "noto:leopard"),
        new(6, "Bear", 15, 0xFF962F66, "noto:bear"),
        new(7, "Whale", 25, 0xFF0E7080, "noto:spouting-whale"),
        new(8, "Lion", 40, 0xFFA82430, "noto:lion"),
    ];

    public Spot Spot { get; }

    public Sprite Portrait { get; }

    /// <summary>The portrait on a gold-rimmed disc of the animal's colour.</summary>
    public Sprite Medallion { get; }

    public static Animal? Of(int code) => All.ElementAtOrDefault(code - 1);
}
