namespace Ulvanta.Slots.Kit.Wins;

/// <summary>What the machine pays for, as the designer wrote it, and the full table with the wild variants that play uses.</summary>
public sealed record PayTable
{
    public IReadOnlyList<PayLine> payTable { get; init; } = [];

    public int wild_id { get; init; } = -1;

    public bool useWild { get; init; }

    public bool useWildInFirstPosition { get; init; }

    public int scatter_id { get; init; } = -1;

    public bool useScatter { get; init; }

    public IReadOnlyList<ScatterPay> scatterPayTable { get; init; } = [];

    /// <summary>The symbol counted for jackpots; −1 counts whichever shows most.</summary>
    public int jp_symbol_id { get; init; } = -1;

    public bool useMiniJacPot { get; init; }

    public bool useMaxiJacPot { get; init; }

    public bool useMegaJacPot { get; init; }

    public int miniJackPotCount { get; init => field = Math.Max(1, value); } = 7;

    public int maxiJackPotCount { get; init; } = 9;

    public int megaJackPotCount { get; init; } = 10;

    /// <summary>Each entry clamped to the reels, each followed by its wild variants when wilds are in play.</summary>
    public List<PayLine> CreateFullPaytable(int reelCount, IReadOnlyList<bool> substitutable)
    {
        var full = new List<PayLine>();
        foreach (var entry in payTable)
        {
            var clamped = entry.ClampLine(reelCount) with { useWildInFirstPosition = useWildInFirstPosition };
            full.Add(clamped);
            if (useWild) full.AddRange(clamped.GetWildLines(wild_id, substitutable, reelCount, useWildInFirstPosition));
        }

        return full;
    }

    /// <summary>The jackpot counts kept in order: each one above the one below it, when that one is in use.</summary>
    public PayTable Normalised()
    {
        var maxi = Math.Max(maxiJackPotCount, useMiniJacPot ? miniJackPotCount + 1 : 1);
        var mega = Math.Max(megaJackPotCount, useMaxiJacPot ? maxi + 1 : 1);
        return this with
        {
            maxiJackPotCount = maxi,
            megaJackPotCount = mega,
            scatterPayTable = [.. scatterPayTable.Select(pay => pay with { payMult = Math.Max(1, pay.payMult) })],
        };
    }
}
