namespace Ulvanta.Core;

/// <summary>The emblem over a fan of cards, the name and a bar.</summary>
sealed class LoadingView : Node
{
    static readonly (string Code, float Angle)[] Fan = [("bp10", -44), ("bpj", -22), ("bpq", 0), ("bpk", 22), ("bpa", 44)];

    readonly Node fan;

    public LoadingView()
    {
        this.Fill();
        Add(new Picture(Lights.Glow(Theme.Gold.WithAlpha(46))).Sized(640).Pin(Anchors.Center, 0, -80));
        Add(new Picture(Lights.Rays(Theme.Gold.WithAlpha(34))).Sized(700).Pin(Anchors.Center, 0, -100));
        fan = Add(new Node().Fill());
        Add(new Picture(Emblem.Icon.WithShadow(5, 3)).Sized(136).Pin(Anchors.Center, 0, -62));
        Add(new Label("Ulvanta", Texts.Title.Sized(76) with { Tracking = 0.08f, Shadow = true }).Pin(Anchors.Center, 0, 72));
        Add(new Label("CARDS  ·  TABLES  ·  SLOTS", Texts.Quiet with { Tracking = 0.3f }).Pin(Anchors.Center, 0, 132));
        Bar = Add(new LoadingBar().Wide(380).Pin(Anchors.Center, 0, 200));
    }

    public PSlider Bar { get; }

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
}
