namespace Ulvanta.Rummy.View;

/// <summary>The place behind the last group where a dragged card starts a group of its own.</summary>
sealed class NewGroupSlot : Column
{
    const float SlotWidth = 66;

    static readonly SpriteFamily<SKColor> Outlines = new(color => Sprite.Fitting((canvas, size) =>
    {
        canvas.Fill(Figures.Box(size), Brush.Shade(0.3f), 9);
        canvas.Stroke(Figures.Box(size).Inset(1), ((Brush)color).Dashed(6), 2, 8);
    }));

    public NewGroupSlot()
    {
        (Name, Gap, Align, Justify, IsAimedAt) = ("New_Group", 4, Ulvanta.Engine.Align.Center, Ulvanta.Engine.Align.Center, false);
        this.Sized(SlotWidth, HandLayout.CardHeight).Hide();
        Add(Ui.Icon("lucide:plus", 24), new Label("New\ngroup", Texts.Small, TextFit.Wrap).Aligned(Ulvanta.Engine.Align.Center));
    }

    public bool IsAimedAt { set => Background = Outlines[value ? Theme.Gold : SKColors.White.WithAlpha(150)]; }

    /// <param name="row">The height of the hand's last row, at whose end it stands.</param>
    public void Offer(float handRight, float row)
    {
        this.CenteredAt(handRight + 12 + SlotWidth / 2, row).Show();
        Opacity = 0;
        this.FadeTo(1, 0.15f);
    }

    public bool Takes(Vector2 point) =>
        Visible && point.X >= X - SlotWidth / 2 - 6 && point.X <= X + SlotWidth && Math.Abs(point.Y - Y) <= HandLayout.CardHeight / 2 + 20;
}
