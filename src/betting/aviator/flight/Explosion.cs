/*
 * Shows a crash by moving one reusable node to the given point, then starting smoke, sparks and a
 * fireball that grows as it fades.
 */
namespace Ulvanta.Betting.Aviator;

/// <summary>A fireball, sparks and smoke around this node's position.</summary>
sealed class Explosion : Node
{
    const float Seconds = 1.1f;

    static readonly ParticleStyle Sparks = new(Lights.Sparkle(Theme.Gold), Lights.Sparkle(AviatorArt.Flame), AviatorArt.Shard)
    {
        Size = 26,
        Life = 1.3f,
        Speed = 300,
        Gravity = 340,
    };

    static readonly ParticleStyle Smoke = new(Lights.Glow(Theme.Quiet.WithAlpha(90)))
    {
        Size = 96,
        Life = 2.1f,
        Speed = 46,
        Gravity = -26,
        Spin = 0,
    };

    readonly Picture fireball = new Picture(AviatorArt.Fireball) { Opacity = 0 }.Sized(190).CenteredAt(0, 0);
    readonly Particles smoke = new(Smoke, 16);
    readonly Particles sparks = new(Sparks, 48);

    public Explosion() => Add(smoke, fireball, sparks);

    /// <summary>
    /// Can be played again: the fireball goes back to a fifth of its size and full opacity, since
    /// the last run left it full-sized and transparent.
    /// </summary>
    public void Play(Vector2 at)
    {
        Position = at;
        smoke.Burst(8);
        sparks.Burst(30);
        (fireball.Scale, fireball.Opacity) = (0.2f, 1);
        fireball.ScaleTo(1, Seconds).Eased(Ease.OutExpo);
        fireball.FadeTo(0, Seconds).Eased(Ease.InQuart);
    }
}
