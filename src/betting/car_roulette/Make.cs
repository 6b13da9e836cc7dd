using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.CarRoulette;

/// <summary>
/// One of the eight makes. Their names, emblems and cars are our own inventions; the wire still knows each by its code and
/// its old key, such as "toyota_amount".
/// </summary>
sealed class Make
{
    Make(int code, string name, int odds, uint color, string sign, BodyStyle body)
    {
        Color = new SKColor(color);
        Spot = new Spot(code, name, $"×{odds}", Color.Darken(0.42f)) { Art = CarArt.FromSide(body, Color.Lighten(0.12f)) };
        Emblem = CarArt.Emblem(sign, Color);
        Mark = CarArt.Tile(Spot.Art!, Spot.Color);
    }

    /// <summary>In the order of the track, which is that of their codes.</summary>
    public static IReadOnlyList<Make> All { get; } =
    [
        new(1, "Velora", 5, 0xFF2F7BEA, "lucide:zap", BodyStyle.Saloon),
        new(2, "Ridgeback", 5, 0xFF5E9E24, "lucide:mountain", BodyStyle.OffRoader),
        new(3, "Aurelle", 5, 0xFF10A0A6, "lucide:wind", BodyStyle.Estate),
        new(4, "Kessara", 5, 0xFFE56A1C, "lucide:flame", BodyStyle.Coupe),
        new(5, "Sovrana", 10, 0xFF8257E8, "lucide:crown", BodyStyle.Limousine),
        new(6, "Lumeno", 15, 0xFFD83C98, "lucide:feather", BodyStyle.Roadster),
        new(7, "Vantorra", 25, 0xFFD19A08, "lucide:gem", BodyStyle.Wedge),
        new(8, "Ardentis", 40, 0xFFE22D3E, "lucide:rocket", BodyStyle.Racer),
    ];

    public SKColor Color { get; }

    public Spot Spot { get; }

    public Sprite Emblem { get; }

    /// <summary>The make among the last results: its bet box in small, the car on the box's own colour.</summary>
    public Sprite Mark { get; }

    public static Make? Of(int code) => All.ElementAtOrDefault(code - 1);
}
