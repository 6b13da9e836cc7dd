namespace Ulvanta.Games.Rounds;

/// <summary>The lamps that a light runs along, one lit at a time.</summary>
public sealed class Lamps : Node
{
    const float AfterglowSeconds = 0.16f;

    readonly List<(Node Lamp, Node Light)> lamps = [];

    /// <summary>The lamp that is lit, counted from 0; null when all are dark.</summary>
    public int? Lit { get; private set; }

    public Node this[int index] => lamps[index].Lamp;

    /// <summary>Adds the next lamp. <paramref name="light"/> is the piece of it that shows only while it is lit.</summary>
    public void Hang(Node lamp, Node light)
    {
        light.Opacity = 0;
        lamps.Add((Add(lamp), light));
    }

    public void Light(int? index)
    {
        if (Lit is { } before)
        {
            lamps[before].Light.FadeTo(0, AfterglowSeconds);
        }

        if ((Lit = index) is { } now)
        {
            lamps[now].Light.KillTweens();
            lamps[now].Light.Opacity = 1;
        }
    }
}
