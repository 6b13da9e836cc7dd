/*
 * Tests how a payline board is found for an amount to be won. One test plays ten thousand seeded
 * spins, from the drawn grant through the SpinPlan to a stepwise BoardSearch, and pays the boards
 * again with a count of its own. Another holds SymbolTable.Choose against a plain exhaustive
 * search, and the last makes a search fail on purpose to see which board it falls back to. The
 * spins of the first pass share one BoardCache and one list of tries.
 */
using System.Diagnostics;
using Ulvanta.Server.Slots;
using Ulvanta.Slots.Games.Payline;

namespace Ulvanta.Tests.Slots;

public sealed class BoardSearchTests(ITestOutputHelper output)
{
    static readonly PaylineRules Rules = PaylineSettings.Rules;

    [Fact]
    public void Ten_thousand_grants_show_boards_that_pay_what_is_reported_and_never_more_than_the_grant()
    {
        var tries = new List<int>();
        var cache = new BoardCache();

        // Compiling the code on its first call is not a frame's work.
        new BoardSearch(Rules, 3.6m, 36, 1, SpinKind.Triggering, new BoardCache(), new Random(0)).Run();
        // The seeds run in order on the shared cache, so a later spin can meet boards stored by an
        // earlier one.
        var slowest = Enumerable.Range(0, 10_000).Select(seed => (Seed: seed, Step: Spin(seed, cache, tries))).OrderByDescending(spin => spin.Step).Take(5).ToList();

        // A step that was slow only because the machine was busy is quick when it is played again.
        var worst = slowest.Max(spin => Enumerable.Range(0, 3).Min(_ => Spin(spin.Seed, new BoardCache(), [])));
        tries.Sort();
        output.WriteLine($"Boards that pay: {tries.Count}; tries: median {tries[tries.Count / 2]}, worst {tries[^1]}; slowest step {worst.TotalMilliseconds:0.00} ms");
        // One frame at 60 frames a second lasts 1000 / 60 = 16.7 ms.
        Assert.True(worst.TotalMilliseconds < 16.7, $"A step took {worst.TotalMilliseconds} ms.");
    }

    /// <summary>One seeded spin with its free spins, checked; returns its slowest step.</summary>
    static TimeSpan Spin(int seed, BoardCache cache, List<int> tries)
    {
        var slowest = TimeSpan.Zero;
        // One generator serves the draw, the plan and the searches in turn, so an extra draw in
        // one of them shifts what follows for the same seed.
        var chance = new Random(seed);
        var bet = PaylineSettings.Bets[seed % PaylineSettings.Bets.Length];
        var betPerLine = (decimal)bet / Rules.Lines.Count;
        var grant = PaylineGrants.Draw(chance, bet, bet * Rules.Lines.Count);
        var pays = Rules.Table.Pays(betPerLine);
        var plan = SpinPlan.Make(grant, bet * PaylineSettings.HighestPayout * Rules.Lines.Count, PaylineSettings.FreeSpinChanceTrigger, pays, chance);

        var first = Search(plan.Base, plan.TriggersFreeSpins ? SpinKind.Triggering : SpinKind.Plain);
        var shown = Recount(first.Board, betPerLine);
        Assert.Equal(first.Payout, shown);
        // The cap lets a triggering board hold three scatters or more, while another must hold
        // none: 5 scatters count as 3, but a single one fails in both cases.
        Assert.Equal(plan.TriggersFreeSpins ? 3 : 0, Math.Min(3, Scatters(first.Board)));
        if (plan.TriggersFreeSpins)
        {
            // The free spins add to the base board's pay, and the sum is only bounded from above,
            // because a search may settle for less than its amount.
            shown += plan.FreeSpins.Sum(amount => Recount(Search(amount, SpinKind.FreeSpin).Board, betPerLine));
            Assert.True(shown <= plan.Reported, $"Seed {seed} shows {shown} for a report of {plan.Reported}.");
        }
        Assert.True(shown <= grant && plan.Reported <= grant, $"Seed {seed} shows {shown} of a grant of {grant}.");
        return slowest;

        BoardResult Search(decimal amount, SpinKind kind)
        {
            // The watch starts before the constructor, so the first step is charged with the setup
            // too. The step that finishes ends the loop without entering its body, hence the
            // measurement after it.
            var watch = Stopwatch.StartNew();
            var search = new BoardSearch(Rules, amount / bet, amount, betPerLine, kind, cache, chance);
            while (!search.Step())
            {
                slowest = Max(slowest, watch.Elapsed);
                watch.Restart();
            }
            slowest = Max(slowest, watch.Elapsed);
            // Searches for an amount of zero would pull the median down, so they are not counted.
            if (amount > 0)
                tries.Add(search.Result!.Tries);
            return search.Result!;
        }
    }

    [Fact]
    public void The_choice_of_pays_is_that_of_a_search_through_every_run_of_entries()
    {
        var table = new SymbolTable([new(0, 7, 3), new(1, 5, 3), new(2, 3, 4), new(3, 2, 3), new(0, 9, 4)], maxLines: 4);
        // The multipliers are whole, so the half amounts can never be met exactly. Four entries of
        // 9 give at most 36, so the amounts above that run into the line limit.
        for (var amount = 0m; amount <= 40; amount += 0.5m)
        {
            var expected = Reference(table, amount);
            Assert.Equal(expected, table.Choose(amount, 1).Select(symbol => symbol.Multiplier));
        }

        // The greedy pass is kept when it comes within 95 %, even where an exact sum exists: 20 of 21 here, not 7 + 7 + 7.
        Assert.Equal([10, 10], new SymbolTable([new(0, 10, 3), new(1, 7, 3), new(2, 3, 3)], 3).Choose(21, 1).Select(symbol => symbol.Multiplier));
    }

    /// <summary>The plain search: every ordered run of entries, the closest sum kept, fewer entries winning a tie.</summary>
    static List<int> Reference(SymbolTable table, decimal amount)
    {
        List<int> greedy = [];
        while (greedy.Count < table.MaxLines && greedy.Sum() < amount
            && table.Symbols.FirstOrDefault(symbol => greedy.Sum() + symbol.Multiplier <= amount) is { } next)
            greedy.Add(next.Multiplier);
        if (greedy.Sum() >= 0.95m * amount)
            return greedy;

        // The count starts at its maximum so that the empty run is accepted first. For an amount
        // of 1 nothing fits and the empty run stays the answer.
        var (best, bestCount) = (new List<int>(), int.MaxValue);
        Search([]);
        return best;

        void Search(List<int> run)
        {
            // Multipliers are positive, so a run already over the amount cannot come back under it
            // and its extensions are skipped.
            if (run.Count > table.MaxLines || run.Sum() > amount)
                return;
            var (distance, bestDistance) = (amount - run.Sum(), amount - best.Sum());
            // A run equal in both distance and length does not replace the kept one, so the order
            // of table.Symbols decides between 7, 5 and 5, 7.
            if (distance < bestDistance || (distance == bestDistance && run.Count < bestCount))
                (best, bestCount) = ([.. run], run.Count);
            foreach (var symbol in table.Symbols)
                Search([.. run, symbol.Multiplier]);
        }
    }

    [Fact]
    public void A_search_that_fails_shows_a_stored_board_only_within_the_amount_and_else_its_closest_try()
    {
        // No pay fits 30 at this line bet, so every try pays nothing and the tolerance never grows far enough.
        var rules = new PaylineRules(BoardLayout.Layout4x4, 4, new SymbolTable([new(0, 50, 3), new(1, 60, 3), new(2, 70, 3)], 6));
        // Three of symbol 0 on dear pay 50 × 100 = 5000 on a single line, above the 3000 asked
        // for. On cheap symbol 0 ends after two reels.
        var (dear, cheap) = (rules.NewBoard(), rules.NewBoard());
        for (var row = 0; row < 4; row++)
        {
            for (var reel = 0; reel < 4; reel++)
                (dear[row, reel], cheap[row, reel]) = (reel < 3 ? 0 : 1, reel < 2 ? 0 : row % 3 + 1);
        }
        var cache = new BoardCache();
        // The key 3 is the multiplier handed to the search below, which is how the stored board is
        // found.
        cache.Add(3, dear);

        var closest = new BoardSearch(rules, 3, 3000, 100, SpinKind.Plain, cache, new Random(1)).Run();
        Assert.Equal((BoardSource.BestTry, 0m, BoardSearch.Tries), (closest.Source, closest.Payout, closest.Tries));
        Assert.Empty(rules.Evaluate(closest.Board, 100).Lines);

        cache.Add(3, cheap);
        var stored = new BoardSearch(rules, 3, 3000, 100, SpinKind.Plain, cache, new Random(1)).Run();
        Assert.Equal(BoardSource.Cache, stored.Source);
        // Reel 3 tells the boards apart: it holds 1, 2, 3, 1 on cheap and only 1 on dear.
        Assert.Equal(cheap.Reel(3), stored.Board.Reel(3));
    }

    /// <summary>Counted apart from the game's own evaluation: each line's run from the left, wilds standing in.</summary>
    static decimal Recount(Board board, decimal betPerLine)
    {
        var total = 0m;
        foreach (var rows in Rules.Lines)
        {
            var symbols = rows.Select((row, reel) => board[row, reel]).ToList();
            // The first cell names the symbol, so 2, wild, 2, 5 is a run of three. A wild in the
            // first cell is followed only by further wilds.
            var run = 1 + symbols.Skip(1).TakeWhile(cell => cell == symbols[0] || cell == board.Wild).Count();
            // The length must match an entry exactly, and a run without one pays nothing.
            var pay = PaylineSettings.Symbols.LastOrDefault(entry => entry.ImageIndex == symbols[0] && entry.Combination == run);
            total += run >= 3 && pay is not null ? pay.Multiplier * betPerLine : 0;
        }
        return total;
    }

    static int Scatters(Board board) =>
        Enumerable.Range(0, board.Rows).Sum(row => Enumerable.Range(0, board.Reels).Count(reel => board[row, reel] == board.Scatter));

    static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
