namespace Ulvanta.Ludo.Table;

/// <summary>A seat's die. It is tapped to roll, and tumbles through random faces before it settles on the value.</summary>
public sealed class DieButton : Button
{
    public const float Side = 64;

    const float RingSide = 84;

    const int TumbleFrames = 24;
    const float FrameSeconds = 0.01f;

    static readonly Sprite Glow = Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.FillCircle(size / 2, 46, Theme.Gold.WithAlpha(70));
        canvas.StrokeCircle(size / 2, 46, Theme.Gold, 5);
    });

    readonly Picture face = new Picture(DieArt.Face(6)).Fill();
    readonly Picture ring = new Picture(Glow).Sized(RingSide).Centered().Hide();
    Activity? pulse;

    public DieButton(string name) : base(ButtonStyle.Bare)
    {
        (Name, Silent) = (name, true);
        this.Sized(Side).Add(ring, face);
    }

    /// <summary>
    /// Has every face painted as the table opens, upright and as a tumble enlarges it, and the ring that offers a roll:
    /// else the first rolls would paint a face in the middle of their tumble.
    /// </summary>
    public static void PrepareFaces(Stage stage)
    {
        var faces = Enumerable.Range(1, 6).Select(DieArt.Face).ToList();
        stage.Prepare(faces, new Vector2(Side));
        stage.Prepare(faces, new Vector2(Side), zoom: 2);
        stage.Prepare([Glow], new Vector2(RingSide));
    }

    /// <summary>
    /// Waits for a tap: the die lights up in a glow that breathes and the die with it, never dimmer than plainly lit, so that
    /// a glance at the board finds it the moment the turn is the player's.
    /// </summary>
    public void Offer()
    {
        (Enabled, ring.Visible, Opacity) = (true, true, 1);
        pulse?.Stop();
        var passed = 0f;
        pulse = ring.EveryFrame(seconds =>
        {
            var breath = MathF.Cos((passed += seconds) * 5);
            ring.Opacity = 0.8f + 0.2f * breath;
            face.Scale = 1.04f + 0.04f * breath;
        });
    }

    /// <summary>Whether the die is lit and waits for its tap.</summary>
    public bool IsOffered => ring.Visible;

    public void Withdraw()
    {
        pulse?.Stop();
        (Enabled, ring.Visible, pulse, face.Scale) = (false, false, null, 1);
    }

    public int Face { get; private set; } = 6;

    public void Settle(int value) => face.Sprite = DieArt.Face(Face = value);

    /// <summary>The die grows, tumbles and shows the value. The faces it passes through are for show only.</summary>
    public async Task Roll(int value, Random faces, bool sound)
    {
        Withdraw();
        Scale = 0.8f;
        await this.ScaleTo(1.15f, 0.1f);
        if (sound) AudioManager.Instance.PlayEffect(Sounds.Dice);
        for (var frame = 0; frame < TumbleFrames; frame++)
        {
            face.Sprite = DieArt.Face(faces.Next(1, 7));
            face.Rotation = faces.Next(-25, 26);
            await this.Wait(FrameSeconds);
        }

        face.Rotation = 0;
        Settle(value);
        await this.ScaleTo(1, 0.1f);
    }
}
