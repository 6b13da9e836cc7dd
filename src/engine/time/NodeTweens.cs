namespace Ulvanta.Engine;

/// <summary>Tweens of a node's properties. A new one replaces the one already moving that property, so a card can change course.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Calls <paramref name="apply"/> every frame with the eased progress from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> apply) => node.Stage.Scheduler.Start(new Tween(node, seconds, apply));

        public Tween Animate(float from, float to, float seconds, Action<float> apply) =>
            node.Animate(seconds, t => apply(float.Lerp(from, to, t)));

        public Tween MoveTo(Vector2 position, float seconds) => Drive(node, seconds, new() { Channel = Channel.Position, To = new(position, 0, 0) });

        public Tween MoveTo(float x, float y, float seconds) => node.MoveTo(new Vector2(x, y), seconds);

        /// <summary>Moves along an arc that rises <paramref name="height"/> above the straight line, as a tossed chip does.</summary>
        public Tween TossTo(Vector2 position, float height, float seconds) =>
            Drive(node, seconds, new() { Channel = Channel.Position, To = new(position, 0, 0), Arc = height });

        /// <summary>Moves along a path of many legs in one tween, which costs nothing more as each leg begins.</summary>
        public Tween Travel(Func<Vector2, float, Vector2> path, float seconds) =>
            Drive(node, seconds, new() { Channel = Channel.Position, Path = path }).Eased(Ease.Linear);

        public Tween ScaleTo(float scale, float seconds) => Drive(node, seconds, new() { Channel = Channel.Scale, To = new(scale, 0, 0, 0) });

        public Tween RotateTo(float degrees, float seconds) => Drive(node, seconds, new() { Channel = Channel.Rotation, To = new(degrees, 0, 0, 0) });

        /// <summary>Turns about the vertical axis.</summary>
        public Tween TurnTo(float degrees, float seconds) => Drive(node, seconds, new() { Channel = Channel.RotationY, To = new(degrees, 0, 0, 0) });

        public Tween FadeTo(float opacity, float seconds) => Drive(node, seconds, new() { Channel = Channel.Opacity, To = new(opacity, 0, 0, 0) });

        public Tween TintTo(SKColor tint, float seconds) => Drive(node, seconds, new() { Channel = Channel.Tint, To = Motion.FromColor(tint) });

        /// <summary>Stops this node's own tweens where they stand.</summary>
        public void KillTweens() => node.Stage.Scheduler.StopAll(node, onlyTweens: true);

        /// <summary>Stops every routine, tween and timer that this node owns.</summary>
        public void StopAll() => node.Stage.Scheduler.StopAll(node, onlyTweens: false);
    }

    static Tween Drive(Node node, float seconds, Motion motion)
    {
        var channel = (int)motion.Channel;
        node.Channels ??= new Tween?[(int)Channel.Tint + 1];
        node.Channels[channel]?.Stop();
        return node.Channels[channel] = node.Stage.Scheduler.Start(new Tween(node, seconds, motion));
    }
}
