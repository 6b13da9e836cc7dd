using System.Globalization;

namespace Ulvanta.Account.Lobby;

/// <summary>The tile of one tournament type, which leads to that type's tournaments.</summary>
sealed class Tournamenttypedata : Button
{
    /// <summary>
    /// Drawn while a type's picture comes, and where it names none or it cannot be fetched. Types take these in turn by id, so
    /// that two without pictures side by side still look apart.
    /// </summary>
    static readonly Sprite[] StandIns =
    [
        StandIn(new SKColor(0xFF7134C4), "noto:trophy", "rsa", "jkr1"),
        StandIn(new SKColor(0xFFC02A5E), "noto:crossed-swords", "bpk", "rpk"),
        StandIn(new SKColor(0xFF14935F), "noto:1st-place-medal", "blq", "rsq"),
        StandIn(new SKColor(0xFF3446C2), "noto:crown", "rpa", "bla"),
    ];

    readonly string id;

    public Tournamenttypedata(DataItem type) : base(Skins.Choice)
    {
        id = type.id.ToString(CultureInfo.InvariantCulture);
        var img = new Picture { CornerRadius = 8, Fit = PictureFit.Cover };
        var txt = new Label(type.name, Texts.Strong, TextFit.Ellipsis).Aligned(Align.Center).Tall(36);
        Add(new Column(img.Grow(), txt) { Gap = 4 }.Fill(8));
        img.Load(PictureUrl.Notification(type.image), StandIns[Math.Abs(type.id % StandIns.Length)]);
        Clicked += showtables;
    }

    /// <summary>An emblem between two lifted cards, on a tile's ground.</summary>
    static Sprite StandIn(SKColor color, string emblem, string left, string right) => Sprite.Vector(240, 135, (canvas, size) =>
    {
        TileArt.Background(color, cornerRadius: 0).PaintIn(canvas, Figures.Box(size));
        canvas.Draw(CardArt.Face(left).WithShadow(blur: 4, drop: 4), new(62, 70), 70, -18);
        canvas.Draw(CardArt.Face(right).WithShadow(blur: 4, drop: 4), new(178, 70), 70, 18);
        canvas.Draw(Illustrations.Get(emblem).WithShadow(blur: 5, drop: 5), size / 2, 96);
    });

    void showtables()
    {
        Configuration.Store.Set("tournament_type_id", id);
        SceneLoader.Instance.LoadDynamicScene("Select_Tournament");
    }
}
