/*
 * Turns a round's bet lines into one self-contained HTML string. MakeReceipt writes the heading,
 * then an outer table whose two cells each hold an inner table, and calls Rows once per cell to
 * fill it. The total arrives as finished text and is printed as given, not summed from the lines.
 */
using System.Globalization;
using System.Text;

namespace Ulvanta.Roulette.Rules;

/// <summary>One line of the round's bets: one a bet number, the amounts summed.</summary>
public sealed record TripleBetData(string GameID, string BetNumber, string BetAmount);

/// <summary>The round's bets as a small HTML receipt, in two columns, for a printer or a message.</summary>
public static class ReceiptFormatter
{
    /// <summary>
    /// Opens an inner table and its heading row but leaves the table open: MakeReceipt must append
    /// the closing tag after the rows.
    /// </summary>
    const string Column = "<table width='100%' style='border-collapse:collapse;'><tr><th align='left'>Number</th><th align='left'>BetAmt</th></tr>";

    /// <param name="printed">The local time of printing.</param>
    public static string MakeReceipt(IReadOnlyList<TripleBetData> bets, string total, DateTime printed)
    {
        // The game ID comes from the first line alone, so the lines should share one round; an
        // empty list leaves it blank.
        var html = new StringBuilder()
            .Append("<html><body style='font-family: monospace; margin:6px; font-size:11px;'>")
            .Append("<h3 style='margin:2px 0;'>Bet Receipt</h3>")
            .Append("<div>Date: ").Append(printed.ToString("dd-MM-yyyy  hh:mm tt", CultureInfo.InvariantCulture)).Append("</div><hr style='margin:4px 0;'>")
            .Append("<div><b>Game ID:</b> ").Append(bets.Count > 0 ? bets[0].GameID : "").Append("</div><br>")
            .Append("<table width='100%' style='border-collapse:collapse;'><tr><td width='50%' valign='top'>").Append(Column);
        Rows(html, bets, first: 0);
        html.Append("</table></td><td width='50%' valign='top'>").Append(Column);
        Rows(html, bets, first: 1);
        return html.Append("</table></td></tr></table><hr style='margin:4px 0;'>")
            .Append("<div><b>Total Bet Amount:</b> ").Append(total).Append("</div></body></html>")
            .ToString();
    }

    /// <summary>
    /// Steps by two from `first`, so five bets put indexes 0, 2 and 4 on the left and 1 and 3 on
    /// the right.
    /// </summary>
    static void Rows(StringBuilder html, IReadOnlyList<TripleBetData> bets, int first)
    {
        for (var i = first; i < bets.Count; i += 2)
        {
            html.Append("<tr><td>").Append(bets[i].BetNumber).Append("</td><td>").Append(bets[i].BetAmount).Append("</td></tr>");
        }
    }
}
