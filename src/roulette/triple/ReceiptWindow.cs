/*
 * Shows the receipt in a popup and offers the same receipt as HTML. Open builds the page once
 * through ReceiptFormatter, lays the lines out again as on-screen rows, and wires the two buttons:
 * one passes the page to ReceiptFile, the other puts it on the clipboard.
 */
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Triple;

/// <summary>The receipt of bets that the server took: its lines on screen, and its printable page to save or copy.</summary>
static class ReceiptWindow
{
    public static void Open(IReadOnlyList<TripleBetData> lines, string total, DateTime printed)
    {
        // Built before the buttons, so saving and copying give identical text with the same
        // printing time, however late they are tapped.
        var html = ReceiptFormatter.MakeReceipt(lines, total, printed);
        var rows = new Column { Gap = 4 };
        rows.Add(Row("Game ID", "Number", "BetAmt", Texts.Quiet.Sized(14)));
        foreach (var line in lines)
        {
            rows.Add(Row(line.GameID, line.BetNumber, line.BetAmount, Texts.Body));
        }

        if (lines.Count == 0)
        {
            rows.Add(new Label("No bets in this round yet", Texts.Quiet));
        }

        var save = Ui.Secondary("Save…", "lucide:download");
        save.OnTap(async () =>
        {
            // One dialog at a time: a second would race the first to the same file.
            save.Enabled = false;
            // The finally turns the button back on after a cancelled or failed save too, so the
            // player can try again.
            try
            {
                await ReceiptFile.Save(save.Stage, html, printed);
            }
            finally
            {
                save.Enabled = true;
            }
        });
        var copy = Ui.Primary("Copy", "lucide:copy");
        copy.OnTap(() =>
        {
            copy.Stage.Platform.Clipboard = html;
            CommonUtil.ShowToast("The receipt is copied");
        });
        // The list's height allows 30 for each line and the heading, plus 10, up to 300: three
        // lines give 130, while nine would need 310 and scroll instead.
        new Popup(
            "Bet Receipt",
            new Label(printed.ToString("dd-MM-yyyy  hh:mm tt", System.Globalization.CultureInfo.InvariantCulture), Texts.Quiet.Sized(14)),
            new ScrollView(rows).Sized(390, Math.Min(300, 30 * (lines.Count + 1) + 10)),
            new Label($"Total Bet Amount: {total}", Texts.Strong),
            new Row(save, copy) { Gap = 12 }).OpenOnce();
    }

    /// <summary>
    /// Heading and bet lines share these widths, which keeps the columns aligned; with two gaps of
    /// 8 they take 376 of the list's 390.
    /// </summary>
    static Row Row(string game, string number, string amount, TextStyle style) => new(
        new Label(game, style).Wide(140), new Label(number, style).Wide(110), new Label(amount, style).Wide(110))
    { Gap = 8 };
}
