namespace Ulvanta.Core;

/// <summary>The gold bar of loads and downloads.</summary>
public sealed class LoadingBar : PSlider
{
    readonly ProgressBar bar;

    public LoadingBar() => bar = Add(Inputs.Progress().FillWidth());

    protected override void ShowFill() => bar.Value = fillAmount;
}
