namespace Ulvanta.Ludo.Table;

/// <summary>A token on the board. While it may move it wears a turning ring and answers a tap.</summary>
public sealed class TokenView : Control
{
    public const float Side = 34;

    readonly Picture ring = new Picture(LudoArt.Ring).Sized(Side + 14).Centered().Hide();
    readonly Picture pawn = new Picture().Fill();
    Activity? turning;

    public TokenView(int seat, int index, int colour)
    {
        (Seat, Index, Name, FocusRadius) = (seat, index, $"token {seat}-{index}", Side / 2);
        this.Sized(Side).Add(pawn, ring);
        Paint(colour);
    }

    public int Seat { get; }

    public int Index { get; }

    public int Colour { get; private set; }

    public bool IsHighlighted => ring.Visible;

    public void Paint(int colour)
    {
        Colour = colour;
        pawn.Sprite = LudoArt.Token(colour);
    }

    /// <summary>Only a highlighted token can be tapped.</summary>
    public void Highlight(bool on)
    {
        (ring.Visible, Enabled) = (on, on);
        turning?.Stop();
        turning = on ? ring.EveryFrame(seconds => ring.Rotation = (ring.Rotation + 90 * seconds) % 360) : null;
        Scale = on ? 1.1f : Scale;
        if (on) BringToFront();
    }
}
