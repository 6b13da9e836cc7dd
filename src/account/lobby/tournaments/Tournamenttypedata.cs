using System.Globalization;

namespace Ulvanta.Account.Lobby;

/// <summary>The tile of one tournament type, which leads to that type's tournaments.</summary>
sealed class Tournamenttypedata : Button
{
    readonly string id;

    public Tournamenttypedata(DataItem type) : base(Skins.Choice)
    {
        id = type.id.ToString(CultureInfo.InvariantCulture);
        var img = new Picture { CornerRadius = 8 }.On(TileArt.Background(new SKColor(0xFF7134C4), 8));
        var txt = new Label(type.name, Texts.Strong, TextFit.Ellipsis).Aligned(Align.Center).Tall(36);
        Add(new Column(img.Grow(), txt) { Gap = 4 }.Fill(8));
        img.Load(PictureUrl.Notification(type.image), TileArt.Of("noto:trophy"));
        Clicked += showtables;
    }

    void showtables()
    {
        Configuration.Store.Set("tournament_type_id", id);
        SceneLoader.Instance.LoadDynamicScene("Select_Tournament");
    }
}
