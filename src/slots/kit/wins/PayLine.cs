namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// A pay-table entry: the symbol that each reel must show on a line, from the left, or −1 for any symbol. A line is
/// always five entries long, whatever the machine, so that copies never share their array.
/// </summary>
public sealed record PayLine
{
    public const int MaxLength = 5;

    public PayLine(int[] line, int pay, int freeSpins = 0, int payMult = 1, int freeSpinsMult = 1, Action? lineEvent = null)
    {
        this.line = Rebuilt(line);
        (this.pay, this.freeSpins, this.payMult, this.freeSpinsMult, LineEvent) = (pay, freeSpins, payMult, freeSpinsMult, lineEvent);
    }

    public int[] line { get; private init; }

    public int pay { get; init; }

    public int freeSpins { get; init; }

    public int payMult { get; init; } = 1;

    public int freeSpinsMult { get; init; } = 1;

    /// <summary>Raised when a line wins with this entry.</summary>
    public Action? LineEvent { get; init; }

    public bool useWildInFirstPosition { get; init; }

    /// <summary>The same entry for a machine of so many reels: the entries for reels it lacks become "any".</summary>
    public PayLine ClampLine(int reelCount)
    {
        var clamped = Rebuilt(line);
        for (var i = Math.Max(0, reelCount); i < MaxLength; i++) clamped[i] = -1;
        return this with { line = clamped };
    }

    public PayLine WithLine(int[] entries) => this with { line = Rebuilt(entries) };

    public bool IsEqual(PayLine other) => line.SequenceEqual(other.line);

    public static bool ContainEqualLine(IEnumerable<PayLine> lines, PayLine entry) => lines.Any(entry.IsEqual);

    /// <summary>The positions from the left where a wild may stand in for the entry's symbol.</summary>
    public List<int> GetPositionsForWild(int wildId, IReadOnlyList<bool> substitutable, int reelCount, bool wildInFirstPosition)
    {
        var positions = new List<int>();
        var firstSkipped = wildInFirstPosition;
        for (var i = 0; i < Math.Min(reelCount, MaxLength); i++)
        {
            var id = line[i];
            if (id == -1 || id == wildId) continue;
            if (!firstSkipped)
            {
                // The leftmost concrete symbol stays, so that the line always begins with what it pays for.
                firstSkipped = true;
                continue;
            }

            if (id >= 0 && id < substitutable.Count && substitutable[id]) positions.Add(i);
        }

        return positions;
    }

    /// <summary>
    /// Every copy of the entry with wilds at some of its substitutable positions: one at least, and never all of them
    /// when the first position may be wild, so that one real symbol always stays on the line.
    /// </summary>
    public List<PayLine> GetWildLines(int wildId, IReadOnlyList<bool> substitutable, int reelCount, bool wildInFirstPosition)
    {
        var positions = GetPositionsForWild(wildId, substitutable, reelCount, wildInFirstPosition);
        var most = wildInFirstPosition ? positions.Count - 1 : positions.Count;
        var variants = new List<PayLine>();
        for (var combo = 1; combo < 1 << positions.Count; combo++)
        {
            // The last position changes fastest.
            var marked = Enumerable.Range(0, positions.Count).Where(bit => (combo >> (positions.Count - 1 - bit) & 1) == 1).ToList();
            if (marked.Count < 1 || marked.Count > most) continue;

            var entries = (int[])line.Clone();
            foreach (var bit in marked) entries[positions[bit]] = wildId;
            var variant = this with { line = entries, useWildInFirstPosition = wildInFirstPosition };
            if (!variant.IsEqual(this) && !ContainEqualLine(variants, variant)) variants.Add(variant);
        }

        return variants;
    }

    public override string ToString() => string.Join(";", line);

    /// <summary>The symbols' names, "any" for −1 and "failed" for an id without a symbol.</summary>
    public string Names(IReadOnlyList<string> icons) =>
        string.Join(";", line.Select(id => id == -1 ? "any" : id >= 0 && id < icons.Count ? icons[id] : "failed"));

    static int[] Rebuilt(int[] entries)
    {
        var rebuilt = Enumerable.Repeat(-1, MaxLength).ToArray();
        Array.Copy(entries, rebuilt, Math.Min(entries.Length, MaxLength));
        return rebuilt;
    }
}

/// <summary>What so many scatter symbols anywhere in the window pay.</summary>
public sealed record ScatterPay(int scattersCount, int pay, int freeSpins = 0, int payMult = 1, int freeSpinsMult = 1)
{
    public Action? WinEvent { get; init; }
}
