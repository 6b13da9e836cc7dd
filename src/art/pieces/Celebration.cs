namespace Ulvanta.Art;

/// <summary>A win, over the middle of its parent: turning rays, a fountain of coins, and a plaque with what was won.</summary>
public class Celebration : Announcement
{
    const int CoinCount = 36;
    const float Gravity = 1100;

    static readonly Skin Plaque = new(Theme.Dusk, 22)
    {
        Bottom = Theme.Night,
        Border = Theme.Gold,
        BorderWidth = 3,
        Shadow = 14,
        ShadowDrop = 0,
        ShadowColor = Theme.Gold.WithOpacity(0.7f),
    };

    readonly TurningRays rays = new(Theme.Gold.Lighten(0.2f).WithOpacity(0.8f));
    readonly Picture[] coins = new Picture[CoinCount];
    readonly Label heading = new("", Texts.Title.Sized(40), TextFit.Shrink);
    readonly Label prize = new("", Texts.Strong.Sized(38), TextFit.Shrink);
    readonly Node plaque;

    public Celebration()
    {
        this.Sized(560).Centered().Add(rays.Fill());
        for (var i = 0; i < CoinCount; i++)
        {
            coins[i] = Add(new Picture(i % 4 == 0 ? Lights.Sparkle(Theme.Gold) : Chips.Coin).Sized(28 + i % 3 * 8).Centered());
        }

        var crown = new Picture(Illustrations.Get("noto:crown")).Sized(88).Floating().Pin(Anchors.Top, 0, -66);
        var lines = new Column(heading.Aligned(Align.Center), prize.Aligned(Align.Center), crown);
        plaque = Add(lines.Wide(360).Padded((24, 24, 24, 16)).On(Plaque).Centered());
    }

    /// <summary>Completes when it has faded, <paramref name="seconds"/> from now.</summary>
    public Task Show(string title, string amount = "", float seconds = 2.5f)
    {
        (heading.Text, prize.Text, prize.Visible) = (title, amount, amount.Length > 0);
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
    static void Throw(Node coin, int index, float flown)
    {
        var launch = Figures.Polar(default, 600 + 240 * (index * 0.414f % 1), 120 * (index * 0.618f % 1) - 60);
        coin.Position = launch * flown + new Vector2(0, Gravity * flown * flown / 2);
        coin.Opacity = flown < 0 ? 0 : Math.Clamp((1.5f - flown) / 0.3f, 0, 1);
        (coin.RotationY, coin.Rotation) = (65 * MathF.Sin(flown * 7 + index), launch.X / 10);
    }
}
