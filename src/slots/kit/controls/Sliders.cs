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
