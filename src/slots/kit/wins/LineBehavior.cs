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

    public LineBehavior(SlotController slot, int number, IReadOnlyList<int?> probes, SKColor color)
    {
        (this.slot, this.number, rayCasters, lineInfoColor, Name) = (slot, number, probes, color, $"Line {number}");
        Interactive = false;
        Visible = false;
    }

    public int number { get; }

    /// <summary>The cell on each reel, from the bottom; none where the line passes no cell.</summary>
    public IReadOnlyList<int?> rayCasters { get; }

    public SKColor lineInfoColor { get; }

    public WinData? win { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsWinTweenComplete { get; private set; } = true;

    public bool IsWinningLine => win is not null;

    public int WonCoins => win?.pay ?? 0;

    public int WonSpins => win?.freeSpins ?? 0;

    public event Action<bool>? ChangeSelectionEvent;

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
        if (!flashing) return;
        SimpleTween.Value(this, 0, MathF.Tau, 1).SetCycled().SetOnUpdate(v =>
        {
            flash = (1 + MathF.Cos(v)) / 2;
            Redraw();
        });
    }

    /// <summary>Draws itself in from the left in steps, then goes again: how a newly chosen line shows where it runs.</summary>
    public void LineBurn(bool burn, float delay, Action? completed = null)
    {
        SimpleTween.Cancel(this, false);
        if (!burn)
        {
            shownPart = 1;
            completed?.Invoke();
            return;
        }

        SimpleTween.Value(this, 0, 1, 0.07f * 10).SetDelay(delay).SetOnUpdate(part =>
        {
            (Visible, shownPart) = (IsSelected, MathF.Round(part * 10) / 10);
            Redraw();
        }).AddCompleteCallBack(() =>
        {
            (Visible, shownPart) = (false, 1);
            completed?.Invoke();
        });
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
            points.Insert(0, points[0] with { X = 0 });
            points.Add(points[^1] with { X = slot.Size.X });
        }

        return points;
    }

    protected override void Draw(DrawContext draw)
    {
        var points = Path();
        if (points.Count < 2) return;
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum() * shownPart;
        var alpha = (byte)(255 * flash);
        var (shadow, colour) = (SKColors.Black.WithAlpha((byte)(alpha / 2)), lineInfoColor.WithAlpha(alpha));
        foreach (var (width, tint) in ((float, SKColor)[])[(StrokeWidth + 4, shadow), (StrokeWidth, colour)])
        {
            var left = length;
            for (var i = 1; i < points.Count && left > 0; i++)
            {
                var step = Vector2.Distance(points[i - 1], points[i]);
                var end = step <= left ? points[i] : Vector2.Lerp(points[i - 1], points[i], left / step);
                draw.Canvas.DrawLine(points[i - 1].X, points[i - 1].Y, end.X, end.Y, draw.Stroke(tint, width));
                left -= step;
            }
        }
    }
}
