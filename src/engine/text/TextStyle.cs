namespace Ulvanta.Engine;

public sealed record TextStyle(SKTypeface Font, float Size, SKColor Color)
{
    /// <summary>Tried, before the system's fonts, for letters that <see cref="Font"/> lacks.</summary>
    public SKTypeface? Fallback { get; init; }

    /// <summary>Extra room after each letter, as a fraction of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>A dark copy just below the text, to lift it off a picture.</summary>
    public bool Shadow { get; init; }

    public float LineHeight => MathF.Round(Size * 1.3f);

    /// <summary>From the top of a line to its baseline, chosen so that capitals stand in the middle of the line.</summary>
    public float Baseline => LineHeight / 2 + Size * 0.35f;

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle In(SKColor color) => this with { Color = color };
}
