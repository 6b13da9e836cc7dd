namespace Ulvanta.Account.Lobby;

/// <summary>A game's picture and name on a plate of its colour.</summary>
sealed class GameTile : Button
{
    const float Corner = 16;

    static readonly Skin Rim = new(SKColors.White.WithAlpha(14), Corner) { Border = Theme.Gold, BorderWidth = 2.5f };

    readonly Label title, blurb;
    readonly Picture art;

    public GameTile(playbuttongames game) : base(new ButtonStyle(TileArt.Background(game.Color, Corner)))
    {
        (Game, Name, FocusRadius) = (game, game.name, Corner);
        title = new Label(game.name, Texts.Strong, TextFit.Wrap).Aligned(Align.Center);
        blurb = new Label(game.Blurb, Texts.Small, TextFit.Wrap).Aligned(Align.Center);

        art = new Picture(game.Art).Fill((5, 10, 5, 0));
        var words = new Column(title, blurb) { Gap = 4, Justify = Align.Center, MinSize = new Vector2(0, 44), Margin = (8, 0, 8, 12) };
        var rim = new Node().Fill().On(Rim).Hide();
        Progress = new LoaderScript(art) { Name = "Progress" };
        Add(new Column(new Node(art).Grow(), words).Fill(), rim, Progress);

        IsPoster = false;
        StateChanged += () =>
        {
            rim.Visible = IsHovered;
            art.MoveTo(0, IsHovered ? -5 : 0, 0.12f);
        };
    }

    public playbuttongames Game { get; }

    /// <summary>
    /// Paints the game's picture at the size that it is laid out at, with the others side by side: a tile that scrolls
    /// into view would otherwise paint it in the middle of the scroll.
    /// </summary>
    public void PrepareArt()
    {
        if (art.Sprite is { Size: { X: > 0, Y: > 0 } natural } sprite && art.Size is { X: > 0, Y: > 0 } room)
        {
            Stage.Prepare([sprite], natural * Math.Min(room.X / natural.X, room.Y / natural.Y));
        }
    }

    public LoaderScript Progress { get; }

    /// <summary>A large tile has room for a larger name and the blurb.</summary>
    public bool IsPoster
    {
        set => (blurb.Visible, title.Style) = (value, Texts.Strong.Sized(value ? 22 : 16.5f) with { Shadow = true });
    }
}
