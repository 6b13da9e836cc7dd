namespace Ulvanta.Art;

/// <summary>
/// The deck. All that tells a card apart lies in its left two fifths, so a hand can overlap that closely and still be read.
/// </summary>
public static class CardArt
{
    public const float Width = 100;
    public const float Height = 140;
    public const float Corner = 9;

    static readonly SKRect Edge = SKRect.Create(Width, Height);
    static readonly string[] Ranks = ["a", "2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k"];
    static readonly Dictionary<string, Sprite> Faces = PrintDeck();

    public static Sprite Back { get; } = Card(PaintBack);

    /// <summary>The star that marks a card of the wild rank.</summary>
    public static Sprite WildBadge { get; } = Sprite.Vector(40, 40, (canvas, size) =>
    {
        using var star = Figures.Star(size / 2, 13, 6);
        canvas.FillCircle(size / 2, 19, Brush.Gold);
        canvas.StrokeCircle(size / 2, 19, new SKColor(0xFFA86F12), 1.5f);
        canvas.Fill(star, new SKColor(0xFF6B1220));
    }).WithShadow(1.5f, 1);

    /// <summary>A dashed outline, for a place where a card may be put.</summary>
    public static Sprite Slot { get; } = Sprite.Vector(Width, Height, (canvas, _) =>
    {
        canvas.Fill(Edge, Brush.Shade(0.16f), Corner);
        canvas.Stroke(Edge.Inset(1), Brush.Light(0.5f).Dashed(6.07f), 2, Corner - 1);
    });

    /// <summary>Completes once the court cards' portraits are read: until then, painting one of them waits for the reading.</summary>
    public static Task PortraitsRead => CourtArt.PortraitsRead;

    /// <summary>The 52 faces, suit by suit, and then the two jokers.</summary>
    public static IEnumerable<string> Codes => Faces.Keys;

    /// <summary>The face for a code such as "RS_10", "bpk" or "jkr1". Anything else shows the back.</summary>
    public static Sprite Face(string? code) => Faces.GetValueOrDefault(code?.Trim().Replace("_", "") ?? "", Back);

    static Dictionary<string, Sprite> PrintDeck()
    {
        var deck = new Dictionary<string, Sprite>(StringComparer.OrdinalIgnoreCase);
        foreach (var suit in SuitMarks.Codes)
        {
            foreach (var rank in Ranks)
            {
                deck[suit + rank] = Card(canvas => PaintFace(canvas, suit, rank));
            }
        }

        deck["jkr1"] = Card(canvas => CourtArt.PaintJoker(canvas, SuitMarks.Red));
        deck["jkr2"] = Card(canvas => CourtArt.PaintJoker(canvas, SuitMarks.Black));
        return deck;
    }

    static Sprite Card(Action<SKCanvas> print) => Sprite.Vector(Width, Height, (canvas, _) =>
    {
        canvas.Fill(Edge, Brush.Vertical(SKColors.White, new(0xFFFCFAF5), new(0xFFF0EBDD)), Corner);
        canvas.Stroke(Edge.Inset(0.4f), Brush.Shade(0.2f), 0.8f, Corner - 0.4f);
        print(canvas);
    }).WithShadow(2.5f, 1.5f);

    static void PaintFace(SKCanvas canvas, string suit, string rank)
    {
        var mark = SuitMarks.Get(suit);
        canvas.Text(rank.ToUpperInvariant(), new(21, 21), 34, SuitMarks.ColorOf(suit), maxWidth: 32);
        canvas.Draw(mark, new(21, 52), 24);

        if (rank is "j" or "q" or "k")
        {
            CourtArt.PaintCourt(canvas, suit, rank);
        }
        else if (rank is "a")
        {
            PaintAce(canvas, mark);
        }
        else
        {
            canvas.Draw(mark, new(65, 103), 52);
        }
    }

    static void PaintAce(SKCanvas canvas, Sprite mark)
    {
        var centre = new Vector2(63, 103);
        using var rosette = Figures.Star(centre, 31, 28, points: 28);
        canvas.Fill(rosette, Brush.Vertical(Theme.Gold, Theme.Gold.Darken(0.2f)));
        canvas.FillCircle(centre, 26, new SKColor(0xFFFFFBEE));
        canvas.StrokeCircle(centre, 24, Theme.Gold.Darken(0.1f), 0.7f);
        canvas.Draw(mark, centre, 34);
    }

    static void PaintBack(SKCanvas canvas)
    {
        var (field, centre, wine) = (Edge.Inset(5), new Vector2(Width, Height) / 2, new SKColor(0xFF8E1B33));
        canvas.Fill(field, Brush.Radial(new(0.5f), 0.75f, wine.Lighten(0.06f), wine.Darken(0.35f)), 5);
        canvas.Within(field.Inset(4), 3, () =>
        {
            for (var x = -Height; x < Width; x += 10)
            {
                canvas.Line(new(x, 0), new(x + Height, Height), Theme.Gold.WithOpacity(0.26f), 0.6f);
                canvas.Line(new(x + Height, 0), new(x, Height), Theme.Gold.WithOpacity(0.26f), 0.6f);
            }
        });
        canvas.Stroke(field.Inset(4), Theme.Gold.WithOpacity(0.85f), 1, 3);

        const string lozenge = "M50 31Q62 55 81 70Q62 85 50 109Q38 85 19 70Q38 55 50 31Z";
        canvas.Fill(lozenge, wine.Darken(0.45f));
        canvas.Stroke(lozenge, Brush.Gold, 1.4f);
        canvas.Draw(SuitMarks.Get("bp", Theme.Gold), centre - new Vector2(0, 1), 27);
    }
}
