/*
 * Builds its three pages once, in the constructor, from the slot's own configuration, so icons,
 * pays, lines and special symbols match what the machine holds at that moment. Static methods make
 * the pages, and a GuiSlider turns them. The slider's Changed event drives the page text. Symbol
 * ids double as indexes into slotIcons throughout, so the two must stay in step.
 */
namespace Ulvanta.Slots.Kit.Windows;

/// <summary>The pay table, a page at a time: what each symbol pays, the lines, and the special symbols.</summary>
public sealed class PayTableController : KitWindow
{
    readonly Label pageText = new("", Texts.Quiet);

    public PayTableController(SlotController slot) : base("Pay table", 760)
    {
        Name = "Pay table";
        // Comes before the buttons, markers and event below, which all take their handlers or
        // nodes from Pages.
        Pages = new GuiSlider(new GuiSlide(SymbolPage(slot).Fill()), new GuiSlide(LinesPage(slot).Fill()), new GuiSlide(SpecialPage(slot).Fill())) { Height = 330 };
        var previous = Ui.Secondary("Previous", "lucide:chevron-left").OnTap(Pages.Prev);
        var next = Ui.Secondary("Next", "lucide:chevron-right").OnTap(Pages.Next);
        var where = new Column(Pages.Markers, pageText) { Gap = 6, Align = Align.Center };
        Body.Add(Pages.FillWidth(), new Row(previous, new Node().Grow(), where, new Node().Grow(), next) { Gap = 12 });
        Pages.Changed += ShowPage;
        // The handler was attached after the slider was built, so the first page's text is set by
        // hand.
        ShowPage(0);
    }

    /// <summary>The symbols' pays, the lines, and the special symbols, a page at a time.</summary>
    public GuiSlider Pages { get; }

    /// <summary>
    /// Pages are counted from 0, so index 1 of three slides reads "Page 2 of 3".
    /// </summary>
    void ShowPage(int page) => pageText.Text = $"Page {page + 1} of {Pages.Slides.Count}";

    /// <summary>Pays of three, four and five of a symbol in a row from the left, found among the pay table's entries.</summary>
    public static (int Three, int Four, int Five) PaysOf(IEnumerable<PayLine> payTable, int id, int reels) =>
        (PayOf(payTable, id, 3, reels), PayOf(payTable, id, 4, reels), PayOf(payTable, id, 5, reels));

    /// <summary>
    /// An entry matches when its first positions hold the symbol and all the rest hold -1. For
    /// symbol 4, three in a row on five reels, that is 4, 4, 4, -1, -1. The first match in table
    /// order gives the pay, and no match gives 0.
    /// </summary>
    static int PayOf(IEnumerable<PayLine> payTable, int id, int count, int reels) =>
        payTable.FirstOrDefault(entry => entry.line.Take(reels).Select((symbol, reel) => reel < count ? symbol == id : symbol == -1).All(match => match))?.pay ?? 0;

    static Node SymbolPage(SlotController slot)
    {
        var grid = new Grid(3) { Gap = new Vector2(10) };
        for (var id = 0; id < slot.slotIcons.Count; id++)
        {
            // The scatter counts anywhere rather than along a line, so it is described on the
            // special page instead.
            if (id == slot.payTable.scatter_id) continue;
            var (three, four, five) = PaysOf(slot.payTable.payTable, id, slot.slotGroupsBeh.Count);
            // Symbols without a plain run of their own in the table would show three zeros, so
            // they get no card.
            if (five == 0 && four == 0 && three == 0) continue;
            var pays = new Column(Pay("5×", five), Pay("4×", four), Pay("3×", three)) { Gap = 2 };
            grid.Add(new Row(new Picture(slot.slotIcons[id].iconSprite).Sized(78, 62), pays) { Gap = 10, Padding = 8, Background = KitArt.Plaque });
        }

        return grid;

        static Node Pay(string count, int pay) =>
            new Row(new Label(count, Texts.Quiet), new Label(PanelRules.Format(pay), Texts.Strong.In(Theme.Gold))) { Gap = 8 };
    }

    static Node LinesPage(SlotController slot)
    {
        var grid = new Grid(5) { Gap = new Vector2(10) };
        foreach (var line in slot.linesController.Lines) grid.Add(PayLineHelper(slot, line));
        return new Column(Ui.Note("A line pays its best match from the leftmost reel. Choose how many lines play on the panel."), grid) { Gap = 12 };
    }

    /// <summary>A small grid of the window with the line's cells marked.</summary>
    static Node PayLineHelper(SlotController slot, LineBehavior line)
    {
        // The first reel's window size stands for all of them, so the slot must have at least one
        // reel.
        var (reels, rows) = (slot.slotGroupsBeh.Count, slot.slotGroupsBeh[0].windowSize);
        var picture = Sprite.Vector(reels * 20, rows * 20, (canvas, _) =>
        {
            for (var reel = 0; reel < reels; reel++)
            {
                for (var row = 0; row < rows; row++)
                {
                    // Line cells count from the bottom and canvas rows from the top: with three
                    // rows, cell 0 is marked in row 2. A reel the line does not cross gives null,
                    // which equals no row, so nothing is marked there.
                    var marked = line.rayCasters.ElementAtOrDefault(reel) == rows - 1 - row;
                    // Each cell is 20 units wide with an 18-unit square inset by 1, which leaves a
                    // gap of 2 between neighbours.
                    canvas.Fill(SKRect.Create(reel * 20 + 1, row * 20 + 1, 18, 18), marked ? line.lineInfoColor : Theme.Raised, 4);
                }
            }
        });

        return new Column(new Label($"Line {line.number}", Texts.Small).Aligned(Align.Center), new Picture(picture).Sized(100, 60)) { Gap = 4, Padding = 8, Background = KitArt.Plaque };
    }

    static Node SpecialPage(SlotController slot)
    {
        var table = slot.payTable;
        var rows = new Column { Gap = 10 };
        if (table.useWild) rows.Add(Special(slot, table.wild_id, "Wild: stands in for the other symbols on a line, never for all of a line's symbols."));
        if (table.useScatter)
        {
            var pays = string.Join(", ", table.scatterPayTable.Select(pay => $"{pay.scattersCount} pay {pay.pay} and {pay.freeSpins} free spins"));
            rows.Add(Special(slot, table.scatter_id, $"Scatter: counts anywhere in the window. {pays}."));
        }

        // A negative id means that the machine has no jackpot symbol, and it could not index the
        // icons either.
        if (table.jp_symbol_id >= 0)
        {
            rows.Add(Special(slot, table.jp_symbol_id,
                $"Jackpot: {table.miniJackPotCount} anywhere win the mini, {table.maxiJackPotCount} the maxi, {table.megaJackPotCount} the mega jackpot."));
        }

        return rows;

        // The id is used directly as an index, so callers check that the symbol is in use first.
        static Node Special(SlotController slot, int id, string text) =>
            new Row(new Picture(slot.slotIcons[id].iconSprite).Sized(78, 62), Ui.Note(text).Grow()) { Gap = 14, Padding = 8, Background = KitArt.Plaque };
    }
}
