namespace Ulvanta.Betting.Aviator;

/// <summary>Clouds that pass behind the flight, the large ones faster, and come round again on the right.</summary>
sealed class CloudStrip : Node
{
    const float Seconds = 120;
    const float Distance = 6345;
    const float Widest = 210;

    static readonly (float X, float Y, float Width)[] Layout = [(150, 120, 120), (700, 58, 96), (480, 212, 170), (930, 160, Widest)];

    Tween? drift;
    float travelled;

    public CloudStrip()
    {
        Clips = true;
        Add(Layout.Select(cloud => new Picture(AviatorArt.Cloud).Wide(cloud.Width).At(0, cloud.Y)));
        Move(0);
    }

    /// <summary>Each round gives them another two minutes, so they come to rest when the server falls silent.</summary>
    public void Drift()
    {
        drift?.Stop();
        drift = this.Animate(travelled, travelled + Distance, Seconds, Move).Eased(Ease.Linear);
    }

    void Move(float distance)
    {
        travelled = distance;
        var lap = FlightView.Extent.X + Widest;
        for (var i = 0; i < Layout.Length; i++)
        {
            var x = (Layout[i].X - distance * Layout[i].Width / Widest) % lap;
            Children[i].X = (x < 0 ? x + lap : x) - Widest;
        }
    }
}
