namespace Ulvanta.Core;

/// <summary>The gold bar of loads and downloads.</summary>
public sealed class LoadingBar : PSlider
{
    readonly ProgressBar bar;

    public LoadingBar()
    {
        Height = 10;
        bar = Add(new ProgressBar().Fill());
    }

    protected override void ShowFill() => bar.Value = fillAmount;
}
