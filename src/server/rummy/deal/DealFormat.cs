using Ulvanta.Server.Rummy.Formats;

namespace Ulvanta.Server.Rummy.Deals;

/// <summary>Each player's entry is held for the whole table, and the table's winner takes them all, less the house's share.</summary>
sealed class DealFormat(Terms terms, Ledger ledger) : DealsFormat(terms, ledger, DealsAt(terms))
{
    decimal pot;

    /// <summary>Two deals between two players, three around a larger table.</summary>
    public static int DealsAt(Terms terms) => terms.Seats == 2 ? 2 : 3;

    decimal Prize => pot - CommissionOn(pot);

    protected override void TakeEntries(long tableId)
    {
        Alive.ForEach(seat => TakeBoot(seat, tableId));
        pot = Terms.Boot * Alive.Count;
    }

    protected override void Lost(Seat seat) => Pay(seat, -Terms.Boot, "lost");

    protected override void Won(Seat winner)
    {
        foreach (var seat in Alive.Where(seat => seat != winner))
            Pay(seat, -Terms.Boot, "lost");
        Pay(winner, Prize - Terms.Boot, "won", CommissionOn(pot));
    }
}
