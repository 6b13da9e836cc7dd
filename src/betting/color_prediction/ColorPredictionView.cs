/*
 * Lays out the number wheel's table and switches it between waiting and showing a winner. The
 * constructor places the wheel with its dial on the left and the board of spots on the right, and
 * LayUpright fits the board round its contents again for a tall screen. ShowWinner puts the
 * winning ball in the dial's place, and Reset brings the dial back, so each ShowWinner needs a
 * Reset before the next countdown can be seen.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorPrediction;

/// <summary>A show wheel beside a board of three colours and ten numbers. Nobody else is seated.</summary>
public sealed class ColorPredictionView : BettingTableView
{
    const float Left = 590;
    const float BoardWidth = 640;
    const float Gap = 10;

    static readonly Vector2 Hub = new(292, 342);
    static readonly Skin Board = new(new SKColor(0xFF2C1763), 26)
    {
        Bottom = new SKColor(0xFF150B33),
        Border = Theme.Gold.Darken(0.15f),
        BorderWidth = 2,
        Shadow = 10,
        ShadowDrop = 8,
    };

    /// <summary>
    /// The codes carry on from the numbers 0 to 9, so that both kinds of spot share one set of
    /// keys. WinningSpots picks from this array by position, so the order green, violet, red must
    /// stay.
    /// </summary>
    static readonly Spot[] Colours =
    [
        new(10, "Green", "×2", NumberColours.Green.Darken(0.16f)) { Art = Covering(1, 3, 5, 7, 9) },
        new(11, "Violet", "×4.5", NumberColours.Violet.Darken(0.16f)) { Art = Covering(0, 5) },
        new(12, "Red", "×2", NumberColours.Red.Darken(0.16f)) { Art = Covering(0, 2, 4, 6, 8) },
    ];

    readonly Picture winner = new Picture().Sized(128).CenteredAt(Hub).Hide();
    readonly Label noResults = new("Results appear here after each spin", Texts.Quiet);
    readonly Node board = new Node().On(Board).Sized(BoardWidth + 40, 520).At(Left - 20, 80);
    readonly Label note = new("On 0 and 5, red and green pay ×1.5", Texts.Quiet.Sized(14));

    public ColorPredictionView()
        : base("Color Wheel", new SKColor(0xFF3F1D86), seated: false)
    {
        WinFace = new(new SKColor(0xFFC792FF), "noto:rainbow");
        Dial = new CountdownDial(124).CenteredAt(Hub);
        Table.Add(Wheel, Dial, winner, board);
        LayStrip(new LastResults(14, 32, 32), Left + BoardWidth / 2, 119, withHistory: true);
        Table.Add(noResults.CenteredAt(Left + BoardWidth / 2 - 26, 119));
        Table.Add(note.CenteredAt(Left + BoardWidth / 2, 583));

        LayRow(Colours, top: 153, height: 140);
        LayRow([.. Enumerable.Range(0, 5).Select(NumberSpot)], top: 303, height: 127);
        LayRow([.. Enumerable.Range(5, 5).Select(NumberSpot)], top: 440, height: 127);
    }

    public NumberWheel Wheel { get; } = new NumberWheel().CenteredAt(Hub);

    /// <summary>The wheel, with its pointer.</summary>
    protected override SKRect Arena => new(Hub.X - WheelArt.Radius, Hub.Y - WheelArt.Radius - 14, Hub.X + WheelArt.Radius, Hub.Y + WheelArt.Radius);

    /// <summary>Upright, the board lies under the wheel, behind the last results and the spots, with its note at the foot.</summary>
    protected override void LayUpright(SKRect cloth, float scale)
    {
        // The board is measured from what lies on it, so the strip row and the spots must have
        // their upright places before this runs. It reaches 14 above the row and 36 below the
        // lowest spot, and the note is centred in those 36.
        var top = CentreOf(StripRow!).Y - StripRow!.Size.Y / 2 - 14;
        var bottom = Spots.Values.Max(spot => CentreOf(spot).Y + spot.Size.Y / 2) + 36;
        PlaceWhole(KeepWide(board).Sized(cloth.Width, bottom - top), new Vector2(cloth.MidX, (top + bottom) / 2));
        PlaceWhole(note, new Vector2(cloth.MidX, bottom - 18));
        PlaceWhole(noResults, CentreOf(Strip!));
    }

    public void ShowWinner(int number)
    {
        if (NumberColours.IsNumber(number))
        {
            // A plain number blinks two spots, itself and its colour; a violet one blinks three.
            // For 5 these are the codes 5, 10 and 11, for 0 they are 0, 12 and 11. Each code must
            // have been laid as a spot, or the lookup fails.
            foreach (var code in WinningSpots(number))
            {
                Spots[code].Blink(times: 3);
            }

            Wheel.ShowSpotlight(true);
            (winner.Sprite, winner.Visible, winner.Scale, Dial.Visible) = (NumberBalls.Of(number), true, 0.4f, false);
            winner.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        }
    }

    /// <summary>The number itself and every colour that it carries: both halves of 0 and 5.</summary>
    public static IEnumerable<int> WinningSpots(int number) =>
        [number, NumberColours.IsGreen(number) ? Colours[0].Code : Colours[2].Code, .. NumberColours.IsViolet(number) ? [Colours[1].Code] : Array.Empty<int>()];

    public override void ShowLastResults(IReadOnlyList<GameData> results)
    {
        base.ShowLastResults(results);
        // With &= this can hide the hint but not bring it back: after the first list with results,
        // a later empty one leaves it hidden.
        noResults.Visible &= results.Count == 0;
    }

    public override void Reset()
    {
        base.Reset();
        Wheel.ShowSpotlight(false);
        (winner.Visible, Dial.Visible) = (false, true);
    }

    protected override Sprite? MarkOf(GameData result) => NumberBalls.Of(Round.Number(result.winning));

    static Spot NumberSpot(int number) =>
        new(number, $"{number}", "×9.5", NumberColours.SecondOf(number).Darken(0.3f)) { Art = NumberBalls.Of(number) };

    /// <summary>The numbers on which a colour wins, in a row.</summary>
    static Sprite Covering(params int[] numbers) => Sprite.Vector(186, 44, (canvas, size) =>
    {
        foreach (var (index, number) in numbers.Index())
        {
            // Balls sit 37 apart, centred on the middle of the row. Five of them take offsets from
            // -74 to 74 and two take -18.5 and 18.5; at a size of 33, five reach 90.5 to each
            // side, just inside the 93 there is.
            canvas.Draw(NumberBalls.Of(number)!, size / 2 + new Vector2((index - (numbers.Length - 1) / 2f) * 37, 0), 33);
        }
    });

    void LayRow(Spot[] spots, float top, float height)
    {
        // One gap is added to the width because the last spot has none after it, which makes each
        // row end flush with the board. Five spots get a pitch of 650 / 5 = 130 and a width of
        // 120, so the last ends at 590 + 520 + 120 = 1230, which is Left + BoardWidth.
        var pitch = (BoardWidth + Gap) / spots.Length;
        foreach (var (index, spot) in spots.Index())
        {
            LaySpot(spot, Left + index * pitch, top, pitch - Gap, height).ShowsTotal = false;
        }
    }
}
