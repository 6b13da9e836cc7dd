namespace Ulvanta.Wallet.Common;

/// <summary>The frame of a money screen. It has one size for each orientation, so that it holds still as replies arrive.</summary>
class WalletPopup : Popup
{
    const float PortraitWidth = 680;

    /// <summary>Nearly the whole scene, for long lists.</summary>
    public static readonly Vector2 Large = new(1180, 672);

    /// <param name="portraitHeight">Null to be as tall as the content.</param>
    public WalletPopup(string title, Vector2 landscape, float? portraitHeight)
        : base(title)
    {
        Body.Gap = 16;
        WhenTurned(portrait => (PanelWidth, PanelHeight) = portrait ? (PortraitWidth, portraitHeight) : (landscape.X, landscape.Y));
    }

    protected void AddToHeader(Node node) => Header.Insert(Header.Children.Count - 1, node);

    /// <summary>It stands beside the title where there is room, and under it in portrait.</summary>
    protected void AddToolbar(Node toolbar) => WhenTurned(portrait => (portrait ? Body : (Node)Header).Insert(portrait ? 0 : 1, toolbar));
}
