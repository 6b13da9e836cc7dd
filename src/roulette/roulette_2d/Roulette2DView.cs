using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Roulette2D;

/// <summary>The flat double-zero cloth beside its wheel. Nobody else is seated.</summary>
public sealed class Roulette2DView : BettingTableView
{
    const float Left = 428;
    const float Top = 196;
    const float ZeroWidth = 52;
    const float Column = 58;
    const float Row = 62;
    const float ColumnBetWidth = 60;
    const float OutsideHeight = 48;
    const int RedSpot = 44, BlackSpot = 45;
    const float Gap = 3;

    static readonly Vector2 Hub = new(226, 352);
    static readonly Vector2 InFront = new(640, 372);
    static readonly SKColor Baize = new(0xFF146B45);

    /// <summary>The board lies along the landscape table, and stands on end upright: 0 at the top, the numbers in three columns down.</summary>
    static readonly SKSize Flat = new(ZeroWidth + 12 * Column + ColumnBetWidth, 3 * Row + 2 * OutsideHeight);

    static readonly SKRect Upright = SKRect.Create(34, 516, 652, 544);
    static readonly Vector2 UprightHub = new(210, 306);
    static readonly Vector2 UprightInFront = new(360, 640);

    /// <summary>The board is the same at every table, so its picture is painted once for each shape.</summary>
    static readonly Sprite?[] Boards = new Sprite?[2];

    /// <summary>Each cell with its box on the board as it lies along the table, gaps included, from the board's corner.</summary>
    readonly List<(NumberCell Cell, SKRect Flat, Sprite? Face)> cells = [];

    readonly Label totalBet = Ui.Amount("0");
    readonly Label lastWin = Ui.Amount("0");
    readonly Picture board = new();
    readonly Row figures;
    readonly Node felt;

    public Roulette2DView()
        : base("Roulette", new SKColor(0xFF6E1530), seated: false)
    {
        WinFace = new(new SKColor(0xFFE8B04A), "noto:crown");
        LayFelt(Baize, new SKColor(0xFF06301F), FeltFor(portrait: false), cornerRadius: 40);
        felt = Table.Children[0];
        // The flat table counts as "0 : 15", down to "0 : 0" when the round closes.
        Dial = new CountdownDial(96) { Says = seconds => $"0 : {seconds}" }.CenteredAt(Hub);
        Air.Add(Wheel, Dial, Result.CenteredAt(Hub.X, 128));
        LayStrip(new LastResults(16), Left + (ZeroWidth + 12 * Column + ColumnBetWidth) / 2, 136, withHistory: true);
        LayBoard();
        figures = new Row(Figure("Total bet", totalBet), Figure("Last win", lastWin), CancelButton) { Gap = 28, Align = Align.Center };
        Table.Add(figures.CenteredAt(Left + (ZeroWidth + 12 * Column + ColumnBetWidth) / 2, 548));
        Arrange(portrait: false);
    }

    public WheelStage Wheel { get; } = new(Hub, InFront, scale: 1.15f);

    public Button CancelButton { get; } = Ui.Secondary("Cancel bets", "lucide:undo-2");

    public ResultPlate Result { get; } = new();

    public void ShowTotalBet(decimal total) => totalBet.Text = Money.Plain(total);

    public void ShowLastWin(decimal won) => lastWin.Text = Money.Plain(won);

    /// <summary>Brings the wheel in front of the cloth, where it spins, and sends it back.</summary>
    public async Task SpinInFront(int pocket)
    {
        // The cloth under the dimmer would be drawn again with every turn of the face, for nothing.
        (Dial.Visible, Table.Visible, Coins.Visible) = (false, false, false);
        await Wheel.Spin(pocket, seconds: 5);
        (Dial.Visible, Table.Visible, Coins.Visible) = (true, true, true);
    }

    /// <summary>The number that came up, shown and lit on its cell until the next round opens.</summary>
    public async Task ShowWinner(int pocket)
    {
        Result.Show(pocket);
        if (SpotAt(pocket) is { } cell)
        {
            await cell.Blink(times: 5);
            cell.IsLit = true;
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
        Result.Withdraw();
        Wheel.Reset();
        (Dial.Visible, Table.Visible, Coins.Visible) = (true, true, true);
    }

    protected override Sprite? MarkOf(GameData result) => PocketArt.Mark(result.winning);

    /// <summary>Red against black: a number is one or the other, or green, so their shares of the coloured results add up.</summary>
    protected override IReadOnlyList<Spot> Sides => [.. Spots.Values.Select(spot => spot.Spot).Where(spot => spot.Code is RedSpot or BlackSpot).OrderBy(spot => spot.Code)];

    /// <summary>A result is a number, never the code of the red or black spot: it wins the spot of its colour.</summary>
    protected override bool WonBy(GameData result, Spot side) =>
        Pockets.Parse(result.winning) is { } pocket && Pockets.ColourOf(pocket) == (side.Code == RedSpot ? PocketColour.Red : PocketColour.Black);

    static Column Figure(string name, Label amount) =>
        new(new Label(name, Texts.Quiet.Sized(14)), amount) { Gap = 2, Align = Align.Center, MinSize = new Vector2(110, 0) };

    void LayBoard()
    {
        Table.Add(board);
        Lay(BetIds.DoubleZero, "00", 0, 0, ZeroWidth, 3 * Row / 2);
        Lay(0, "0", 0, 3 * Row / 2, ZeroWidth, 3 * Row / 2);
        for (var number = 1; number <= 36; number++)
        {
            var (column, row) = ((number - 1) / 3, 2 - (number - 1) % 3);
            Lay(number, $"{number}", ZeroWidth + column * Column, row * Row, Column, Row);
        }

        var right = ZeroWidth + 12 * Column;
        for (var row = 0; row < 3; row++)
        {
            Lay(48 - row, $"Column {3 - row}", right, row * Row, ColumnBetWidth, Row, mark: "2 to 1");
        }

        string[] dozens = ["1st 12", "2nd 12", "3rd 12"];
        foreach (var (place, name) in dozens.Index())
        {
            Lay(37 + place, name, ZeroWidth + place * 4 * Column, 3 * Row, 4 * Column, OutsideHeight);
        }

        (int Code, string Name)[] evens = [(40, "1 to 18"), (42, "Even"), (44, "Red"), (45, "Black"), (43, "Odd"), (41, "19 to 36")];
        foreach (var (place, (code, name)) in evens.Index())
        {
            Lay(code, name, ZeroWidth + place * 2 * Column, 3 * Row + OutsideHeight, 2 * Column, OutsideHeight);
        }
    }

    void Lay(int code, string name, float x, float y, float width, float height, string? mark = null)
    {
        var colour = code switch
        {
            44 => PocketArt.Red,
            45 => PocketArt.Black,
            <= 36 => PocketArt.Of(code),
            _ => Baize.Lighten(0.06f),
        };
        var spot = new Spot(code, name, $"×{PayTable.Odds(code)}", colour) { Mark = mark };
        var cell = LaySpot(new NumberCell(spot, width - Gap, height - Gap));
        cell.ShowsTotal = false;
        cells.Add((cell, SKRect.Create(x, y, width, height), cell.LeaveFace()));
    }

    /// <summary>The table is drawn for each shape of its own; the coins then go back onto their spots.</summary>
    protected override void ArrangeFor(bool portrait)
    {
        Arrange(portrait);
        Stage.Layout();
        Coins.Settle();
    }

    /// <summary>
    /// Lays the board along the table, or stands it on end: what lies left to right then runs top to bottom, and the far long
    /// side, where the 3s lie, comes to the right. Every other piece moves to the room that the shape leaves.
    /// </summary>
    void Arrange(bool portrait)
    {
        var origin = portrait ? Upright.Location : new SKPoint(Left, Top);
        List<(SKRect Box, Sprite Face)> faces = [];
        foreach (var (cell, flat, face) in cells)
        {
            var box = BoxOf(flat, portrait);
            cell.Fit(box.Width - Gap, box.Height - Gap);
            cell.At(box.Left + Gap / 2, box.Top + Gap / 2);
            if (face is not null)
            {
                faces.Add((SKRect.Create(box.Left + Gap / 2, box.Top + Gap / 2, box.Width - Gap, box.Height - Gap), face));
            }
        }

        var size = portrait ? Upright.Size : Flat;
        board.Sized(size.Width, size.Height).At(origin.X, origin.Y);
        board.Sprite = Boards[portrait ? 1 : 0] ??= BoardArt.Of(origin, faces);
        var cloth = FeltFor(portrait).Inset(-Felt.Rim);
        felt.Sized(cloth.Width, cloth.Height).At(cloth.Left, cloth.Top);

        var (hub, inFront) = portrait ? (UprightHub, UprightInFront) : (Hub, InFront);
        Wheel.Place(hub, inFront);
        Dial.CenteredAt(hub);
        Result.CenteredAt(portrait ? new Vector2(548, 214) : new Vector2(Hub.X, 128));
        Strip?.Parent?.CenteredAt(portrait ? new Vector2(360, 104) : new Vector2(Left + Flat.Width / 2, 136));

        // Upright, the figures stand beside the wheel, and the cancel is at hand beside the chips.
        if (portrait)
        {
            Table.Add(CancelButton).Pin(Anchors.BottomRight, -24, -121);
            figures.CenteredAt(548, 410);
            Player.Parent?.Pin(Anchors.BottomLeft, 24, -112);
        }
        else
        {
            figures.Add(CancelButton).At(0, 0);
            figures.CenteredAt(Left + Flat.Width / 2, 548);
            Player.Parent?.Pin(Anchors.BottomLeft, 24, -21);
        }
    }

    /// <summary>A cell's box on the screen, from its box on the board as it lies along the table.</summary>
    static SKRect BoxOf(SKRect flat, bool portrait)
    {
        if (!portrait)
        {
            return SKRect.Create(Left + flat.Left, Top + flat.Top, flat.Width, flat.Height);
        }

        var (across, down) = (Upright.Width / Flat.Height, Upright.Height / Flat.Width);
        return SKRect.Create(Upright.Left + (Flat.Height - flat.Bottom) * across, Upright.Top + flat.Left * down, flat.Height * across, flat.Width * down);
    }

    static SKRect FeltFor(bool portrait)
    {
        var board = portrait ? Upright : SKRect.Create(Left, Top, Flat.Width, Flat.Height);
        return new SKRect(board.Left - 10, board.Top - 12, board.Right + 10, board.Bottom + (portrait ? 10 : 22));
    }
}
