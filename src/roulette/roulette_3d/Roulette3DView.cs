using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Roulette3D;

/// <summary>The slanted cloth with every bet of the double-zero table, beside a wheel that leans back with it.</summary>
public sealed class Roulette3DView : BettingTableView
{
    /// <summary>How flat the wheel looks, leaning back like the cloth.</summary>
    const float Lean = 0.55f;

    static readonly Vector2 Hub = new(222, 300);
    static readonly Vector2 InFront = new(640, 360);
    static readonly Vector2 UprightHub = new(206, 250);
    static readonly Vector2 UprightInFront = new(360, 620);

    /// <summary>
    /// The cloth along the landscape table, leaning away; upright, stood on end with 0 and 00 at the far edge: each corner of
    /// the flat layout, from the 00 corner round, goes where the plane puts it.
    /// </summary>
    static readonly ClothPlane[] Planes =
    [
        new(ClothLayout.Size, farLeft: new(520, 150), farRight: new(1190, 150), nearRight: new(1250, 480), nearLeft: new(420, 480)),
        new(ClothLayout.Size, farLeft: new(640, 480), farRight: new(700, 1064), nearRight: new(20, 1064), nearLeft: new(80, 480)),
    ];

    static readonly SKRect[] ClothBounds = [.. Planes.Select(plane => plane.Bounds(SKRect.Create(ClothLayout.Size).Inset(-16)))];

    /// <summary>One picture for every table and shape, painted once: through a perspective it is slow to paint.</summary>
    static readonly Sprite[] Baizes = [ClothArt.For(Planes[0], ClothBounds[0].Location), ClothArt.For(Planes[1], ClothBounds[1].Location, upright: true)];

    readonly Dictionary<string, SpaceSpot> byName = [];
    readonly List<(SpaceSpot Spot, BetSpace Space)> spaces = [];
    readonly Label total = new("Total: 0", Texts.Heading.In(Theme.Gold));
    readonly Picture baize = new();
    readonly Row figures;
    readonly Row atHand = new() { Gap = 12 };

    public Roulette3DView()
        : base("Roulette 3D", new SKColor(0xFF123E2C), seated: false)
    {
        WinFace = new(new SKColor(0xFF5FD08A), "noto:crown");
        Table.Add(baize);
        foreach (var space in ClothLayout.Spaces)
        {
            var spot = new Spot(space.Id, space.Name, $"×{PayTable.Odds(space.Id)}", SKColors.Transparent);
            var lettered = space.IsCell && space.Flat.Top >= 3 * ClothLayout.Row;
            var laid = LaySpot(new SpaceSpot(spot, BoxOf(space, portrait: false), lettered, space.IsCell));
            laid.ShowsTotal = false;
            byName[space.Name] = laid;
            spaces.Add((laid, space));
        }

        // A repeated bet on 00 is drawn on the space of that name.
        byName["00"] = byName["high00"];

        Dial = new CountdownDial(84).CenteredAt(Hub.X, 470);
        // The number shows above the wheel once it is back in its place, clear of the cloth.
        Air.Add(Wheel, Result.CenteredAt(Hub.X, 125));
        Table.Add(Dial);
        LayStrip(new LastResults(15), 835, 112, withHistory: true);
        figures = new Row(total, CancelButton, RepeatButton) { Gap = 20, Align = Align.Center };
        Table.Add(figures.CenteredAt(835, 530));
        Arrange(portrait: false);
    }

    public WheelStage Wheel { get; } = new(Hub, InFront, scale: 1.3f, lean: Lean);

    /// <summary>The number that came up, in its colour and named, until betting opens again.</summary>
    public ResultPlate Result { get; } = new();

    public Button CancelButton { get; } = Ui.Secondary("Cancel", "lucide:undo-2");

    public Button RepeatButton { get; } = Ui.Secondary("Repeat", "lucide:repeat");

    /// <summary>The space with this collider's name, "00" among them.</summary>
    public SpaceSpot? SpaceNamed(string name) => byName.GetValueOrDefault(name);

    public void ShowTotal(decimal amount) => total.Text = $"Total: {Money.Plain(amount)}";

    /// <summary>The amount staked rises on a plate of its own from the player's balance, in the clear beside the cloth, and fades.</summary>
    public void FloatAmount(decimal amount)
    {
        var label = new Label($"-{Money.Plain(amount)}", Texts.Strong.Sized(18).In(Theme.BadText)).Padded((12, 4)).On(Skins.Pill);
        Air.Add(label.CenteredAt(Player.CenterIn(this) + new Vector2(90, -62)));
        _ = label.MoveTo(label.Position - new Vector2(0, 80), 1).Eased(Ease.Linear);
        label.FadeTo(0, 1).Eased(Ease.Linear).Then(label.Destroy);
    }

    /// <summary>The wheel comes forward, spins ten seconds and lands the ball; the number shows until the table clears.</summary>
    public async Task Roll(int pocket)
    {
        await this.Wait(1);

        // The cloth under the dimmer would be drawn again with every turn of the face, for nothing.
        (Dial.Visible, Table.Visible, Coins.Visible) = (false, false, false);
        await Wheel.Spin(pocket, seconds: 10, hold: 0.5f);
        (Dial.Visible, Table.Visible, Coins.Visible) = (true, true, true);
        Result.Show(pocket);
        await this.Wait(1.45f);
    }

    /// <summary>Lights the winning number's space, after it has blinked, until betting opens again.</summary>
    public async Task LightWinner(int pocket)
    {
        if (SpaceNamed("high" + Pockets.Name(pocket)) is { } space)
        {
            await space.Blink(times: 3);
            space.IsLit = true;
        }
    }

    public void ClearWinner()
    {
        Result.Withdraw();
        base.Reset();
    }

    public override void Reset()
    {
        base.Reset();
        Wheel.Reset();
        (Dial.Visible, Table.Visible, Coins.Visible) = (true, true, true);
    }

    protected override Sprite? MarkOf(GameData result) => PocketArt.Mark(result.winning);

    static SKRect BoxOf(BetSpace space, bool portrait) => Planes[portrait ? 1 : 0].Bounds(space.Flat.Inset(space.IsCell ? 3 : 0));

    /// <summary>The table is drawn for each shape of its own; the coins then go back onto their spots.</summary>
    protected override void ArrangeFor(bool portrait)
    {
        Arrange(portrait);
        Stage.Layout();
        Coins.Settle();
    }

    /// <summary>
    /// Lays the cloth along the table beside the wheel, or stands it on end under the wheel; the total and the dial then stand
    /// beside the wheel, and the cancel and the repeat at hand beside the chips.
    /// </summary>
    void Arrange(bool portrait)
    {
        var shape = portrait ? 1 : 0;
        var bounds = ClothBounds[shape];
        baize.Sized(bounds.Width, bounds.Height).At(bounds.Left, bounds.Top);
        baize.Sprite = Baizes[shape];
        foreach (var (spot, space) in spaces)
        {
            spot.Fit(BoxOf(space, portrait), portrait);
        }

        var (hub, inFront) = portrait ? (UprightHub, UprightInFront) : (Hub, InFront);
        Wheel.Place(hub, inFront);
        Result.CenteredAt(portrait ? new Vector2(548, 172) : new Vector2(Hub.X, 125));
        Dial.CenteredAt(portrait ? new Vector2(548, 296) : new Vector2(Hub.X, 470));
        Strip?.Parent?.CenteredAt(portrait ? new Vector2(360, 104) : new Vector2(835, 112));
        if (portrait)
        {
            figures.CenteredAt(548, 400);
            Table.Add(atHand).Pin(Anchors.BottomRight, -24, -121);
            atHand.Add(CancelButton, RepeatButton);
            Player.Parent?.Pin(Anchors.BottomLeft, 24, -112);
        }
        else
        {
            figures.Add(CancelButton).At(0, 0);
            figures.Add(RepeatButton).At(0, 0);
            atHand.Detach();
            figures.CenteredAt(835, 530);
            Player.Parent?.Pin(Anchors.BottomLeft, 24, -21);
        }
    }
}
