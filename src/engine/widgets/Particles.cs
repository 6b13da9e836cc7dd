namespace Ulvanta.Engine;

/// <summary>How particles look and fly. Each takes one of the sprites, and between 60% and all of the size, speed and life.</summary>
public sealed record ParticleStyle(params IReadOnlyList<Sprite> Sprites)
{
    public float Size { get; init; } = 20;

    /// <summary>Seconds. A particle fades away over the last third.</summary>
    public float Life { get; init; } = 1.5f;

    public float Speed { get; init; } = 320;

    /// <summary>Degrees, clockwise from straight up.</summary>
    public float Direction { get; init; }

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The downward pull, in units a second squared.</summary>
    public float Gravity { get; init; } = 500;

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; } = 240;
}

/// <summary>Sparks, confetti or coins. They start anywhere in the box, a point unless it is given a size, and fly beyond it.</summary>
public class Particles(ParticleStyle style, int capacity = 256) : Node
{
    readonly Particle[] particles = new Particle[capacity];
    Activity? flight;
    SKRect reach;
    float owed;

    public int Count { get; private set; }

    /// <summary>New particles a second, for a steady stream; zero lets it die out.</summary>
    public float Rate
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    protected internal override bool HasContent => Count > 0;

    protected internal override SKRect PaintBounds => SKRect.Inflate(reach, style.Size, style.Size);

    /// <summary>Lets particles go at once, as many as there is room for.</summary>
    public void Burst(int count)
    {
        var random = Stage.Random;
        float Most(float of) => of * (0.6f + 0.4f * random.NextSingle());
        float Either(float of) => of * (2 * random.NextSingle() - 1);

        for (; count > 0 && Count < particles.Length; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction + Either(style.Spread / 2)));
            particles[Count++] = new Particle
            {
                Sprite = style.Sprites[random.Next(style.Sprites.Count)],
                Position = Size * new Vector2(random.NextSingle(), random.NextSingle()),
                Velocity = new Vector2(sin, -cos) * Most(style.Speed),
                Scale = Most(1),
                Spin = Either(style.Spin),
                Life = Most(style.Life),
            };
        }

        Wake();
    }

    protected internal override void Draw(DrawContext draw)
    {
        var square = SKRect.Create(-style.Size / 2, -style.Size / 2, style.Size, style.Size);
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            var shape = particle.Sprite.Size;
            draw.Canvas.Save();
            draw.Canvas.Translate(particle.Position.X, particle.Position.Y);
            draw.Canvas.RotateDegrees(particle.Spin * particle.Age);
            draw.Canvas.Scale(particle.Scale);
            var box = shape == default ? square : square.AspectFit(new SKSize(shape.X, shape.Y));
            draw.Sprite(particle.Sprite, box, 3 * (1 - particle.Age / particle.Life));
            draw.Canvas.Restore();
        }
    }

    void Wake()
    {
        if (flight is not { IsRunning: true })
        {
            flight = this.EveryFrame(Advance);
        }
    }

    void Advance(float seconds)
    {
        owed += Rate * seconds;
        Burst((int)owed);
        owed %= 1;

        var (least, most) = (Vector2.Zero, Size);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Velocity.Y += style.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            (least, most) = (Vector2.Min(least, particle.Position), Vector2.Max(most, particle.Position));
            if ((particle.Age += seconds) >= particle.Life)
            {
                particle = particles[--Count];
            }
        }

        reach = new SKRect(least.X, least.Y, most.X, most.Y);
        Redraw();
        if (Count == 0 && Rate <= 0)
        {
            flight?.Stop();
        }
    }

    struct Particle
    {
        public Sprite Sprite;
        public Vector2 Position, Velocity;
        public float Scale, Spin, Age, Life;
    }
}
