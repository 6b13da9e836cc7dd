using System.Numerics;

namespace Ulvanta.Engine;

/// <summary>The properties of a node that its own tweens move, one tween each at a time.</summary>
internal enum Channel
{
    Position,
    Scale,
    Rotation,
    RotationY,
    Opacity,
    Tint,
}

/// <summary>
/// A move of one of a node's properties, carried inside its tween. Coins and cards start several of these a second
/// while a game is in play, and with no closures to make, starting one allocates the tween alone.
/// </summary>
internal struct Motion
{
    public Channel Channel;
    public Vector4 To;

    /// <summary>How far a move of position rises above the straight line at its middle.</summary>
    public float Arc;

    /// <summary>A position given by the trip's start and its progress, instead of a straight line.</summary>
    public Func<Vector2, float, Vector2>? Path;

    Vector4 from;

    /// <summary>The start is read when the tween begins, which a delay may put well after it was made.</summary>
    public void Begin(Node node) => from = Read(node);

    public readonly void Apply(Node node, float t)
    {
        var value = float.Lerp(from.X, To.X, t);
        switch (Channel)
        {
            case Channel.Position when Path is not null:
                node.Position = Path(new Vector2(from.X, from.Y), t);
                break;
            case Channel.Position:
                node.Position = Vector2.Lerp(new Vector2(from.X, from.Y), new Vector2(To.X, To.Y), t) - new Vector2(0, 4 * Arc * t * (1 - t));
                break;
            case Channel.Tint:
                node.Tint = ToColor(Vector4.Lerp(from, To, t));
                break;
            case Channel.Scale:
                node.Scale = value;
                break;
            case Channel.Rotation:
                node.Rotation = value;
                break;
            case Channel.RotationY:
                node.RotationY = value;
                break;
            default:
                node.Opacity = value;
                break;
        }
    }

    public static Vector4 FromColor(SKColor color) => new(color.Red, color.Green, color.Blue, color.Alpha);

    static SKColor ToColor(Vector4 mix)
    {
        static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0, 255);
        return new SKColor(Channel(mix.X), Channel(mix.Y), Channel(mix.Z), Channel(mix.W));
    }

    readonly Vector4 Read(Node node) => Channel switch
    {
        Channel.Position => new Vector4(node.Position, 0, 0),
        Channel.Scale => new Vector4(node.Scale, 0, 0, 0),
        Channel.Rotation => new Vector4(node.Rotation, 0, 0, 0),
        Channel.RotationY => new Vector4(node.RotationY, 0, 0, 0),
        Channel.Opacity => new Vector4(node.Opacity, 0, 0, 0),
        _ => FromColor(node.Tint),
    };
}
