namespace Ulvanta.Account.Lobby;

/// <summary>One picture from the server, large. Where there is none, the emblem stands in.</summary>
sealed class PicturePopup : Popup
{
    public PicturePopup(string title, Sprite? picture, string done) : base(title)
    {
        PanelWidth = 680;
        var frame = new Picture(picture ?? TileArt.Of(Emblem.Mark)) { Name = "Picture", CornerRadius = 12, Height = 351 };
        Body.Add(frame.On(Skins.Well), Ui.Primary(done).Wide(240).OnTap(Close));
    }
}
