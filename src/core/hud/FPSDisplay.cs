namespace Ulvanta.Core;

/// <summary>The smoothed frame time. While it is shown the app never rests, so it is for measuring only.</summary>
public sealed class FPSDisplay : Label
{
    double deltaTime;

    public FPSDisplay() : base("", Texts.Small)
    {
        var last = Stage.RealTime;
        this.EveryFrame(_ =>
        {
            deltaTime += (Stage.RealTime - last - deltaTime) * 0.1;
            last = Stage.RealTime;
            if (deltaTime > 0) Text = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";
        });
    }
}
