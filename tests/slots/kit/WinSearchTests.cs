/*
 * Checks the win search, the payout figures and the choice of lines of the slot kit. The search is
 * compared with a plain second reading of the same rules: random windows, pay tables and lines go
 * through WinSearch, and ByHand with Matches works out the expected answer entry by entry. The
 * payout test compares a sum of probabilities with playing the windows out, and the line test
 * drives the controller in an opened scene. A change to the rules of the search has to be made in
 * Matches or ByHand as well, or the two disagree.
 */
using CsCheck;
using Ulvanta.Slots.Kit.Scene;
using Ulvanta.Slots.Kit.Wins;

namespace Ulvanta.Tests.Slots.Kit;

public sealed class WinSearchTests
{
    const int Reels = 5, Cells = 3, Symbols = 6, Wild = 4, Scatter = 0;

    /// <summary>
    /// Window is indexed by reel and then by cell. A line names one cell for each reel, or null
    /// where it has none on that reel.
    /// </summary>
    sealed record Case(int[][] Window, PayTable Table, bool[] Substitutable, int?[][] Lines);

    /// <summary>
    /// An entry holds -1 on a reel that it does not care about, which is twice as likely as a
    /// symbol. Pays are 0, 5, 10 or 15, few enough for ties to be common, so the order of entries
    /// is tested too.
    /// </summary>
    static readonly Gen<PayLine> Entries =
        from line in Gen.Frequency((2, Gen.Const(-1)), (1, Gen.Int[0, Symbols - 1])).Array[Reels]
        from pay in Gen.Int[0, 3]
        from spins in Gen.Int[0, 1]
        select new PayLine(line, pay * 5, spins);

    /// <summary>
    /// The jackpot counts are added up so that mini &lt; maxi &lt; mega holds in every case: draws
    /// of 2, 3 and 4 give thresholds of 2, 5 and 9. A drawn cell of -1 becomes null in the line.
    /// </summary>
    static readonly Gen<Case> Cases =
        from window in Gen.Int[0, Symbols - 1].Array[Cells].Array[Reels]
        from entries in Entries.Array[1, 12]
        from useWild in Gen.Bool
        from wildFirst in Gen.Bool
        from scatters in Gen.Select(Gen.Int[0, 4], Gen.Int[0, 20], Gen.Int[0, 3], (count, pay, spins) => new ScatterPay(count, pay, spins)).Array[0, 4]
        from jackpots in Gen.Bool.Array[3]
        from jackpotSymbol in Gen.Int[-1, Symbols - 1]
        from counts in Gen.Int[1, 9].Array[3]
        from substitutable in Gen.Bool.Array[Symbols]
        from lines in Gen.Int[-1, Cells - 1].Array[Reels].Array[1, 6]
        select new Case(
            window,
            new PayTable
            {
                payTable = entries,
                wild_id = Wild,
                useWild = useWild,
                useWildInFirstPosition = wildFirst,
                scatter_id = Scatter,
                useScatter = scatters.Length > 0,
                scatterPayTable = scatters,
                jp_symbol_id = jackpotSymbol,
                useMiniJacPot = jackpots[0],
                useMaxiJacPot = jackpots[1],
                useMegaJacPot = jackpots[2],
                miniJackPotCount = counts[0],
                maxiJackPotCount = counts[0] + counts[1],
                megaJackPotCount = counts[0] + counts[1] + counts[2],
            },
            substitutable,
            [.. lines.Select(line => line.Select(cell => cell < 0 ? (int?)null : cell).ToArray())]);

    [Fact]
    public void The_search_pays_what_reading_each_line_by_hand_pays()
    {
        Cases.Sample(spin =>
        {
            var full = spin.Table.CreateFullPaytable(Reels, spin.Substitutable);
            foreach (var line in spin.Lines)
            {
                var found = WinSearch.FindWin(line, spin.Window, full);
                var expected = ByHand(line, spin);
                // Where neither side finds a win, both values are null and compare equal, so a win
                // found by one side alone fails here.
                Assert.Equal(expected?.pay, found?.pay);
                Assert.Equal(expected?.freeSpins, found?.freeSpins);
                Assert.Equal(expected?.Spots, found?.symbols.ToArray());
            }

            var seen = spin.Window.SelectMany(cells => cells).ToList();
            var scatters = seen.Count(id => id == Scatter);
            // When two entries name the same count the later one pays, and an entry for a count of
            // zero does not pay.
            var scatterPay = spin.Table.scatterPayTable.LastOrDefault(pay => pay.scattersCount > 0 && pay.scattersCount == scatters);
            Assert.Equal(scatterPay?.pay, WinSearch.Scatter(spin.Window, spin.Table).Win?.pay);

            // A negative id means the symbol seen most often. Distinct keeps the order of first
            // sight and the sort is stable, so a tie goes to the symbol met first, reading reel by
            // reel.
            var symbol = spin.Table.jp_symbol_id >= 0 ? spin.Table.jp_symbol_id
                : seen.Distinct().OrderByDescending(id => seen.Count(other => other == id)).First();
            var count = seen.Count(id => id == symbol);
            var (table, jackpot) = (spin.Table, WinSearch.JackPot(spin.Window, spin.Table));
            // Read from the greatest down, so a level that is switched off falls through to the
            // next: 10 symbols against 2, 5 and 9 with mega off give maxi.
            var expectedType = table.useMegaJacPot && count >= table.megaJackPotCount ? JackPotType.Mega
                : table.useMaxiJacPot && count >= table.maxiJackPotCount ? JackPotType.Maxi
                : table.useMiniJacPot && count >= table.miniJackPotCount ? JackPotType.Mini : JackPotType.None;
            Assert.Equal(expectedType, jackpot.Type);
            Assert.Equal(expectedType == JackPotType.None ? 0 : count, jackpot.Symbols.Count);
        }, iter: 3000);
    }

    /// <summary>Each entry in turn, wilds standing in where the rules allow; a greater pay or more free spins replace the best so far.</summary>
    static (int pay, int freeSpins, Spot[] Spots)? ByHand(int?[] line, Case spin)
    {
        (int pay, int freeSpins, Spot[] Spots)? best = null;
        foreach (var entry in spin.Table.payTable)
        {
            if (!Matches(entry.line, line, spin, out var spots)) continue;
            // Either figure alone is enough to replace the best, so the order of entries matters:
            // (15, 0), then (5, 1), then (10, 0) ends with (10, 0). An equal entry leaves the
            // earlier one standing.
            if (best is null || entry.pay > best.Value.pay || entry.freeSpins > best.Value.freeSpins) best = (entry.pay, entry.freeSpins, spots);
        }

        return best;
    }

    static bool Matches(int[] entry, int?[] line, Case spin, out Spot[] spots)
    {
        var table = spin.Table;
        var concrete = Enumerable.Range(0, Reels).Where(reel => entry[reel] >= 0).ToList();
        // Unless a wild may come first, the first reel that asks for a symbol other than the wild
        // must show that symbol itself. For the entry -1 4 2 2 -1 that is reel 2, which leaves
        // reel 3 open to a wild. The -1 shuts out no reel.
        var firstKept = table.useWildInFirstPosition ? -1 : concrete.FirstOrDefault(reel => entry[reel] != Wild, -1);
        var mayBeWild = concrete.Where(reel => entry[reel] != Wild && reel != firstKept && spin.Substitutable[entry[reel]]).ToList();
        // The -1 for a reel without a cell does not reach a win, since the loop below refuses such
        // a line.
        spots = [.. concrete.Select(reel => new Spot(reel, line[reel] ?? -1))];
        var wilds = 0;
        foreach (var reel in concrete)
        {
            if (line[reel] is not { } cell) return false;
            var shown = spin.Window[reel][cell];
            if (shown == entry[reel]) continue;
            if (!table.useWild || shown != Wild || !mayBeWild.Contains(reel)) return false;
            wilds++;
        }

        // Where a wild may come first, wilds must not fill all the places open to them. The entry
        // 2 2 2 -1 -1, with 2 substitutable, wins with two wilds and a 2, but not with three
        // wilds. The test for zero lets through entries with no open place.
        return !table.useWildInFirstPosition || wilds < mayBeWild.Count || wilds == 0;
    }
}

public sealed class PayoutMeasureTests
{
    [Fact]
    public void Playing_every_window_returns_what_the_strips_shares_promise_when_no_two_entries_can_meet()
    {
        List<int>[] strips = [[0, 1, 1, 2], [1, 0, 2, 2], [2, 2, 1, 0], [0, 0, 1, 2], [1, 2, 0, 1]];
        // Any two of these entries differ on some reel, so one line matches at most one of them
        // and their chances can simply be added. The first, for example, fits 2·1·1·1·1 = 2 of the
        // windows.
        var table = new PayTable
        {
            payTable = [new([1, 1, 1, 2, 0], 40), new([2, 2, 2, 2, 2], 300), new([0, 1, 2, 0, 1], 25), new([1, 2, 2, 1, 1], 60)],
        };
        var full = table.CreateFullPaytable(5, [true, true, true]);
        var shares = PayoutMeasure.CreatePropabilityTable(strips, 3);

        var promised = PayoutMeasure.CreatePayTable(full, shares).Sum;
        var played = PayoutMeasure.CalcWin(PayoutMeasure.AllWindows(strips), [[1, 1, 1, 1, 1]], full, table);

        // Five strips of four entries have 4^5 = 1024 positions.
        Assert.Equal(1024, played.Calcs);
        Assert.True(played.Wins > 0);
        Assert.Equal(promised, played.Percent, 9);
        // The fixed seed makes the sample the same on every run; the result may be off by 15
        // percent of the promised value.
        var sampled = PayoutMeasure.CalcWin(PayoutMeasure.RandomWindows(strips, 20_000, new Random(7)), [[1, 1, 1, 1, 1]], full, table);
        Assert.Equal(promised, sampled.Percent, promised * 0.15);
    }
}

public sealed class LineTests : IDisposable
{
    readonly Player player = Player.At("HomePage", wallet: 500);

    public void Dispose() => player.Dispose();

    [Fact]
    public void Every_way_through_the_window_is_a_line_and_choosing_all_of_them_again_changes_nothing()
    {
        // The combinations count upwards from 1 with the last reel turning fastest, so index 3 is
        // the first to move the fourth reel. Three cells on five reels make 3^5 = 243.
        var combos = Ulvanta.Slots.Kit.Wins.LinesController.CreateRCCombos([3, 3, 3, 3, 3]);
        Assert.Equal(243, combos.Count);
        Assert.Equal([1, 1, 1, 1, 1], combos[0]);
        Assert.Equal([1, 1, 1, 1, 2], combos[1]);
        Assert.Equal([1, 1, 1, 2, 1], combos[3]);
        Assert.Equal([3, 3, 3, 3, 3], combos[^1]);

        player.Stage.Open(SlotKitScene.Key, () => new SlotKitScene());
        var kit = (SlotKitScene)player.Stage.Scene!;
        kit.Slot.linesController.CreateAllPossibleLines();
        Assert.Equal(243, kit.Controls.LineCount);
        kit.Slot.linesController.SelectAllLines(burn: false);
        Assert.Equal(10, kit.Controls.SelectedLinesCount);
        kit.Controls.SetSelectedLinesCount(7, burn: false);
        kit.Slot.linesController.SelectAllLines(burn: false);
        Assert.Equal(7, kit.Controls.SelectedLinesCount);
        // Counts the marked lines themselves, so that the number on the controls and the lines
        // cannot drift apart unnoticed.
        Assert.Equal(7, kit.Slot.linesController.Lines.Count(line => line.IsSelected));
    }
}
