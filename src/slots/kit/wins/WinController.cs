/*
 * Turns a stopped window into line, scatter and jackpot results, totals them, and loops their
 * animations until cancelled. Line wins live on the lines themselves, while the scatter and
 * jackpot results are kept here. SearchWinSymbols must run before the totals are read, and
 * HasAnyWinn or GetJackPotWin before the show, because only they fill the jackpot cells.
 * WinSymbolShow repeats WinSymbolShowOnce, which queues the steps of one round. WinShowCancel has
 * to come before ResetLineWinning, since it needs the stored cells to turn their particles off.
 */
namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// Finds what a stopped window pays, and shows it: each winning line flashes while its cells play their win animation,
/// then the jackpot's cells, then the scatters', round and round until the next spin.
/// </summary>
public sealed class WinController
{
    readonly SlotController slot;
    readonly LinesController linesController;
    /// <summary>
    /// Holds the steps of the current round; contTS holds a single step that starts such a round,
    /// so stopping the show means breaking both.
    /// </summary>
    readonly TweenSeq onceTS = new();
    readonly TweenSeq contTS = new();

    public WinController(SlotController slot, LinesController linesController)
    {
        (this.slot, this.linesController) = (slot, linesController);
        Effects = new Node { Interactive = false, Name = "Win effects" };
    }

    /// <summary>Where copies that leave their cells fly, over the whole machine.</summary>
    public Node Effects { get; }

    public string winTag { get; set; } = "win";

    public float lineWinShowTime { get; set; } = 3;

    public WinData? scatterWin { get; private set; }

    /// <summary>
    /// Filled with every scatter cell in the window even when their number has no pay entry or
    /// scatters are not in use, so a non-empty list does not mean a win; scatterWin tells that.
    /// </summary>
    public List<Spot> scatterWinSymbols { get; private set; } = [];

    public List<Spot> jackPotWinSymbols { get; private set; } = [];

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows the lines' current state.
    /// </summary>
    public IEnumerable<LineBehavior> WinningLines => linesController.Lines.Where(line => line.IsWinningLine);

    /// <summary>Searches the chosen lines and the scatters. A line never chosen is never searched.</summary>
    public void SearchWinSymbols()
    {
        var window = slot.Window;
        foreach (var line in linesController.Lines)
        {
            // An unchosen line is reset so that a win from an earlier search cannot enter the
            // totals.
            if (line.IsSelected) line.FindWin(window, slot.payTableFull);
            else line.ResetLineWinning();
        }

        (scatterWinSymbols, scatterWin) = WinSearch.Scatter(window, slot.payTable);
    }

    /// <summary>
    /// Searches the current window again at each call and replaces jackPotWinSymbols, so call it
    /// while the window still shows the result.
    /// </summary>
    public JackPotType GetJackPotWin()
    {
        var (type, symbols) = WinSearch.JackPot(slot.Window, slot.payTable);
        jackPotWinSymbols = symbols;
        return type;
    }

    public bool HasAnyWinn(out bool lineWin, out bool scatter, out JackPotType jackPot)
    {
        lineWin = WinningLines.Any();
        scatter = slot.payTable.useScatter && scatterWin is not null;
        // Runs even when a line or scatter has already won, because the show depends on the cells
        // it stores.
        jackPot = GetJackPotWin();
        return lineWin || scatter || jackPot != JackPotType.None;
    }

    /// <summary>The line wins, then the scatter win.</summary>
    public IEnumerable<WinData> Wins() => WinningLines.Select(line => line.win!).Concat(scatterWin is null ? [] : [scatterWin]);

    /// <summary>
    /// Pays only, without multipliers: wins of 10 and 5, one with payMult 2, give 15 here and 2
    /// from GetPayMultiplier.
    /// </summary>
    public int GetWinCoins() => Wins().Sum(win => win.pay);

    public int GetWinSpins() => Wins().Sum(win => win.freeSpins);

    /// <summary>
    /// Multipliers are multiplied together, with anything below 1 counted as 1: 2, 0 and 3 give 6,
    /// and no wins give 1.
    /// </summary>
    public int GetPayMultiplier() => Wins().Aggregate(1, (product, win) => product * Math.Max(1, win.payMult));

    public int GetFreeSpinsMultiplier() => Wins().Aggregate(1, (product, win) => product * Math.Max(1, win.freeSpinsMult));

    public int GetWinLinesCount() => WinningLines.Count();

    public bool HasScatterWin() => scatterWin is not null;

    public void StartLineEvents()
    {
        foreach (var line in WinningLines) line.win!.winEvent?.Invoke();
    }

    public void ResetLineWinning()
    {
        foreach (var line in linesController.Lines) line.ResetLineWinning();
        (scatterWin, scatterWinSymbols, jackPotWinSymbols) = (null, [], []);
    }

    public void HideAllLines()
    {
        foreach (var line in linesController.Lines)
        {
            line.LineFlashing(false);
            line.LineBurn(false, 0);
            line.SetLineVisible(false);
        }
    }

    public void ShowSelectedLines(bool flashing)
    {
        foreach (var line in linesController.Lines.Where(line => line.IsSelected))
        {
            line.SetLineVisible(true);
            line.LineFlashing(flashing);
        }
    }

    /// <summary>Lines hidden; particles on every winning cell, or off.</summary>
    public void WinEffectsShow(bool particles)
    {
        HideAllLines();
        foreach (var line in WinningLines) line.ShowWinSymbolsParticles(particles);
        // The useScatter test is needed because the scatter cells are stored even when scatters
        // pay nothing.
        var extra = (slot.payTable.useScatter ? scatterWinSymbols : []).Concat(jackPotWinSymbols);
        foreach (var cell in extra.Select(slot.Cell)) cell.ShowParticles(particles, slot.particlesStars);
    }

    /// <summary>Shows the wins round and round. The callback runs when the first round has ended.</summary>
    public void WinSymbolShow(Action? completed)
    {
        contTS.Break();
        // Each pass rebuilds the round, so a changed flashing mode takes effect from the next one.
        contTS.Add(next =>
        {
            ClearAnimations();
            WinSymbolShowOnce(next);
        });
        // The completion handler stays attached while the cycle repeats; this flag limits the
        // callback to one run per call.
        var first = true;
        contTS.OnComplete(() =>
        {
            if (!first) return;
            first = false;
            completed?.Invoke();
        });
        contTS.StartCycle();
    }

    /// <summary>One round: the lines as the flashing mode says, then the jackpot's cells, then the scatters'.</summary>
    public void WinSymbolShowOnce(Action? completed)
    {
        onceTS.Break();
        // Raises the stored time itself to at least 3 seconds: 1.5 becomes 3 and stays so, 5 is
        // kept.
        lineWinShowTime = Math.Max(3, lineWinShowTime);
        var lines = WinningLines.ToList();
        var mode = slot.winLineFlashing;
        if (mode == WinLineFlashing.Sequenced)
        {
            foreach (var line in lines) onceTS.Add(next => PlayLine(line, show: true, next));
        }
        else if (lines.Count > 0)
        {
            onceTS.Add(next =>
            {
                var all = new ParallelTween();
                // In modes other than All the cells still animate, but their lines are not lit.
                foreach (var line in lines) all.Add(done => PlayLine(line, show: mode == WinLineFlashing.All, done));
                all.Start(next);
            });
        }

        if (jackPotWinSymbols.Count > 0) onceTS.Add(next => PlayCells(jackPotWinSymbols, next));
        if (slot.payTable.useScatter && scatterWinSymbols.Count > 0) onceTS.Add(next => PlayCells(scatterWinSymbols, next));
        onceTS.OnComplete(completed);
        onceTS.Start();
    }

    public void WinShowCancel()
    {
        contTS.Break();
        onceTS.Break();
        foreach (var line in linesController.Lines)
        {
            SimpleTween.ForceCancel(line);
            line.LineWinCancel();
            line.ShowWinSymbolsParticles(false);
        }

        ClearAnimations();
        foreach (var cell in scatterWinSymbols.Concat(jackPotWinSymbols).Select(slot.Cell)) cell.ShowParticles(false, null);
        Effects.Clear();
        HideAllLines();
    }

    void PlayLine(LineBehavior line, bool show, Action next)
    {
        if (show)
        {
            line.LineFlashing(true);
            line.SetLineVisible(true);
        }

        // The sequence moves on only through this callback, which hides the line whether or not it
        // was shown.
        line.LineWinPlay(winTag, lineWinShowTime, _ =>
        {
            line.LineFlashing(false);
            line.SetLineVisible(false);
            next();
        });
    }

    void PlayCells(List<Spot> spots, Action next)
    {
        // Resolved once, so the cells cleaned up later are the ones that were started, even if the
        // stored list is replaced meanwhile.
        var cells = spots.Select(slot.Cell).ToList();
        foreach (var cell in cells) cell.ShowWinPrefab(winTag);
        slot.linesController.After(lineWinShowTime, () =>
        {
            foreach (var cell in cells) cell.DestroyWinObject();
            next();
        });
    }

    void ClearAnimations()
    {
        foreach (var reel in slot.slotGroupsBeh)
        {
            foreach (var cell in reel.rayCasters) cell.DestroyWinObject();
        }
    }
}
