using System.Globalization;

namespace Ulvanta.Account.Lobby;

/// <summary>The tile of one tournament type, which leads to that type's tournaments.</summary>
sealed class Tournamenttypedata : Button
{
    static readonly Sprite StandIn = Sprite.Vector(240, 135, (canvas, size) =>
    {
        TileArt.Background(new SKColor(0xFF7134C4), cornerRadius: 0).PaintIn(canvas, Figures.Box(size));
        canvas.Draw(Illustrations.Get("noto:trophy"), size / 2, 100);
    });

    readonly string id;

    public Tournamenttypedata(DataItem type) : base(Skins.Choice)
    {
        id = type.id.ToString(CultureInfo.InvariantCulture);
        var img = new Picture { CornerRadius = 8, Fit = PictureFit.Cover };
        var txt = new Label(type.name, Texts.Strong, TextFit.Ellipsis).Aligned(Align.Center).Tall(36);
        Add(new Column(img.Grow(), txt) { Gap = 4 }.Fill(8));
        img.Load(PictureUrl.Notification(type.image), StandIn);
        Clicked += showtables;
    }

    void showtables()
    {
        Configuration.Store.Set("tournament_type_id", id);
        SceneLoader.Instance.LoadDynamicScene("Select_Tournament");
    }
}
