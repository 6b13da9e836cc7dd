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

    static readonly ClothPlane Plane = new(
        ClothLayout.Size, farLeft: new(520, 150), farRight: new(1190, 150), nearRight: new(1250, 480), nearLeft: new(420, 480));

    static readonly SKRect ClothBounds = Plane.Bounds(SKRect.Create(ClothLayout.Size).Inset(-16));

    /// <summary>One picture for every table, painted once: through a perspective it is slow to paint.</summary>
    static readonly Sprite Baize = ClothArt.For(Plane, ClothBounds.Location);

    readonly Dictionary<string, SpaceSpot> byName = [];
    readonly Label total = new("Total: 0", Texts.Heading.In(Theme.Gold));

    public Roulette3DView()
        : base("Roulette 3D", new SKColor(0xFF123E2C), seated: false)
    {
        WinFace = new(new SKColor(0xFF5FD08A), "noto:crown");
        Table.Add(new Picture(Baize).Sized(ClothBounds.Width, ClothBounds.Height).At(ClothBounds.Left, ClothBounds.Top));
        foreach (var space in ClothLayout.Spaces)
        {
            var spot = new Spot(space.Id, space.Name, $"×{PayTable.Odds(space.Id)}", SKColors.Transparent);
            var lettered = space.IsCell && space.Flat.Top >= 3 * ClothLayout.Row;
            var laid = LaySpot(new SpaceSpot(spot, Plane.Bounds(space.Flat.Inset(space.IsCell ? 3 : 0)), lettered));
            laid.ShowsTotal = false;
            byName[space.Name] = laid;
        }

        // A repeated bet on 00 is drawn on the space of that name.
        byName["00"] = byName["high00"];

        Dial = new CountdownDial(84).CenteredAt(Hub.X, 470);
        // The number shows above the wheel once it is back in its place, clear of the cloth.
        Air.Add(Wheel, Result.CenteredAt(Hub.X, 125));
        Table.Add(Dial);
        LayStrip(new LastResults(15), 835, 112, withHistory: true);
        Table.Add(new Row(total, CancelButton, RepeatButton) { Gap = 20, Align = Align.Center }.CenteredAt(835, 530));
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
}
