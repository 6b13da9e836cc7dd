namespace Ulvanta.Rummy.View;

/// <summary>The label under one group of the hand, exactly as wide as the group: green for a meld, red otherwise.</summary>
sealed class PanelPositioner : Row
{
    const float GlideSeconds = 0.22f;

    /// <summary>Under a single card there is room for the words only.</summary>
    const float NarrowestWithMark = 120;

    const float Corner = 8;
    const float MarkSize = 15;

    static readonly SKColor Mint = Theme.Good.Lighten(0.35f);
    static readonly SKColor Green = new(0xFF073A25);
    static readonly SKColor Red = new(0xFFA81C30);

    readonly Picture mark = new Picture().Sized(MarkSize);
    readonly Label text = new("", Texts.Strong.Sized(14) with { Font = Fonts.SemiBold }, TextFit.Shrink);
    Tween? stretch;

    SKColor Fill { get; set => Change(ref field, value); } = Red;

    static Sprite Valid => Icons.Get("lucide:check", Mint);

    static Sprite Invalid => Icons.Get("lucide:x");

    public PanelPositioner()
    {
        (Height, Gap, Padding, Justify, Clips) = (28, 4, (3, 0), Ulvanta.Engine.Align.Center, true);
        this.At(0, 0).Hide().Add(mark, text);
    }

    public void Present(string label, bool active, float left, float top, float width)
    {
        (text.Text, text.Color, Fill) = (label, active ? Mint : Theme.Text, active ? Green : Red);
        mark.Sprite = active ? Valid : Invalid;
        mark.Visible = width >= NarrowestWithMark;
        if (!Visible)
        {
            (X, Y, Width, Opacity, Visible) = (left, top, width, 0, true);
            this.FadeTo(1, 2 * GlideSeconds);
        }

        stretch?.Stop();
        stretch = this.Animate(Width ?? width, width, GlideSeconds, now => Width = now).Eased(Ease.OutCubic);
        this.MoveTo(left, top, GlideSeconds).Eased(Ease.OutCubic);
    }

    /// <summary>The marks are first shown at the end of the deal, while the cards turn: they are painted as the table opens.</summary>
    public static void PrepareMarks() => Stage.Current.Prepare([Valid, Invalid], new Vector2(MarkSize));

    protected override bool HasContent => true;

    // Drawn as a shape, not a picture: it glides to a new width in every frame, and a picture would be painted anew for each.
    protected override void Draw(DrawContext draw) => draw.Canvas.DrawRoundRect(Box, Corner, Corner, draw.Fill(Fill));
}
