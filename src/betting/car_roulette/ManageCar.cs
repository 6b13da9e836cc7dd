namespace Ulvanta.Betting.CarRoulette;

/// <summary>The car on the circuit, with a trail of light that grows with its speed.</summary>
public sealed class ManageCar : Node
{
    const int RaceLaps = 3;
    const float RaceSeconds = 3.9f;
    const float WarmUpSeconds = 8;
    const int TrailLength = 14;

    /// <summary>Each light of the trail shows where the car was this much earlier than the one before it.</summary>
    const float TrailLagSeconds = 0.007f;

    readonly List<Node> trail = [];
    Tween? driving;
    float laps;

    public ManageCar()
    {
        for (var i = 0; i < TrailLength; i++)
        {
            var fading = 1 - (float)i / TrailLength;
            trail.Add(Add(new Picture(Lights.Glow(new SKColor(0xFFFF9A3C))) { Opacity = 0.8f * fading }.Sized(46).CenteredAt(0, 0).Hide()));
        }

        Body = Add(new Picture(CarArt.FromAbove).Sized(72, 36).CenteredAt(0, 0));
        Place(0);
    }

    public Node Body { get; }

    /// <summary>One easy lap as the table opens, ending on the grid.</summary>
    public void WarmUp() => Drive(0, 1, WarmUpSeconds, Ease.InOutSine);

    /// <summary>Three laps from the grid and on to a bay, counted from 0. Without a bay the race ends on the grid.</summary>
    public void RestartPath(int? stopCar) =>
        Drive(0, RaceLaps + (stopCar is { } bay ? Circuit.Path.LapsTo(Circuit.Parking(bay)) : 0), RaceSeconds, Ease.OutSine);

    /// <summary>Finishes the lap from wherever the car is.</summary>
    public void ReturnToGrid(float seconds) => Drive(laps, MathF.Ceiling(laps), seconds, Ease.InOutSine);

    void Drive(float from, float to, float seconds, Ease ease)
    {
        driving?.Stop();
        driving = this.Animate(0, seconds, seconds, passed =>
        {
            Place(LapsAfter(passed));
            for (var i = 0; i < trail.Count; i++)
            {
                trail[i].Position = Circuit.Path.PointAt(LapsAfter(passed - (i + 1) * TrailLagSeconds));
                trail[i].Visible = passed < seconds && Vector2.Distance(trail[i].Position, Body.Position) > 20;
            }
        }).Eased(Ease.Linear);

        float LapsAfter(float passed) => float.Lerp(from, to, ease.At(passed / seconds));
    }

    void Place(float at) => (laps, Body.Position, Body.Rotation) = (at, Circuit.Path.PointAt(at), Circuit.Path.HeadingAt(at));
}
