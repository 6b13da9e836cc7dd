namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// A line through the window, one cell on each reel, drawn as a stroke through the cells' centres. It burns in when it is
/// chosen, flashes while its win shows, and carries its number on a button at the machine's edge.
/// </summary>
public sealed class LineBehavior : Node
{
    const float StrokeWidth = 5;

    readonly SlotController slot;
    float shownPart = 1, flash = 1;
    MCurve? drawn;
    SKShader? gradient;
    Label? winText;

    static readonly Sprite KitArtPill = new Skin(Theme.Night.WithOpacity(0.85f), Skin.Round) { Border = Theme.Gold, BorderWidth = 2 };

    public LineBehavior(SlotController slot, int number, IReadOnlyList<int?> probes, SKColor color)
    {
        (this.slot, this.number, rayCasters, lineInfoColor, Name) = (slot, number, probes, color, $"Line {number}");
        Interactive = false;
        Visible = false;
        Destroyed += () => gradient?.Dispose();
    }

    public int number { get; }

    /// <summary>The cell on each reel, from the bottom; none where the line passes no cell.</summary>
    public IReadOnlyList<int?> rayCasters { get; }

    public SKColor lineInfoColor { get; }

    /// <summary>How the line is drawn: a stroke, a row of dots, or a stroke that shades from the line's colour to gold.</summary>
    public LineDrawing Drawing { get; set; }

    /// <summary>A laid-out path to draw along in place of the straight one through the cells.</summary>
    public LineCreator? Creator
    {
        get;
        set
        {
            field = value;
            drawn = null;
        }
    }

    /// <summary>Units between dots, for the dotted drawing.</summary>
    public float dotDistance { get; set; } = 18;

    public WinData? win { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsWinTweenComplete { get; private set; } = true;

    public bool IsWinningLine => win is not null;

    public int WonCoins => win?.pay ?? 0;

    public int WonSpins => win?.freeSpins ?? 0;

    public event Action<bool>? ChangeSelectionEvent;

    /// <summary>Where the line meets the machine's edges, by its numbers; at its end cells' height when not set.</summary>
    public float? EdgeY
    {
        get;
        set
        {
            field = value;
            drawn = null;
            gradient?.Dispose();
            gradient = null;
        }
    }

    protected override bool HasContent => true;

    public void Select(bool burn, float delay)
    {
        IsSelected = true;
        ChangeSelectionEvent?.Invoke(true);
        LineBurn(burn, delay);
    }

    public void DeSelect()
    {
        IsSelected = false;
        ChangeSelectionEvent?.Invoke(false);
        LineBurn(false, 0);
        SetLineVisible(false);
    }

    public void FindWin(IReadOnlyList<int[]> window, IReadOnlyList<PayLine> payTable) => win = WinSearch.FindWin(rayCasters, window, payTable);

    public void ResetLineWinning() => win = null;

    public void SetLineVisible(bool visible) => Visible = visible;

    /// <summary>Alpha follows (1 + cos v) / 2 as v runs round once a second.</summary>
    public void LineFlashing(bool flashing)
    {
        SimpleTween.Cancel(this, false);
        flash = 1;
        Redraw();
        ShowWinText(flashing);
        if (!flashing) return;
        SimpleTween.Value(this, 0, MathF.Tau, 1).SetCycled().SetOnUpdate(v =>
        {
            flash = (1 + MathF.Cos(v)) / 2;
            Redraw();
        });
    }

    /// <summary>
    /// Draws itself in from the left and goes again: how a newly chosen line shows where it runs. Dots come a few a frame
    /// and stay a moment and a half; strokes come in steps of 0.07 seconds.
    /// </summary>
    public void LineBurn(bool burn, float delay, Action? completed = null)
    {
        SimpleTween.Cancel(this, false);
        if (!burn)
        {
            shownPart = 1;
            completed?.Invoke();
            return;
        }

        var dotted = Drawing == LineDrawing.Dots;
        var steps = dotted ? Math.Max(1, (int)(Length() / dotDistance)) : 10;
        var seconds = dotted ? steps / 3f / 60 : 0.07f * steps;
        SimpleTween.Value(this, 0, 1, seconds).SetDelay(delay).SetOnUpdate(part => Burnt(part, steps)).AddCompleteCallBack(() =>
        {
            if (!dotted)
            {
                Burnt(0, steps, done: true, completed);
                return;
            }

            SimpleTween.Value(this, 1, 0, seconds).SetDelay(1.5f).SetOnUpdate(part => Burnt(part, steps))
                .AddCompleteCallBack(() => Burnt(0, steps, done: true, completed));
        });
    }

    void Burnt(float part, int steps, bool done = false, Action? completed = null)
    {
        // A line chosen no more stops burning at once.
        (Visible, shownPart) = (IsSelected && !done, MathF.Round(part * steps) / steps);
        Redraw();
        if (!done) return;
        shownPart = 1;
        completed?.Invoke();
    }

    /// <summary>Plays every cell of the win at once for the play time, then clears them and reports the win.</summary>
    public void LineWinPlay(string tag, float playTime, Action<WinData?> completed)
    {
        IsWinTweenComplete = false;
        var cells = (win?.symbols ?? []).Select(slot.Cell).ToList();
        foreach (var cell in cells) cell.ShowWinPrefab(tag);
        this.After(playTime, () =>
        {
            IsWinTweenComplete = true;
            LineWinCancel();
            completed(win);
        });
    }

    public void LineWinCancel()
    {
        foreach (var cell in (win?.symbols ?? []).Select(slot.Cell)) cell.DestroyWinObject();
    }

    public void ShowWinSymbolsParticles(bool show)
    {
        foreach (var cell in (win?.symbols ?? []).Select(slot.Cell)) cell.ShowParticles(show, slot.particlesStars);
    }

    /// <summary>The path through the cells, in the machine's space, and out to both edges.</summary>
    public List<Vector2> Path()
    {
        var points = new List<Vector2>();
        for (var reel = 0; reel < rayCasters.Count && reel < slot.slotGroupsBeh.Count; reel++)
        {
            if (rayCasters[reel] is not { } cell) continue;
            var drum = slot.slotGroupsBeh[reel];
            points.Add(drum.Position + new Vector2(drum.tileSizeX / 2, drum.CellPlace(cell).Centre));
        }

        if (points.Count > 0)
        {
            points.Insert(0, new Vector2(0, EdgeY ?? points[0].Y));
            points.Add(new Vector2(slot.Size.X, EdgeY ?? points[^1].Y));
        }

        return points;
    }

    protected override void Draw(DrawContext draw)
    {
        // The reels never move, so the path is worked out once; a flashing line is drawn every frame.
        var path = Drawn();
        var points = path.controlPositions;
        if (points.Count < 2) return;
        var length = path.Length * shownPart;
        var alpha = (byte)(255 * flash);
        var colour = (Creator?.useLineInfoColor == false ? Theme.Gold : lineInfoColor).WithAlpha(alpha);
        switch (Drawing)
        {
            case LineDrawing.Dots:
                for (var along = dotDistance / 2; along <= length; along += dotDistance)
                {
                    var at = path.GetPosition(along);
                    draw.Canvas.DrawCircle(at.X, at.Y, 5.5f, draw.Fill(SKColors.Black.WithAlpha((byte)(alpha / 2))));
                    draw.Canvas.DrawCircle(at.X, at.Y, 4, draw.Fill(colour));
                }

                break;
            case LineDrawing.Gradient:
                Stroke(draw, points, length, StrokeWidth + 4, SKColors.Black.WithAlpha((byte)(alpha / 2)));
                Stroke(draw, points, length, StrokeWidth, colour, gradient ??= SKShader.CreateLinearGradient(
                    new SKPoint(points[0].X, 0), new SKPoint(points[^1].X, 0), [lineInfoColor, Theme.Gold.Lighten(0.4f), lineInfoColor], SKShaderTileMode.Clamp));
                // A bead on each cell that the drawing has reached.
                var cells = Path();
                for (var i = 1; i < cells.Count - 1; i++)
                {
                    if ((cells[i].X - cells[0].X) / Math.Max(1, cells[^1].X - cells[0].X) <= shownPart) draw.Canvas.DrawCircle(cells[i].X, cells[i].Y, StrokeWidth, draw.Fill(colour));
                }

                break;
            default:
                Stroke(draw, points, length, StrokeWidth + 4, SKColors.Black.WithAlpha((byte)(alpha / 2)));
                Stroke(draw, points, length, StrokeWidth, colour);
                break;
        }
    }

    /// <summary>The win's pay, midway between the line's first and last cells, while the line flashes.</summary>
    void ShowWinText(bool show)
    {
        if (winText is null && (!show || win is null || !slot.linesController.showWinText)) return;
        if (winText is null)
        {
            var cells = Path()[1..^1];
            var middle = (cells[0] + cells[^1]) / 2;
            winText = Add(new Label("", Texts.Amount.Sized(26), TextFit.Shrink) { Name = "Line win", Background = KitArtPill, Padding = (14, 4, 14, 4) }.CenteredAt(middle));
        }

        winText.Visible = show && win is not null;
        winText.Text = win is null ? "" : PanelRules.Format(win.pay * (slot.useLineBetMultiplier ? slot.controls.LineBet : 1));
    }

    float Length() => Drawn().Length;

    /// <summary>What is drawn: the laid-out curve where the line has one, else straight through its cells.</summary>
    MCurve Drawn()
    {
        if (drawn is { } known) return known;
        var cells = Path();
        if (Creator is null || cells.Count < 2) return drawn = new MultiLine(cells);
        return drawn = new MultiLine(Creator.Points(Place, (cells[0], cells[^1])));
    }

    /// <summary>A point counted in cells, in the machine's space: between two reels or rows it lies between their centres.</summary>
    Vector2 Place(Vector2 cell)
    {
        var drums = slot.slotGroupsBeh;
        float Across(int reel) => drums[reel].Position.X + drums[reel].tileSizeX / 2;
        float Up(int row) => drums[0].CellPlace(row).Centre;
        static float Between(Func<int, float> at, float where, int count)
        {
            var low = Math.Clamp((int)MathF.Floor(where), 0, Math.Max(0, count - 2));
            return count < 2 ? at(0) : float.Lerp(at(low), at(low + 1), where - low);
        }

        return new(Between(Across, cell.X, drums.Count), Between(Up, cell.Y, drums[0].windowSize));
    }

    static void Stroke(DrawContext draw, IReadOnlyList<Vector2> points, float length, float width, SKColor tint, SKShader? shader = null)
    {
        for (var i = 1; i < points.Count && length > 0; i++)
        {
            var step = Vector2.Distance(points[i - 1], points[i]);
            var end = step <= length ? points[i] : Vector2.Lerp(points[i - 1], points[i], length / step);
            var paint = draw.Stroke(tint, width);
            paint.Shader = shader;
            draw.Canvas.DrawLine(points[i - 1].X, points[i - 1].Y, end.X, end.Y, paint);
            length -= step;
        }
    }
}

/// <summary>The three ways a line is drawn.</summary>
public enum LineDrawing
{
    Solid,
    Dots,
    Gradient,
}
