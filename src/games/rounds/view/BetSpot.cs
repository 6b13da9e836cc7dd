namespace Ulvanta.Games.Rounds;

/// <summary>A spot on the felt: its name and odds, room for coins, and a footer with all stakes and the player's own.</summary>
public class BetSpot : Button
{
    const float Corner = 16;

    /// <summary>The share of the room under the title that a spot's picture takes, above the coins.</summary>
    const float ArtShare = 0.5f;

    /// <summary>Room between a coin and the title or the footer.</summary>
    const float CoinMargin = 1;

    /// <summary>The smallest that a coin is drawn, as a share of its usual width: smaller, its value could not be read.</summary>
    const float SmallestCoin = 0.7f;

    static readonly Dictionary<SKColor, ButtonStyle> Styles = [];

    static readonly Sprite Lit = Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Fill(box, Brush.Light(0.08f), Corner);
        canvas.Stroke(box, ((Brush)Theme.Gold).Blurred(7), 12, Corner);
        canvas.Stroke(SKRect.Inflate(box, -1, -1), Theme.Gold.Lighten(0.6f), 4, Corner);
    }, overhang: 26);

    readonly Node highlight = new Node().Fill().On(Lit).Hide();
    readonly Label total;
    readonly Label own;
    readonly Stack foot;
    readonly float headHeight;
    float footHeight;
    float exampleHeight;
    Routine? blinking;

    /// <summary>The lettering follows the size: below 200 units of width, the two stakes stand one above the other.</summary>
    /// <param name="indent">Room at the left that the name leaves free.</param>
    public BetSpot(Spot spot, float width, float height, float indent = 0)
        : base(StyleOf(spot.Color))
    {
        (Spot, Name, Silent, FocusRadius) = (spot, spot.Name, true, Corner);
        this.Sized(width, height);
        var narrow = width < 200;
        (headHeight, footHeight) = (height < 150 ? 34 : narrow ? 40 : 50, narrow ? 40 : 32);

        var title = Texts.Title with { Size = height < 150 || narrow ? 18 : 26, Color = Theme.Text, Shadow = true };
        var name = new Label(spot.Name, title, TextFit.Shrink) { MaxSize = new Vector2(width - 26 - 9 * spot.Odds.Length, headHeight) };
        var odds = new Label(spot.Odds, Texts.Strong.Sized(narrow ? 14 : 16).In(Theme.Gold));
        var head = new Row(spot.Emblem is { } emblem ? new Picture(emblem).Sized(22) : name, odds) { Gap = 6, Justify = Align.Center };

        total = new Label("", Texts.Small.Sized(narrow ? 14 : 15), TextFit.Shrink).Aligned(Align.Center).Grow();
        own = new Label("", Texts.Strong.Sized(narrow ? 14 : 15).In(Theme.Gold), TextFit.Shrink).Aligned(Align.Center).Grow();
        foot = new Stack(narrow, total, own) { Padding = narrow ? (6, 0, 6, 4) : (6, 2, 6, 2), Background = Footer };

        if (spot.Art is { } art)
        {
            // The picture keeps the upper half of the room under the title, and the coins land in the lower half.
            var band = (height - headHeight - footHeight) * ArtShare;
            var fit = Math.Min(band / art.Size.Y, (width - 20) / art.Size.X);
            Add(new Picture(art).Sized(art.Size.X * fit, art.Size.Y * fit).Pin(Anchors.Top, 0, headHeight));
            exampleHeight = band;
        }

        Add(head.Padded((indent, 0, 0, 0)).FillWidth().Tall(headHeight), foot.FillWidth().Tall(footHeight).Pin(Anchors.Bottom), highlight);
        Show((0, 0));
    }

    public Spot Spot { get; }

    public int Code => Spot.Code;

    public decimal Own { get; private set; }

    public decimal Total { get; private set; }

    public bool IsLit { get => highlight.Visible; set => highlight.Visible = value; }

    /// <summary>For a table on which nobody else appears to bet.</summary>
    public bool ShowsTotal
    {
        get => total.Visible;
        set => (total.Visible, foot.Height) = (value, footHeight = foot.Vertical ? (value ? 40 : 28) : 32);
    }

    /// <summary>Margins that coins stay out of, for art that must remain in view.</summary>
    public Edges KeptClear { get; set; }

    /// <summary>The band of the name and the odds, which no coin ever covers.</summary>
    public SKRect TitleBand => new(0, 0, Size.X, headHeight + exampleHeight);

    /// <summary>How wide a coin lies here: smaller than on the rest of the table where the room between title and footer is narrow.</summary>
    public float CoinDiameter
    {
        get
        {
            var room = Size.Y - headHeight - exampleHeight - footHeight - KeptClear.Top - KeptClear.Bottom - 2 * CoinMargin;
            return Math.Clamp(room, TableCoins.Diameter * SmallestCoin, TableCoins.Diameter);
        }
    }

    /// <summary>Where the centre of a coin may land without hiding the lettering.</summary>
    public virtual SKRect Landing
    {
        get
        {
            var reach = CoinDiameter / 2;
            var top = headHeight + exampleHeight + KeptClear.Top + CoinMargin + reach;
            var bottom = Math.Max(top, Size.Y - footHeight - KeptClear.Bottom - CoinMargin - reach);
            return new SKRect(reach + 6 + KeptClear.Left, top, Size.X - reach - 6 - KeptClear.Right, bottom);
        }
    }

    static Sprite Footer { get; } = Sprite.Fitting((canvas, size) =>
        canvas.Within(Figures.Box(size), 0, () => canvas.Fill(new SKRect(2, -Corner, size.X - 2, size.Y - 2), Brush.Shade(0.38f), Corner - 2)));

    public virtual void Show((decimal Own, decimal Total) stakes)
    {
        (Own, Total) = stakes;
        (own.Text, total.Text) = ($"You {Money.Plain(Own)}", $"Total {Money.Plain(Total)}");
    }

    /// <summary>Shows an example of what the spot stands for in a strip under its title, which coins leave free.</summary>
    public BetSpot Exemplify(Sprite example, float height = 30)
    {
        Add(new Picture(example).Sized(example.Size.X * height / example.Size.Y, height).Pin(Anchors.Top, 0, headHeight - 2));
        exampleHeight = height;
        return this;
    }

    /// <summary>Prints a picture faintly where the coins land, so that it does not compete with them.</summary>
    public void Imprint(Sprite art, float opacity = 0.3f) =>
        Insert(0, new Picture(art) { Opacity = opacity }.Fill((10, headHeight, 10, footHeight + 5)));

    /// <summary>Lights up for <paramref name="seconds"/> and goes dark for as long, so many times.</summary>
    public Task Blink(int times, float seconds = 0.5f)
    {
        StopBlinking();
        return blinking = this.Run(async () =>
        {
            for (var step = 0; step < 2 * times; step++)
            {
                IsLit = step % 2 == 0;
                await this.Wait(seconds);
            }
        });
    }

    public void StopBlinking()
    {
        blinking?.Stop();
        IsLit = false;
    }

    /// <summary>
    /// A spot keeps its size, and coins and lights cross it all through a round: its face is a whole picture, copied as it is,
    /// where a narrow one stretched in its middle costs about as much as a scaled picture every time it is drawn.
    /// </summary>
    static Sprite Whole(Skin skin) => Sprite.Fitting(skin.Paint, skin.Overhang);

    static ButtonStyle StyleOf(SKColor color)
    {
        Sprite Face(float light, SKColor border) => Whole(new(color.Lighten(light), Corner) { Bottom = color.Darken(0.38f - light), Border = border, BorderWidth = 2 });

        lock (Styles)
        {
            return Styles.TryGetValue(color, out var known) ? known : Styles[color] = new ButtonStyle(Face(0, Theme.Gold.Mix(color, 0.4f)))
            {
                Hover = Face(0.08f, Theme.Gold),
                Pressed = Face(0.16f, Theme.Gold.Lighten(0.4f)),
                PressedScale = 1,
            };
        }
    }
}
