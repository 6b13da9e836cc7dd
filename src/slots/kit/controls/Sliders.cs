namespace Ulvanta.Slots.Kit.Controls;

/// <summary>A slider that shows its fraction as a bar filling from the left.</summary>
public sealed class SimpleSlider : PSlider
{
    readonly ProgressBar fillImage = new(Skins.Flat(Theme.Night), Skins.Flat(Theme.Gold));

    public SimpleSlider() => Add(fillImage.Fill());

    protected override void ShowFill() => fillImage.Value = fillAmount;
}

/// <summary>A slider made of so many pieces, the first of which light up as it fills.</summary>
public sealed class ProgressBarSlider : PSlider
{
    readonly List<Picture> full = [];

    public ProgressBarSlider(int pieces, Sprite piece)
    {
        var row = Add(new Row { Gap = 3 }.Fill());
        for (var i = 0; i < pieces; i++) full.Add(row.Add(new Picture(piece).Grow()));
        ShowFill();
    }

    protected override void ShowFill()
    {
        for (var i = 0; i < full.Count; i++) full[i].Opacity = i < (int)MathF.Round(fillAmount * full.Count) ? 1 : 0.2f;
    }
}

/// <summary>
/// A bar in two fills, the reached part and the rest, with a pointer at the meeting point. The pointer keeps between
/// <see cref="minPointerAmount"/> and <see cref="maxPointerAmount"/> of the bar, so that at either end it stays whole.
/// </summary>
public sealed class ProgressSlider : PSlider
{
    public Sprite left { get; init; } = Skins.Flat(Theme.Gold);

    public Sprite right { get; init; } = Skins.Flat(Theme.Raised);

    public Sprite pointer { get; init; } = KitArt.Pointer;

    public float minPointerAmount { get; init; } = 0.03f;

    public float maxPointerAmount { get; init; } = 0.97f;

    protected override bool HasContent => true;

    /// <summary>Where the pointer stands, as a part of the bar's length.</summary>
    public float PointerAmount => float.Lerp(minPointerAmount, maxPointerAmount, fillAmount);

    protected override void ShowFill() => Redraw();

    protected override void Draw(DrawContext draw)
    {
        var (width, height) = (Size.X, Size.Y);
        var bar = height * 0.5f;
        var top = (height - bar) / 2;
        var split = width * fillAmount;
        draw.Sprite(right, SKRect.Create(0, top, width, bar));
        if (split > 0) draw.Sprite(left, SKRect.Create(0, top, split, bar));
        var at = width * PointerAmount;
        draw.Sprite(pointer, SKRect.Create(at - height / 2, 0, height, height));
    }
}
