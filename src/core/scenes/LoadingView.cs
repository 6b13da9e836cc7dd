namespace Ulvanta.Core;

/// <summary>The emblem over a fan of cards, the name and a bar.</summary>
sealed class LoadingView : Node
{
    static readonly (string Code, float Angle)[] Fan = [("bp10", -44), ("bpj", -22), ("bpq", 0), ("bpk", 22), ("bpa", 44)];

    // The pictures that stand still, by their side and their place from the centre: the window shows them before the rest.
    static readonly Still Glow = new(Lights.Glow(Theme.Gold.WithAlpha(46)), 640, new(0, -80));
    static readonly Still Rays = new(Lights.Rays(Theme.Gold.WithAlpha(34)), 700, new(0, -100));
    static readonly Still Mark = new(Emblem.Icon.WithShadow(5, 3), 136, new(0, -62));

    readonly Node fan;

    public LoadingView()
    {
        this.Fill();
        Add(Glow.Placed());
        Add(Rays.Placed());
        fan = Add(new Node().Fill());
        Add(Mark.Placed());
        Add(new Label("Ulvanta", Texts.Title.Sized(76) with { Tracking = 0.08f, Shadow = true }).Pin(Anchors.Center, 0, 72));
        Add(new Label("CARDS  ·  TABLES  ·  SLOTS", Texts.Quiet with { Tracking = 0.3f }).Pin(Anchors.Center, 0, 132));
        Bar = Add(new LoadingBar().Wide(380).Pin(Anchors.Center, 0, 200));
    }

    public PSlider Bar { get; }

    /// <summary>The backdrop and the still pictures where this view puts them in a window of the given size.</summary>
    public static void PaintStills(SKCanvas canvas, Vector2 window)
    {
        Backdrops.Night.Paint(canvas, window);
        var room = window.X > window.Y ? Scene.LandscapeSize : Scene.PortraitSize;
        var scale = MathF.Min(window.X / room.X, window.Y / room.Y);
        var centre = Vector2.Round((window - room * scale) / 2) + room * scale / 2;
        foreach (var still in (Still[])[Glow, Rays, Mark])
        {
            var middle = centre + still.Offset * scale;
            var half = still.Side * scale / 2;
            still.Sprite.PaintIn(canvas, new SKRect(middle.X - half, middle.Y - half, middle.X + half, middle.Y + half));
        }
    }

    /// <summary>
    /// Fans the cards out once their portraits are read. The window's first frame shows the rest at once rather than wait for
    /// the court portraits to be read.
    /// </summary>
    public void DealFan() => this.Run(async () =>
    {
        await CardArt.PortraitsRead;
        foreach (var (code, angle) in Fan)
        {
            var card = new CardView(code, width: 116) { Pivot = new Vector2(0.5f, 1.3f), Opacity = 0 };
            fan.Add(card.Pin(Anchors.Center, 0, -176));
            _ = card.FadeTo(1, 0.15f);
            _ = card.RotateTo(angle, 0.7f).Eased(Ease.OutCubic);
        }
    });

    readonly record struct Still(Sprite Sprite, float Side, Vector2 Offset)
    {
        public Picture Placed() => new Picture(Sprite).Sized(Side).Pin(Anchors.Center, Offset.X, Offset.Y);
    }
}
