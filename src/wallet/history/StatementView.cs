/*
 * Shows the wallet's movements in a table, with the wallet pill in the header. The owner loads the
 * rows through Table. Signed and ColorOf parse the same amount text, so the sign and the colour of
 * a line follow from one value.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.History;

sealed class StatementView : WalletPopup
{
    public StatementView()
        : base("Statement", Large, portraitHeight: 1120)
    {
        AddToHeader(new WalletPill());
        Body.Add(Table);
    }

    public RecordTable<Statement> Table { get; } = new(
        "No statements available.",
        TableColumn<Statement>.Serial("No.", 0.55f),
        new("Source", 1.7f, line => line.source),
        new("Ref.", 0.8f, line => line.source_id, Align.End),
        new("Amount", 1.4f, line => Signed(line.amount), Align.End) { Color = line => ColorOf(line.amount) },
        new("Balance", 1.4f, line => line.current_wallet, Align.End),
        new("Date", 1.5f, line => ServerDate.Format(line.added_date), Align.End));

    /// <summary>"(+12.50)", "(-50.00)". What is no number is shown as it came.</summary>
    static string Signed(string text) =>
        Money.TryParse(text, out var amount) ? $"({(amount < 0 ? "-" : "+")}{Money.Format(Math.Abs(amount))})" : text;

    /// <summary>
    /// Zero is gold, although Signed gives it a plus. Text that is no number keeps the normal text
    /// colour.
    /// </summary>
    static SKColor ColorOf(string text) =>
        Money.TryParse(text, out var amount) ? amount switch { > 0 => Theme.Good, < 0 => Theme.BadText, _ => Theme.Gold } : Theme.Text;
}
