/*
 * Takes one DataTable through its states by changing only its Rows: not yet given, empty, then ten
 * thousand records. The records are plain integers, and the columns compute their cells from them.
 */
namespace Ulvanta.Tour.Art;

/// <summary>A table of records: full, narrow, busy and empty.</summary>
sealed class RowSheet() : Leg("art-rows")
{
    protected override void Walk()
    {
        var player = World.Blank();
        string[] sources = ["Dragon Tiger", "Withdrawal to the bank account ending 4821", "Deposit", "Point Rummy"];
        // Row 1, for example, reads 2026-03-27 21:07:05, the withdrawal, Pending and -1420.00. The
        // remainder by 28 keeps the day between 1 and 28.
        var table = new DataTable<int>(
            TableColumn<int>.Serial("No."),
            new("Date", 1.3f, i => $"2026-03-{28 - i % 28:00} 21:{i * 7 % 60:00}:05") { IsDate = true },
            new("Source", 2, i => sources[i % sources.Length]),
            new("Status", 1.3f, i => i % 4 == 1 ? Ui.Tag("Pending", Theme.Gold) : Ui.Tag("Settled", Theme.Good)),
            new("Amount", 1.3f, i => $"{(i % 2 == 0 ? '+' : '-')}{i * 1370 % 90_000 + 50}.00", Align.End)
            {
                Color = i => i % 2 == 0 ? Theme.Good : Theme.BadText,
            })
        { EmptyText = "No transactions yet" };
        var panel = Ui.Panel(Ui.Title("Statement"), table.Grow());
        player.Show(panel.Fill(24));
        Stop(player, "busy");

        // An empty list differs from no list: it shows the EmptyText instead of the busy state.
        table.Rows = [];
        Stop(player, "empty");

        table.Rows = [.. Enumerable.Range(0, 10_000)];
        Stop(player);

        // Narrowing the panel before scrolling shows the columns squeezed and a position far down
        // the list at the same stop.
        panel.Width = 640;
        player.Scroll(table, notches: 5000);
        Stop(player, "narrow");
    }
}
