namespace Ulvanta.Art;

/// <summary>A round's clock: the seconds left inside a gold ring. The last ones are red, and beat.</summary>
public class CountdownDial : Node
{
    static readonly Skin Face = new(Theme.Panel, Skin.Round) { Bottom = Theme.Night, Shadow = 4 };

    readonly Label number;

    public CountdownDial(float size = 96)
    {
        (Width, Height, Background) = (size, size, Face);
        Ring = Add(new CountdownRing(Theme.Gold, size / 14) { UrgentAt = 3 }.Fill(size / 32));
        number = Add(new Label("", Texts.Strong.Sized(size * 0.4f), TextFit.Shrink).Aligned(Align.Center).Fill(size / 6));
        Ring.Ticked += ShowNumber;
    }

    public CountdownRing Ring { get; }

    /// <summary>How the dial words a count.</summary>
    public Func<int, string> Says { get; init; } = seconds => $"{seconds}";

    /// <inheritdoc cref="CountdownRing.Show"/>
    public void Show(int secondsLeft, int total) => Ring.Show(secondsLeft, total);

    /// <inheritdoc cref="CountdownRing.Count"/>
    public Tween Count(float seconds, float? total = null) => Ring.Count(seconds, total);

    void ShowNumber()
    {
        var urgent = Ring.SecondsLeft <= Ring.UrgentAt;
        (number.Text, number.Color) = (Says(Ring.SecondsLeft), urgent ? Theme.BadText : null);
        if (urgent)
        {
            number.Scale = 1.25f;
            number.ScaleTo(1, 0.3f);
        }
    }
}
