using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.CarRoulette;

/// <summary>A circuit in place of a felt. The spots fill the infield, each beside its make's bay.</summary>
public sealed class CarRouletteView : BettingTableView
{
    const float Middle = 337;
    const float SpotHeight = 148;
    const float DialSide = 68;
    const float LampWidth = 140, LampHeight = 48;
    const float SignalSide = DialSide - 4;
    const float SignalFrom = 0.3f;

    static readonly Vector2 DialPlace = new(266, Middle);
    static readonly Sprite Flag = Illustrations.Get("noto:chequered-flag");

    static readonly SpriteFamily<SKColor> Bays = new(color => Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size).Inset(1);
        canvas.Fill(box, Brush.Horizontal(color.Darken(0.55f), color.Darken(0.8f)), 12);
        canvas.Stroke(box, color.Darken(0.1f), 1.5f, 12);
        PaintPitBox(canvas, color);
    }));

    static readonly SpriteFamily<SKColor> LitBays = new(color => Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Stroke(box, ((Brush)color.Lighten(0.45f)).Blurred(9), 18, 12);
        canvas.Fill(box, Brush.Vertical(color.Lighten(0.2f), color.Darken(0.15f)), 12);
        canvas.Stroke(box, SKColors.White, 3, 12);
    }, overhang: 36));

    readonly List<Node> emblems = [];

    /// <summary>Stands in for the dial from the close: first the flag, then the winner's emblem.</summary>
    readonly Picture signal = new Picture().Sized(SignalSide).CenteredAt(DialPlace).Hide();

    public CarRouletteView()
        : base("Car Roulette", new SKColor(0xFF4A1C2A))
    {
        WinFace = new(new SKColor(0xFFFF8A5C), "noto:chequered-flag");
        Dial = new CountdownDial(DialSide).CenteredAt(DialPlace);
        var ground = Circuit.Bounds;
        Table.Add(new Picture(Circuit.Picture).Sized(ground.Width, ground.Height).At(ground.Left, ground.Top), Dial, signal);
        foreach (var (index, make) in Make.All.Index())
        {
            var bay = Circuit.Bay(index);
            var light = new Picture(LitBays[make.Color]).Fill();
            emblems.Add(new Picture(make.Emblem).Sized(42).At(5, 3));
            Lamps.Hang(new Node(light, emblems[index]).On(Bays[make.Color]).Sized(LampWidth, LampHeight).CenteredAt(bay), light);

            var top = bay.Y < Middle ? Middle - 38 - SpotHeight : Middle + 38;
            LaySpot(make.Spot, bay.X - Circuit.SpotWidth / 2, top, Circuit.SpotWidth, SpotHeight);
        }

        LayStrip(new LastResults(16, 37, 37), 684, Middle);
        Table.Add(Lamps, Car);

        // A dark lamp is not drawn at all, and the signal swells from small: both are painted now, not as the lights run.
        Stage.Prepare(Make.All.Select(make => LitBays[make.Color]), new Vector2(LampWidth, LampHeight));
        Sprite[] signals = [Flag, .. Make.All.Select(make => make.Emblem)];
        Stage.Prepare(signals, new Vector2(SignalSide));
        Stage.Prepare(signals, new Vector2(SignalSide), zoom: SignalFrom);
    }

    public Lamps Lamps { get; } = new Lamps { Interactive = false }.Fill();

    public ManageCar Car { get; } = new ManageCar { Interactive = false }.Fill();

    /// <summary>The whole circuit: upright, its infield is left to the dial.</summary>
    protected override SKRect Arena => Circuit.Bounds.Inset(-8);

    protected override IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width) => Spots.Values.OrderBy(spot => spot.Code).Chunk(3);

    protected override void LayUpright(SKRect cloth, float scale)
    {
        var infield = Table.Position + new Vector2(Circuit.Bounds.MidX, Circuit.Bounds.MidY) * scale;
        PlaceWhole(Dial, infield);
        PlaceWhole(signal, infield);
    }

    /// <summary>Where the coins gather: the emblem in a make's bay, or the dial's place for a code that is no make.</summary>
    public Node EmblemOf(int code) => emblems.ElementAtOrDefault(code - 1) ?? signal;

    public void ShowDial() => (Dial.Visible, signal.Visible) = (true, false);

    /// <summary>Calls the car to the grid, should it still be on its way round.</summary>
    public void ShowFlag()
    {
        Signal(Flag);
        Car.ReturnToGrid(seconds: 0.9f);
    }

    public void HighlightWinner(int code)
    {
        if (Make.Of(code) is { } make)
        {
            Spots[code].Blink(times: 4);
            Signal(make.Emblem);
        }
    }

    public void ClearTrack()
    {
        Lamps.Light(null);
        Car.ReturnToGrid(seconds: 2);
    }

    public override void Reset()
    {
        base.Reset();
        ClearTrack();
    }

    protected override Sprite? MarkOf(GameData result) => Make.Of(Round.Number(result.winning))?.Mark;

    /// <summary>
    /// The box that the car pulls into, beside the emblem: kerbs at both ends, and a corner mark at each of the four wheels of
    /// the car that stands there.
    /// </summary>
    static void PaintPitBox(SKCanvas canvas, SKColor color)
    {
        canvas.Fill(new SKRect(56, 7, 130, 41), color.Darken(0.88f).WithOpacity(0.7f), 6);
        for (var stripe = 0; stripe < 4; stripe++)
        {
            var paint = stripe % 2 == 0 ? Theme.Text.WithOpacity(0.85f) : color.Lighten(0.15f);
            foreach (var left in (float[])[56, 124])
            {
                canvas.Fill(SKRect.Create(left, 7 + stripe * 8.5f, 6, 8.5f), paint);
            }
        }

        var mark = color.Lighten(0.5f).WithOpacity(0.8f);
        foreach (var (x, y, across, down) in ((float, float, float, float)[])[(67, 7, 1, 1), (117, 7, -1, 1), (67, 41, 1, -1), (117, 41, -1, -1)])
        {
            canvas.Fill(Between(x, y + down * 3, x + across * 10, y + down * 5), mark);
            canvas.Fill(Between(x, y + down * 3, x + across * 2, y + down * 12), mark);
        }


        static SKRect Between(float x1, float y1, float x2, float y2) => new(Math.Min(x1, x2), Math.Min(y1, y2), Math.Max(x1, x2), Math.Max(y1, y2));
    }

    void Signal(Sprite picture)
    {
        (signal.Sprite, signal.Visible, signal.Scale, Dial.Visible) = (picture, true, SignalFrom, false);
        signal.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }
}
