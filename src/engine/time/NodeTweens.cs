namespace Ulvanta.Engine;

/// <summary>Tweens of a node's properties. A new one replaces the one already moving that property, so a card can change course.</summary>
public static class NodeTweens
{
    enum Channel
    {
        Position,
        Scale,
        Rotation,
        RotationY,
        Opacity,
        Tint,
    }

    extension(Node node)
    {
        /// <summary>Calls <paramref name="apply"/> every frame with the eased progress from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> apply) => node.Stage.Scheduler.Start(new Tween(node, seconds, apply));

        public Tween Animate(float from, float to, float seconds, Action<float> apply) =>
            node.Animate(seconds, t => apply(float.Lerp(from, to, t)));

        public Tween MoveTo(Vector2 position, float seconds) =>
            Drive(node, Channel.Position, seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, position, t));

        public Tween MoveTo(float x, float y, float seconds) => node.MoveTo(new Vector2(x, y), seconds);

        /// <summary>Moves along an arc that rises <paramref name="height"/> above the straight line, as a tossed chip does.</summary>
        public Tween TossTo(Vector2 position, float height, float seconds) =>
            Drive(node, Channel.Position, seconds, () => node.Position, (from, t) =>
                node.Position = Vector2.Lerp(from, position, t) - new Vector2(0, 4 * height * t * (1 - t)));

        /// <summary>Moves along a path of many legs in one tween, which costs nothing more as each leg begins.</summary>
        public Tween Travel(Func<Vector2, float, Vector2> path, float seconds) =>
            Drive(node, Channel.Position, seconds, () => node.Position, (from, t) => node.Position = path(from, t)).Eased(Ease.Linear);

        public Tween ScaleTo(float scale, float seconds) =>
            Drive(node, Channel.Scale, seconds, () => node.Scale, (from, t) => node.Scale = float.Lerp(from, scale, t));

        public Tween RotateTo(float degrees, float seconds) =>
            Drive(node, Channel.Rotation, seconds, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t));

        /// <summary>Turns about the vertical axis.</summary>
        public Tween TurnTo(float degrees, float seconds) =>
            Drive(node, Channel.RotationY, seconds, () => node.RotationY, (from, t) => node.RotationY = float.Lerp(from, degrees, t));

        public Tween FadeTo(float opacity, float seconds) =>
            Drive(node, Channel.Opacity, seconds, () => node.Opacity, (from, t) => node.Opacity = float.Lerp(from, opacity, t));

        public Tween TintTo(SKColor tint, float seconds) =>
            Drive(node, Channel.Tint, seconds, () => node.Tint, (from, t) => node.Tint = Blend(from, tint, t));

        /// <summary>Stops this node's own tweens where they stand.</summary>
        public void KillTweens() => node.Stage.Scheduler.StopAll(node, onlyTweens: true);

        /// <summary>Stops every routine, tween and timer that this node owns.</summary>
        public void StopAll() => node.Stage.Scheduler.StopAll(node, onlyTweens: false);
    }

    static Tween Drive<T>(Node node, Channel channel, float seconds, Func<T> read, Action<T, float> apply)
        where T : struct
    {
        // The start is read when the tween begins, which a delay may put well after now.
        T from = default;
        node.Channels ??= new Tween?[(int)Channel.Tint + 1];
        node.Channels[(int)channel]?.Stop();
        return node.Channels[(int)channel] = node.Stage.Scheduler.Start(new Tween(node, seconds, t => apply(from, t), () => from = read()));
    }

    static SKColor Blend(SKColor from, SKColor to, float t)
    {
        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, 255);
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));
    }
}
