/*
 * Lays out the Andar Bahar table and plays the visible steps of a round, while AndarBaharManager
 * decides when each happens. A round runs through BeginRound, one Deal per card, ShowWinner, and
 * ClearRows once the coins have been sent off. Bet codes tie it together: 0 is andar and 1 is
 * bahar, in the spots, the rows and the side passed to Deal. The constructor places everything for
 * the wide table, and LayUpright moves the pieces for the tall one.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBahar;

public sealed class AndarBaharView : BettingTableView
{
    /// <summary>
    /// The codes double as indexes into Rows and must match the order of that list.
    /// </summary>
    public static readonly Spot Andar = new(0, "Andar", "×1.9", new SKColor(0xFF3A49B5));
    public static readonly Spot Bahar = new(1, "Bahar", "×2", new SKColor(0xFFB42D5E));

    static readonly SKColor Peacock = new(0xFF0F7F88);

    readonly Node deck = new Node().Sized(56, 78);
    readonly Verdict verdict = new();
    readonly Node rangoli = new Picture(Rangoli.Art).Sized(184);

    public AndarBaharView()
        : base("Andar Bahar", Peacock)
    {
        WinFace = new(new SKColor(0xFF4FC3F7), "noto:joker");
        LayFelt(Peacock, new SKColor(0xFF05323C), cornerRadius: 64);
        CardView.PrepareFaces(MainCard.Width!.Value, CardRow.CardWidth);
        // The rangoli shares the card's centre and is added first, so that it lies beneath the
        // card.
        Table.Add(rangoli.CenteredAt(266, 202), MainCard.CenteredAt(266, 202));
        LayStrip(new LastResults(20), 640, 326, withHistory: true);
        LaySpot(Andar, 182, 358, 392, 206).Imprint(Rangoli.Art, opacity: 0.16f);
        LaySpot(Bahar, 706, 358, 392, 206).Imprint(Rangoli.Art, opacity: 0.16f);

        // Four cards offset by 3, 1, -1 and -3 in both directions, so the pile has thickness yet
        // stays centred on its node.
        deck.Add(Enumerable.Range(0, 4).Select(height => new CardView(width: 56).At(3 - 2 * height, 3 - 2 * height)));
        Table.Add(Dial.CenteredAt(640, 410), deck.CenteredAt(640, 518), verdict.CenteredAt(266, 282));

        // Andar's cards cross bahar's row on their way from the deck, and must fly over it.
        Table.Add(Rows[1].At(364, 205), Rows[0].At(364, 109));
    }

    public CardView MainCard { get; } = new(width: 74);

    /// <summary>By bet code.</summary>
    public IReadOnlyList<CardRow> Rows { get; } = [new(Andar), new(Bahar)];

    protected override IReadOnlyList<Spot> Sides => [Andar, Bahar];

    /// <summary>The two rows of dealt cards.</summary>
    protected override SKRect Arena => new(356, 100, 1104, 300);

    protected override IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width) => [[Spots[Andar.Code]], [Spots[Bahar.Code]]];

    /// <summary>The spots stand one above the other at the left; the main card, the dial and the deck beside them.</summary>
    protected override void LayUpright(SKRect cloth, float scale)
    {
        var (andar, bahar) = (CentreOf(Spots[Andar.Code]), CentreOf(Spots[Bahar.Code]));
        // Brings andar's left edge to 12 inside the cloth. Bahar gets the same shift, which keeps
        // the two spots aligned as they were.
        var shift = new Vector2(cloth.Left + 12 + Spots[Andar.Code].Size.X / 2 - andar.X, 0);
        PlaceWhole(Spots[Andar.Code], andar + shift);
        PlaceWhole(Spots[Bahar.Code], bahar + shift);
        // Halfway between andar's right edge and the cloth's. With a cloth from 0 to 600 and a
        // spot 300 wide, that edge is at 312 and the column at 456.
        var column = (andar.X + shift.X + Spots[Andar.Code].Size.X / 2 + cloth.Right) / 2;
        PlaceWhole(rangoli, new Vector2(column, andar.Y - 6));
        PlaceWhole(MainCard, new Vector2(column, andar.Y - 6));
        PlaceWhole(verdict, new Vector2(column, andar.Y + 84));
        PlaceWhole(Dial, new Vector2(column - 52, bahar.Y + 20));
        PlaceWhole(deck, new Vector2(column + 70, bahar.Y + 20));
    }

    public void BeginRound(string mainCard)
    {
        // Clearing comes first, so the last round's highlight and verdict are gone before the new
        // card turns.
        ClearRows();
        MainCard.Reveal(mainCard, seconds: 0.3f);
    }

    public void Deal(int side, string code) => Rows[side].Deal(code, from: deck);

    /// <summary>Marks the two cards that match, and flashes the side three times.</summary>
    public async Task ShowWinner(BetSpot spot)
    {
        var row = Rows[spot.Code];
        // The deal stops at the match, so the row's last card is the matching one. An empty row
        // marks and announces nothing, but the side still flashes.
        if (row.Cards is [.., var match])
        {
            match.Highlighted = MainCard.Highlighted = true;
            verdict.Announce($"{spot.Name} Wins");
        }

        // Odd steps light the side and even ones darken it, so it ends unlit after six waits of
        // half a second, 3 seconds in all.
        for (var step = 1; step <= 6; step++)
        {
            await this.Wait(0.5f);
            row.IsLit = spot.IsLit = step % 2 == 1;
        }
    }

    /// <summary>
    /// The main card loses its highlight but keeps its face, which stays until the next one is
    /// revealed.
    /// </summary>
    public void ClearRows()
    {
        (verdict.Visible, MainCard.Highlighted) = (false, false);
        foreach (var row in Rows)
        {
            row.Sweep();
        }
    }

    public override void Reset()
    {
        base.Reset();
        ClearRows();
    }
}
