namespace Ulvanta.Ludo.Table;

/// <summary>A token on the board. While it may move it wears a turning ring and answers a tap.</summary>
public sealed class TokenView : Control
{
    public const float Side = 34;

    const float RingSide = Side + 14;

    readonly Picture ring = new Picture(LudoArt.Ring).Sized(RingSide).Centered().Hide();
    readonly Picture pawn = new Picture().Fill();
    Activity? turning;

    /// <summary>The token's running moves of place and of size, so that settling it again starts only what is to change.</summary>
    Tween? moving, sizing;

    public TokenView(int seat, int index, int colour)
    {
        (Seat, Index, Name, FocusRadius) = (seat, index, $"token {seat}-{index}", Side / 2);
        this.Sized(Side).Add(pawn, ring);
        Paint(colour);
    }

    /// <summary>
    /// Has every pawn and the ring painted as the table opens, at each detail that play shows them at: shrunk among
    /// others on a square, at their size, and swollen in a hop. Else a token's first hop would paint it mid-step.
    /// </summary>
    public static void PreparePictures(Stage stage)
    {
        var pawns = Enumerable.Range(0, LudoArt.Colours.Count).Select(LudoArt.Token).ToList();
        foreach (var zoom in (float[])[0.5f, 1, 2])
        {
            stage.Prepare(pawns, new Vector2(Side), zoom);
            stage.Prepare([LudoArt.Ring], new Vector2(RingSide), zoom);
        }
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

    /// <summary>A hop to a square along an arc, swelling on the way up and shrinking back on the way down.</summary>
    public Tween Hop(Vector2 place, float height, float seconds)
    {
        sizing = this.ScaleTo(1.4f, seconds / 2).Then(() => sizing = this.ScaleTo(1, seconds / 2));
        return moving = this.TossTo(place, height, seconds);
    }

    /// <summary>A run along a path of many squares in one move.</summary>
    public Tween Run(Func<Vector2, float, Vector2> path, float seconds) => moving = this.Travel(path, seconds);

    /// <summary>
    /// Glides to its place and size on the board. A token that already stands so and is not on its way elsewhere starts
    /// no tween: the board settles all its tokens after every move, and most of them stay where they are.
    /// </summary>
    public void Settle(Vector2 place, float scale, float seconds)
    {
        if (Position != place || moving is { IsRunning: true }) moving = this.MoveTo(place, seconds);
        if (Scale != scale || sizing is { IsRunning: true }) sizing = this.ScaleTo(scale, seconds);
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
