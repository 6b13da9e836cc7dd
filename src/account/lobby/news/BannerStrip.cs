/*
 * Shows a row of banner pictures in a horizontal scroll view, as one wide page in landscape or as
 * narrower thirds in portrait. Show and each turn of the screen lead to Rebuild, which makes the
 * banners and dots anew and goes back to the first one. Scrolling marks the current dot and
 * restarts a short timer, and when that runs out Settle brings the strip to a whole banner. The
 * field resting holds the banner last settled on, from which Settle tells the direction of the
 * next move.
 */
namespace Ulvanta.Account.Lobby;

/// <summary>The server's banners: one at a time with page dots, or in portrait three abreast.</summary>
sealed class BannerStrip : Node
{
    const float Corner = 16, Gap = 14;
    const int MostDots = 6;

    static readonly Vector2 Page = new(308, 512), Third = new(214.6f, 356);
    static readonly Skin Edge = new(SKColors.Transparent, Corner) { Border = SKColors.White.WithAlpha(46) };

    readonly Row pages = new() { Gap = Gap };
    readonly Row dots = new();
    readonly Node standIn = StandIn();
    readonly ScrollView scroll;
    IReadOnlyList<Sprite> banners = [];
    Activity? settling;
    int resting;
    bool portrait;

    public BannerStrip()
    {
        scroll = new ScrollView(pages, vertical: false) { Name = "Banners", ShowsBar = false, ClipRadius = Corner };
        Add(standIn, scroll.Fill(), dots.Pin(Anchors.Bottom));
        scroll.Scrolled += OnScrolled;
        WhenTurned(isPortrait =>
        {
            // Set before Rebuild, which sizes the banners by it and gives dots only in landscape.
            portrait = isPortrait;
            (Width, Height) = portrait ? (null, Third.Y) : ((float?)Page.X, (float?)null);
            Rebuild();
        });
    }

    float Pitch => (portrait ? Third.X : Page.X) + Gap;

    /// <summary>
    /// The nearest banner: in landscape the pitch is 308 + 14 = 322, so an offset of 170 gives 0.53
    /// and counts as banner 1.
    /// </summary>
    int Current => (int)MathF.Round(scroll.Offset / Pitch);

    public void Show(IReadOnlyList<Sprite> pictures)
    {
        // The same pictures in the same order leave the strip alone, as a rebuild would throw the
        // player back to the first.
        if (pictures.SequenceEqual(banners)) return;
        banners = pictures;
        Rebuild();
    }

    void Rebuild()
    {
        var size = portrait ? Third : Page;
        pages.Clear();
        pages.Add(banners.Select(banner => new Node(new Picture(banner) { CornerRadius = Corner }.Fill(), new Node().Fill().On(Edge))
            .Named("Banner").On(Skins.Panel).Sized(size.X, size.Y)));
        dots.Clear();
        if (!portrait && banners.Count > 1) dots.Add(Enumerable.Range(0, Math.Min(banners.Count, MostDots)).Select(Dot));

        standIn.Visible = banners.Count == 0;
        (scroll.Offset, resting) = (0, 0);
        MarkDot();
    }

    Button Dot(int page) =>
        new Button(ButtonStyle.Bare with { HoverScale = 1.3f }, new Node().Sized(10).On(Skins.Flat(SKColors.White)).Centered())
        {
            Name = $"Banner {page + 1}",
            Focusable = false,
        }.Sized(30, 44).OnTap(() => scroll.ScrollTo(page * Pitch));

    void OnScrolled()
    {
        MarkDot();
        settling?.Stop();
        // Restarted by each scroll, so that Settle waits for 0.15 seconds without one.
        settling = this.After(0.15f, Settle);
    }

    /// <summary>
    /// The strip never rests between two banners. It goes on to the next one in the direction that it was moved, however little, so
    /// that an arrow key or a short swipe turns a whole page.
    /// </summary>
    void Settle()
    {
        if (scroll.IsPressed || scroll.IsMoving)
        {
            // Still held or gliding, so the wait starts over.
            OnScrolled();
            return;
        }

        const float Slack = 0.02f;
        var along = scroll.Offset / Pitch;
        // From resting 1, an offset of 1.1 pages gives Ceiling(1.08) = 2 and 0.9 gives Floor(0.92)
        // = 0, while 1.01 is within the slack and stays at 1. Taking the slack off before rounding
        // also keeps an overshoot to 2.01 from running on to 3.
        var page = along > resting + Slack ? MathF.Ceiling(along - Slack) : along < resting - Slack ? MathF.Floor(along + Slack) : resting;
        // The end of the strip need not fall on a whole pitch. In portrait, with a pitch of 228.6
        // and a MaxOffset of 300, the last stop is Ceiling(1.29) = 2, and it rests at 300 instead
        // of 457.2.
        resting = (int)Math.Clamp(page, 0, MathF.Ceiling(scroll.MaxOffset / Pitch - Slack));
        var rest = Math.Min(resting * Pitch, scroll.MaxOffset);
        if (Math.Abs(scroll.Offset - rest) > 0.5f) scroll.ScrollTo(rest);
    }

    void MarkDot()
    {
        for (var page = 0; page < dots.Children.Count; page++) dots.Children[page].Opacity = page == Current ? 1 : 0.4f;
    }

    static Node StandIn() => new Column(
        new Picture(Emblem.Mark).Sized(140),
        new Label("Ulvanta", Texts.Title.Sized(44)),
        Ui.Text("Pick a game and play"))
    {
        Background = TileArt.Background(new SKColor(0xFF3446C2), Corner),
        Align = Align.Center,
        Justify = Align.Center,
        Gap = 8,
    }.Fill();
}
