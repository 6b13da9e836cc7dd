namespace Ulvanta.Roulette.Common;

/// <summary>
/// A wheel beside the cloth, and its larger twin that spins in front of a dimmed table. A twin at its own size costs a plain
/// copy a frame, where the small one scaled up would cost many times that.
/// </summary>
public sealed class WheelStage : Node
{
    /// <summary>The table in the dark behind the spinning wheel, with a pool of light on the felt where it stands.</summary>
    static readonly Sprite Spotlight = Sprite.Fitting((canvas, size) =>
        canvas.Fill(SKRect.Create(size.X, size.Y), Brush.Radial(new(0.5f, 0.56f), 0.62f, new SKColor(0xFF1B6446), new SKColor(0xFF0C3324), new SKColor(0xF2050A10))));

    readonly Picture dimmer = new Picture(Spotlight).Fill().Hide();
    int? last;

    public WheelStage(Vector2 beside, Vector2 inFront, float scale, float lean = 1)
    {
        Beside = new FlatWheel(lean: lean);
        InFront = new FlatWheel(scale, lean).Hide();
        this.Fill().Add(Beside.CenteredAt(beside), dimmer, InFront.CenteredAt(inFront));
    }

    public FlatWheel Beside { get; }

    /// <summary>Moves the wheel and the place where its twin spins, as the table turns.</summary>
    public void Place(Vector2 beside, Vector2 inFront)
    {
        Beside.CenteredAt(beside);
        InFront.CenteredAt(inFront);
    }

    public FlatWheel InFront { get; }

    /// <summary>The pocket of the ball on whichever wheel is shown.</summary>
    public int? PocketUnderBall => (InFront.Visible ? InFront : Beside).PocketUnderBall;

    public void Rest(int pocket)
    {
        last = pocket;
        Beside.Rest(pocket);
    }

    /// <summary>The twin comes in front where the last ball lay, spins, holds for a second and goes.</summary>
    public async Task Spin(int pocket, int seconds, float hold = 1)
    {
        if (last is { } lay)
        {
            InFront.Rest(lay);
        }

        (dimmer.Visible, InFront.Visible, Beside.Visible) = (true, true, false);
        await InFront.Spin(pocket, seconds);
        await this.Wait(hold);
        Rest(pocket);
        Reset();
    }

    public void Reset()
    {
        InFront.KillTweens();
        (dimmer.Visible, InFront.Visible, Beside.Visible) = (false, false, true);
    }
}
