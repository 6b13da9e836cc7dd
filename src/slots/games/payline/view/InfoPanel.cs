/*
 * Fills a popup from the slot's symbol table, once, in the constructor: a two-column grid with a
 * card for each symbol image, then the special symbols and the last board's account. Pays appear
 * as bare multipliers, so they hold at every bet.
 */
namespace Ulvanta.Slots.Games.Payline;

/// <summary>The information panel: what each run pays on a line, how the wild and scatter work, and the last board's account.</summary>
sealed class InfoPanel : Popup
{
    public InfoPanel(PaylineRules rules)
        : base("Pays")
    {
        Name = "PayoutPanel";
        PanelWidth = 720;
        var grid = new Grid(2) { Gap = new Vector2(10, 10) };
        // The table has an entry per run length, so grouping by image puts a symbol's runs on one
        // card. Ties in the highest multiplier keep table order.
        foreach (var symbol in rules.Table.Symbols.GroupBy(entry => entry.ImageIndex).OrderByDescending(group => group.Max(entry => entry.Multiplier)))
        {
            // Shortest run first: runs of 3 and 4 with multipliers 5 and 20 read "×3: 5   ×4: 20".
            var pays = string.Join("   ", symbol.OrderBy(entry => entry.Combination).Select(entry => $"×{entry.Combination}: {entry.Multiplier}"));
            grid.Add(new Row(new Picture(SymbolArt.Symbol(symbol.Key)).Sized(52), new Label(pays, Texts.Small, TextFit.Wrap).Grow())
            {
                Gap = 8,
                Align = Engine.Align.Center,
                Background = Skins.Card,
                Padding = 8,
            });
        }
        var specials = new Row(
            new Picture(SymbolArt.Wild).Sized(52), Ui.Note("The wild stands for any symbol after the first reel.").Grow(),
            new Picture(SymbolArt.Scatter).Sized(52), Ui.Note("Three or four scatters win free spins.").Grow())
        {
            Gap = 10,
            Align = Engine.Align.Center,
        };
        Body.Add(
            new Label("A run from the left reel pays the bet on one line times its number.", Texts.Quiet, TextFit.Wrap).FillWidth(),
            grid.FillWidth(),
            specials.FillWidth(),
            Ui.Divider(),
            LastBoard.FillWidth());
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the body can already lay it out.
    /// </summary>
    public Label LastBoard { get; } = new("No spin yet.", Texts.Quiet, TextFit.Wrap) { Name = "LastBoard" };
}
