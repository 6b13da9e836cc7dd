namespace Ulvanta.Slots.Kit.Wins;

/// <summary>The machine's lines, in the order of their numbers. Only chosen lines are searched for wins.</summary>
public sealed class LinesController : Node
{
    static readonly SKColor[] Colours =
        [new(0xFFF5C451), new(0xFF3DDC84), new(0xFF5AB0FF), new(0xFFFF7A59), new(0xFFC77DFF), new(0xFF4DD9D9), new(0xFFFF5C8A), new(0xFFB8E05A), new(0xFFFFA940), new(0xFF8C9EFF)];

    readonly SlotController slot;
    readonly List<LineBehavior> lines = [];

    public LinesController(SlotController slot)
    {
        this.slot = slot;
        Interactive = false;
        slot.controls.ChangeSelectedLinesEvent += ChangeSelectedLinesHandler;
    }

    /// <summary>Seconds between lines lighting up when several are chosen at once.</summary>
    public float burnDelay { get; set; } = 0.1f;

    public bool createAllPossibleLines { get; private set; }

    /// <summary>A flashing winning line shows what it pays.</summary>
    public bool showWinText { get; set; } = true;

    public IReadOnlyList<LineBehavior> Lines => lines;

    public int LinesCount => lines.Count;

    /// <summary>One line for each list of cells, one cell a reel from the bottom, numbered from 1 in order.</summary>
    public void CreateLines(IEnumerable<IReadOnlyList<int?>> cells)
    {
        foreach (var line in lines) line.Destroy();
        lines.Clear();
        foreach (var probes in cells) lines.Add(Add(new LineBehavior(slot, lines.Count + 1, probes, Colours[lines.Count % Colours.Length]).Fill()));
    }

    /// <summary>A line for every way through the window, one cell on each reel; the last reel changes fastest.</summary>
    public void CreateAllPossibleLines()
    {
        createAllPossibleLines = true;
        CreateLines(CreateRCCombos([.. slot.slotGroupsBeh.Select(reel => reel.windowSize)]).Select(combo => (IReadOnlyList<int?>)[.. combo.Select(cell => (int?)(cell - 1))]));
    }

    /// <summary>Every choice of one cell number per reel, counting from 1.</summary>
    public static List<int[]> CreateRCCombos(IReadOnlyList<int> windowSizes)
    {
        var combos = new List<int[]> { new int[0] };
        foreach (var size in windowSizes)
        {
            combos = [.. combos.SelectMany(combo => Enumerable.Range(1, size).Select(cell => (int[])[.. combo, cell]))];
        }

        return combos;
    }

    /// <summary>All lines, unless every line was made and some are already chosen.</summary>
    public void SelectAllLines(bool burn)
    {
        if (createAllPossibleLines && slot.controls.SelectedLinesCount > 0) return;
        slot.controls.SetSelectedLinesCount(lines.Count, burn);
    }

    public void SelectFirstLine(bool burn) => slot.controls.SetSelectedLinesCount(1, burn);

    public void LineButton_Click(LineBehavior line) =>
        slot.controls.SetSelectedLinesCount(PanelRules.LineButton(line.number, line.IsSelected), burn: true);

    public bool ControlsActive { get; private set; } = true;

    public void SetControlActivity(bool active) => ControlsActive = active;

    void ChangeSelectedLinesHandler(int count, bool burn)
    {
        var newly = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (i < count && !lines[i].IsSelected) lines[i].Select(burn, burnDelay * newly++);
            else if (i >= count && lines[i].IsSelected) lines[i].DeSelect();
        }
    }
}
