namespace Ulvanta.Art;

/// <summary>Square, opaque portraits, composed so that cutting them round loses nothing of the face.</summary>
public static class Avatars
{
    /// <summary>
    /// The colours must stay above All: static initialisers run in textual order, and Portrait
    /// would otherwise be handed default, transparent colours.
    /// </summary>
    static readonly SKColor Indigo = new(0xFF4657C4), Teal = new(0xFF15909A), Rose = new(0xFFC2456F), Amber = new(0xFFD18F2A);
    static readonly SKColor Violet = new(0xFF8150CF), Jade = new(0xFF279663), Sky = new(0xFF3388D4), Coral = new(0xFFD15F45);

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Portrait("noto:man-office-worker-medium-skin-tone", Indigo),
        Portrait("noto:woman-medium-skin-tone-curly-hair", Rose),
        Portrait("noto:man-wearing-turban-medium-skin-tone", Teal),
        Portrait("noto:woman-with-headscarf-medium-light-skin-tone", Amber),
        Portrait("noto:man-singer-medium-light-skin-tone", Jade),
        Portrait("noto:woman-in-tuxedo-medium-dark-skin-tone", Sky),
        Portrait("noto:man-medium-skin-tone-white-hair", Violet),
        Portrait("noto:woman-light-skin-tone-red-hair", Teal),
        Portrait("noto:man-medium-dark-skin-tone-curly-hair", Amber),
        Portrait("noto:woman-pilot-medium-skin-tone", Violet),
        Portrait("noto:man-in-tuxedo-medium-skin-tone", Coral),
        Portrait("noto:woman-medium-light-skin-tone-white-hair", Jade),
        Portrait("noto:man-detective-medium-light-skin-tone", Sky),
        Portrait("noto:woman-artist-medium-skin-tone", Indigo),
        Portrait("noto:man-dark-skin-tone-bald", Rose),
        Portrait("noto:woman-office-worker-medium-light-skin-tone", Coral),
    ];

    /// <summary>Stands in for a player whose picture is missing or still loading.</summary>
    public static Sprite Unknown { get; } = Sprite.Vector(100, 100, (canvas, size) =>
    {
        var figure = Brush.Vertical(Theme.Quiet, Theme.Quiet.Mix(Theme.Dusk, 0.35f));
        canvas.Fill(Figures.Box(size), Brush.Vertical(Theme.Dusk.Lighten(0.12f), Theme.Raised));
        canvas.FillCircle(new(50, 40), 18, figure);
        // The shoulders start at y 64, six below the head, which ends at 40 + 18 = 58.
        canvas.Fill("M15 100C15 74 30 64 50 64C70 64 85 74 85 100Z", figure);
    });

    static Sprite Portrait(string sitter, SKColor ground) => Sprite.Vector(100, 100, (canvas, size) =>
    {
        // The light centres on (50, 35) and reaches 80 units, so only the bottom corners, about 82
        // away, lie past the last colour.
        canvas.Fill(Figures.Box(size), Brush.Radial(new(0.5f, 0.35f), 0.8f, ground.Lighten(0.35f), ground, ground.Darken(0.4f)));
        // At 92 long and centred on y 57, a picture can reach 57 + 46 = 103, so the clip trims it
        // at the square's edge.
        canvas.ClipRect(Figures.Box(size));
        canvas.Draw(Illustrations.Get(sitter), new(50, 57), 92);
    });
}
