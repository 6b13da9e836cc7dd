namespace Ulvanta.Core;

/// <summary>The progress that a load shows. It runs on its own clock, which slows down while the real load lags behind.</summary>
sealed class LoadPace
{
    const int Steps = 25;
    const float Shortest = 0.2f, Longest = 5, Adaptation = 1.1f;

    float estimate = 0.25f;

    public float Shown { get; private set; }

    public float StepSeconds => estimate / Steps;

    public void Step(double elapsed, float realProgress)
    {
        Shown = Math.Min(1, Shown + 1f / Steps);
        if (elapsed < estimate / 2) return;
        if (realProgress < 0.5f) estimate = Math.Min(estimate * Adaptation, Longest);
        else if (realProgress > 0.5f) estimate = Math.Max(estimate / Adaptation, Shortest);
    }
}
