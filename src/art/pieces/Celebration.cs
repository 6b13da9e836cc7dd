namespace Ulvanta.Art;

/// <summary>How one game's wins look: its colour on the plaque and the rays, and its own sign over the plaque.</summary>
public sealed record CelebrationFace(SKColor Accent, string Emblem)
{
    /// <summary>With a sign that the game paints itself.</summary>
    public CelebrationFace(SKColor accent, Sprite painted)
        : this(accent, "") => Painted = painted;

    public static CelebrationFace Gold { get; } = new(Theme.Gold, "noto:crown");

    public Sprite? Painted { get; }
}

/// <summary>
/// A win, over the middle of its parent: turning rays, a fountain of coins that may head for the winner's seat, and a plaque with
/// what was won and, beside a small picture of it, what decided it.
/// </summary>
public class Celebration : Announcement
{
    const int CoinCount = 36;
    const float Gravity = 1100;

    /// <summary>Seconds that a coin rises before it turns for the winner's seat, and that it takes to get there.</summary>
    const float Rise = 0.42f, Home = 0.7f;

    /// <summary>Tall enough that the deciding cards or numbers read from across the table.</summary>
    const float ProofHeight = 78;

    /// <summary>The plaque's width inside its padding.</summary>
    const float ProofWidest = 412;

    /// <summary>Degrees either way that a coin spins in flight.</summary>
    const float Spin = 65;

    static readonly SpriteFamily<SKColor> Plaques = new(accent => new Skin(Theme.Dusk, 22)
    {
        Bottom = Theme.Night,
        Border = accent,
        BorderWidth = 3,
        Shadow = 14,
        ShadowDrop = 0,
        ShadowColor = accent.WithOpacity(0.7f),
    });

    readonly TurningRays rays = new(Theme.Gold.Lighten(0.2f).WithOpacity(0.8f));
    readonly Tumbler[] coins = new Tumbler[CoinCount];
    readonly Label heading = new("", Texts.Title.Sized(40), TextFit.Shrink);
    readonly Label prize = new("", Texts.Strong.Sized(38), TextFit.Shrink);
    readonly Label caption = new("", Texts.Strong.Sized(26).In(Theme.Gold), TextFit.Shrink);
    readonly Picture proof = new();
    readonly Column verdict;
    readonly Picture emblem = new(Illustrations.Get("noto:crown"));
    readonly Node plaque;
    Vector2? toward;

    public Celebration()
    {
        this.Sized(560).Centered().Add(rays.Fill());
        for (var i = 0; i < CoinCount; i++)
        {
            var face = i % 4 == 0 ? Lights.Sparkle(Theme.Gold) : Chips.Coin;
            coins[i] = Add(new Tumbler(face, tilt: Launch(i).X / 10).Sized(28 + i % 3 * 8).Centered()).Prepare(Spin);
        }

        emblem.Sized(88).Floating().Pin(Anchors.Top, 0, -66);
        verdict = new Column(proof, caption.Aligned(Align.Center)) { Gap = 6, Align = Align.Center };
        var lines = new Column(heading.Aligned(Align.Center), prize.Aligned(Align.Center), verdict, emblem) { Align = Align.Center };
        plaque = Add(lines.Wide(460).Padded((24, 24, 24, 16)).On(Plaques[Theme.Gold]).Centered());
    }

    public override Node Subject => plaque;

    /// <summary>The game's own colour and sign. Every game's wins are of one family, each in its own dress.</summary>
    public CelebrationFace Face
    {
        set
        {
            plaque.Background = Plaques[value.Accent];
            rays.Color = value.Accent.Lighten(0.2f).WithOpacity(0.8f);
            emblem.Sprite = value.Painted ?? Illustrations.Get(value.Emblem);
        }
    }

    /// <summary>Completes when it has faded, <paramref name="seconds"/> from now.</summary>
    /// <param name="because">What decided the win, such as "Dragon wins"; empty for none.</param>
    /// <param name="evidence">A small picture of it: the cards, the dice, the number.</param>
    /// <param name="winner">Where, in this node's parent, the coins end their flight: the winner's seat.</param>
    public Task Show(string title, string amount = "", float seconds = 2.5f, string because = "", Sprite? evidence = null, Vector2? winner = null)
    {
        (heading.Text, prize.Text, prize.Visible) = (title, amount, amount.Length > 0);
        (caption.Text, verdict.Visible, proof.Sprite, proof.Visible) = (because, because.Length > 0, evidence, evidence is not null);
        if (evidence is { Size: var side })
        {
            var fit = Math.Min(ProofHeight / side.Y, ProofWidest / side.X);
            proof.Sized(side.X * fit, side.Y * fit);
        }
        toward = winner is { } seat ? seat - Parent!.Size / 2 : null;
        return Present(seconds);
    }

    protected override void Pose(float passed, float left)
    {
        Opacity = Math.Min(passed / 0.15f, left / 0.3f);
        plaque.Scale = 0.6f + 0.4f * Ease.OutBack.At(passed / 0.4f);
        (rays.Scale, rays.Turn) = (Ease.OutCubic.At(passed / 0.5f), passed * 18);
        for (var i = 0; i < CoinCount; i++)
        {
            Throw(coins[i], i, passed - 0.016f * i);
        }
    }

    /// <summary>Steps of irrational size scatter the coins evenly, without drawing on the game's chance.</summary>
    static Vector2 Launch(int index) => Figures.Polar(default, 600 + 240 * (index * 0.414f % 1), 120 * (index * 0.618f % 1) - 60);

    void Throw(Tumbler coin, int index, float flown)
    {
        var launch = Launch(index);
        Vector2 Fountain(float time) => launch * time + new Vector2(0, Gravity * time * time / 2);

        coin.Spin = Spin * MathF.Sin(flown * 7 + index);
        if (toward is { } seat && flown > Rise)
        {
            // Every other coin heads for the seat, so that the fountain still fills the table while the win is paid home.
            var home = Math.Min(1, (flown - Rise) / Home);
            coin.Position = index % 2 == 0 ? Vector2.Lerp(Fountain(Rise), seat, Ease.InOutCubic.At(home)) : Fountain(flown);
            coin.Opacity = index % 2 == 0 ? (home < 1 ? 1 : 0) : Math.Clamp((1.5f - flown) / 0.3f, 0, 1);
            return;
        }

        coin.Position = Fountain(flown);
        coin.Opacity = flown < 0 ? 0 : Math.Clamp((1.5f - flown) / 0.3f, 0, 1);
    }
}
