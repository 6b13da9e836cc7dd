namespace Ulvanta.Account.SignIn;

/// <summary>The emblem before a royal flush, among chips and dice, over the app's name.</summary>
sealed class Showcase : Node
{
    static readonly Vector2 Middle = new(320, 236);

    static readonly (Sprite Sprite, Vector2 Offset, float Size, float Angle)[] Scatter =
    [
        (Chips.For(50), new(-250, 52), 58, -24),
        (Chips.For(500), new(-196, 96), 92, -14),
        (Chips.For(100), new(-126, 128), 74, 12),
        (Chips.For(1000), new(132, 126), 80, -8),
        (DieArt.Face(6), new(248, 54), 52, 24),
        (DieArt.Face(5), new(204, 104), 66, -16),
        (Chips.Coin, new(-262, -132), 40, -20),
        (Chips.Coin, new(258, -152), 32, 22),
    ];

    static readonly (Vector2 Offset, float Size)[] Glints =
        [(new(-176, -194), 30), (new(180, -198), 24), (new(-290, -30), 18), (new(294, -14), 26)];

    /// <summary>One picture, so that nothing rotated has to be drawn again when a form pops in beside it.</summary>
    static readonly Sprite Art = Sprite.Vector(640, 420, (canvas, _) =>
    {
        foreach (var (index, code) in new[] { "rs10", "rsj", "rsq", "rsk", "rsa" }.Index())
        {
            var angle = (index - 2) * 19f;
            canvas.Draw(CardArt.Face(code), Figures.Polar(Middle + new Vector2(0, 130), 240, angle), 200, angle);
        }

        foreach (var (sprite, offset, size, angle) in Scatter) canvas.Draw(sprite.WithShadow(4, 5), Middle + offset, size, angle);
        canvas.Draw(Lights.Glow(Theme.Gold.WithAlpha(90)), Middle + new Vector2(0, 60), 250);
        canvas.Draw(Emblem.Mark.WithShadow(7, 6, SKColors.Black.WithAlpha(190)), Middle + new Vector2(0, 62), 216);
        foreach (var (offset, size) in Glints) canvas.Draw(Lights.Sparkle(Theme.Gold), Middle + offset, size);
    });

    public Showcase()
    {
        this.Sized(640, 560);
        Add(new Picture(Lights.Glow(new SKColor(0x996A3BD8))).Sized(860).CenteredAt(Middle));
        Add(new Picture(Lights.Rays(Theme.Gold.WithAlpha(38))).Sized(900).CenteredAt(Middle));
        Add(new Picture(Art).Sized(640, 420));
        Add(new Label("ULVANTA", Texts.Title.Sized(80) with { Tracking = 0.08f, Shadow = true }).CenteredAt(Middle.X, 468));
        Add(new Label("Rummy, casino classics and quick games", Texts.Body.Sized(20).In(Theme.Quiet)).CenteredAt(Middle.X, 532));
    }
}
