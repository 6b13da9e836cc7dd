namespace Ulvanta.Slots.Games.Payline;

/// <summary>The wheel that tells how many free spins were won, over the whole screen.</summary>
sealed class FreeSpinScreen : Node
{
    public FreeSpinScreen()
    {
        Name = "FreeSpinWheel";
        (BackColor, BlocksInput, IsModal) = (SKColors.Black.WithOpacity(0.7f), true, true);
        var pointer = new Picture(Pointer).Sized(54, 62).Floating().Pin(Anchors.Top, 0, -22);
        var title = new Label("FREE SPINS", Texts.Title.Sized(40)) { Align = Align.Center };
        Frame = new Column(title, new Node(Wheel, pointer) { Width = FreeSpinWheel.Diameter, Height = FreeSpinWheel.Diameter })
        {
            Gap = 44,
            Align = Engine.Align.Center,
        };
        Add(Frame.Centered());
        this.Fill().Hide();
    }

    public FreeSpinWheel Wheel { get; } = new();

    /// <summary>The part that scales in once the screen has faded in.</summary>
    public Column Frame { get; }

    static Sprite Pointer { get; } = Sprite.Vector(54, 62, (canvas, size) =>
    {
        canvas.Fill("M4 4H50L27 58Z", Brush.Gold);
        canvas.Stroke("M4 4H50L27 58Z", new SKColor(0xFF7A4A0C), 3);
        canvas.FillCircle(new Vector2(27, 16), 7, SKColors.White);
    });
}
