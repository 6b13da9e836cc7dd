namespace Ulvanta.Core;

/// <summary>The emblem over a fan of cards, the name and a bar.</summary>
sealed class LoadingView : Node
{
    static readonly (string Code, float Angle)[] Fan = [("rpj", -54), ("blq", -29), ("bpa", 54), ("rsk", 29)];

    public LoadingView()
    {
        this.Fill();
        Add(new Picture(Lights.Glow(Theme.Gold.WithAlpha(46))).Sized(640).Pin(Anchors.Center, 0, -80));
        Add(new Picture(Lights.Rays(Theme.Gold.WithAlpha(34))).Sized(700).Pin(Anchors.Center, 0, -100));
        foreach (var (code, angle) in Fan)
        {
            var card = Add(new Picture(CardArt.Face(code)) { Pivot = new Vector2(0.5f, 1.5f) }.Sized(100, 140).Pin(Anchors.Center, 0, -146));
            card.RotateTo(angle, 0.7f).Eased(Ease.OutCubic);
        }

        Add(new Picture(Emblem.Icon.WithShadow(5, 3)).Sized(190).Pin(Anchors.Center, 0, -130));
        Add(new Label("Ulvanta", Texts.Title.Sized(76) with { Tracking = 0.08f, Shadow = true }).Pin(Anchors.Center, 0, 62));
        Add(new Label("CARDS  ·  TABLES  ·  SLOTS", Texts.Quiet with { Tracking = 0.3f }).Pin(Anchors.Center, 0, 122));
        Bar = Add(new LoadingBar().Wide(380).Pin(Anchors.Center, 0, 190));
    }

    public PSlider Bar { get; }
}
