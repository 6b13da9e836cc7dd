/*
 * Builds one scene from five bands in a column: avatars, marks, game tiles, and samples of the two
 * embedded picture sets. Spread turns a sequence of nodes into a stretched row, Samples picks
 * embedded names by prefix and lets the caller decide how to draw them, and Tile composes a
 * picture and a title on a coloured background.
 */
namespace Ulvanta.Tour.Art;

/// <summary>Avatars, dice, marks, tile pictures, and the icons and illustrations that the program carries.</summary>
sealed class IconSheet : Scene
{
    public IconSheet()
    {
        // The two spreads add a mark for each suit code and the six faces of a die, so a new suit
        // code appears here by itself.
        Sprite[] marks =
        [
            Emblem.Icon, Emblem.Mark, Chips.Coin, CardArt.WildBadge, Lights.Sparkle(Theme.Gold), Avatars.Unknown,
            .. SuitMarks.Codes.Select(suit => SuitMarks.Get(suit, Theme.Text)),
            .. Enumerable.Range(1, 6).Select(DieArt.Face),
        ];
        // The hex colours convert to SKColor as alpha, red, green and blue, so the leading FF
        // makes them opaque.
        Node[] tiles =
        [
            Tile("Fan", 0xFF1F9E6B, TileArt.Fan("rsj", "rsq", "rsk")),
            Tile("With a chip", 0xFF1E80A8, TileArt.Fan("bp7", "bp8", "bp9").WithChip(100)),
            Tile("Pair", 0xFFC23A1F, TileArt.Of("noto:dragon-face", "noto:tiger-face")),
            Tile("Single", 0xFFB01E55, TileArt.Of("noto:crown")),
            Tile("Two cards", 0xFF6C3FD0, TileArt.Fan("rpa", "bpa")),
            Tile("Dice", 0xFF8C2BB0, TileArt.Of(DieArt.Face(3), DieArt.Face(4))),
            Tile("Coin", 0xFF15807A, TileArt.Of(Chips.Coin)),
        ];

        Background = Backdrops.Night;
        Add(new Column(
            Spread(Avatars.All.Select(avatar => new AvatarView(68, avatar))),
            Spread(marks.Select(mark => new Picture(mark).Sized(60))),
            Spread(tiles),
            Samples("lucide", columns: 32, rows: 3, name => Ui.Icon(name, 26)),
            Samples("noto", columns: 26, rows: 3, name => Ui.Illustration(name, 40)))
        { Gap = 20 }.Fill(24));
    }

    static Row Spread(IEnumerable<Node> nodes) => new(nodes) { Justify = Align.Stretch };

    /// <summary>
    /// Shows at most columns times rows pictures, 96 for lucide and 78 for noto, and simply fewer
    /// if the set is smaller.
    /// </summary>
    static Grid Samples(string set, int columns, int rows, Func<string, Node> show) =>
        new(columns, Embedded.PictureNames.Where(name => name.StartsWith(set)).Take(columns * rows).Select(show)) { Gap = new(6, 8) };

    static Node Tile(string title, SKColor color, Sprite picture) =>
        new Node(new Picture(picture).Pin(Anchors.Top, 0, 20), new Label(title, Texts.Strong).Pin(Anchors.Bottom, 0, -16))
            .Sized(166, 204).On(TileArt.Background(color));
}
