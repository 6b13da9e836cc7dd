namespace Ulvanta.Rummy.View;

/// <summary>The label under one group of the hand, exactly as wide as the group: green for a meld, red otherwise.</summary>
sealed class PanelPositioner : Row
{
    const float Top = 544;
    const float GlideSeconds = 0.22f;

    /// <summary>Under a single card there is room for the words only.</summary>
    const float NarrowestWithMark = 120;

    static readonly SKColor Mint = Theme.Good.Lighten(0.35f);
    static readonly Sprite Green = Skins.Flat(new SKColor(0xFF073A25), 8);
    static readonly Sprite Red = Skins.Flat(new SKColor(0xFFA81C30), 8);

    readonly Picture mark = new Picture().Sized(15);
    readonly Label text = new("", Texts.Strong.Sized(14) with { Font = Fonts.SemiBold }, TextFit.Shrink);
    Tween? stretch;

    public PanelPositioner()
    {
        (Height, Gap, Padding, Justify, Clips) = (28, 4, (3, 0), Ulvanta.Engine.Align.Center, true);
        this.At(0, Top).Hide().Add(mark, text);
    }

    public void Present(string label, bool active, float left, float width)
    {
        (text.Text, text.Color, Background) = (label, active ? Mint : Theme.Text, active ? Green : Red);
        mark.Sprite = active ? Icons.Get("lucide:check", Mint) : Icons.Get("lucide:x");
        mark.Visible = width >= NarrowestWithMark;
        if (!Visible)
        {
            (X, Width, Opacity, Visible) = (left, width, 0, true);
            this.FadeTo(1, 2 * GlideSeconds);
        }

        stretch?.Stop();
        stretch = this.Animate(Width ?? width, width, GlideSeconds, now => Width = now).Eased(Ease.OutCubic);
        this.MoveTo(left, Top, GlideSeconds).Eased(Ease.OutCubic);
    }
}
