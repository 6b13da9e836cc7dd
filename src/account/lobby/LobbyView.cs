namespace Ulvanta.Account.Lobby;

/// <summary>The header on top and the menu at the foot. The banners stand beside the games, or above them in portrait.</summary>
sealed class LobbyView : Column
{
    public const float Gutter = 24;

    public LobbyView()
    {
        var middle = new Stack(vertical: false, Banners, Games.Grow()) { Gap = Gutter, Align = Engine.Align.Stretch };
        Gap = 20;
        this.Fill().Add(Header, middle.Grow().Spaced((Gutter, 0)), Menu.Spaced((Gutter, 0, Gutter, 20)));
        WhenTurned(portrait => (middle.Vertical, middle.Gap) = (portrait, portrait ? 20 : Gutter));
    }

    public LobbyHeader Header { get; } = new();
    public BannerStrip Banners { get; } = new();
    public GameGrid Games { get; } = new();
    public LobbyMenu Menu { get; } = new();
}
