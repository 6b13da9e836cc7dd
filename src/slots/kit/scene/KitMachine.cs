namespace Ulvanta.Slots.Kit.Scene;

/// <summary>The kit's own 5 × 3 machine: its symbols, strips, lines and pay table.</summary>
public static class KitMachine
{
    public const int Cherries = 1, Bell = 2, Gem = 3, Clover = 5, Bag = 6, Star = 0, Crown = 4;

    /// <summary>Ten lines, each a cell per reel counted from the bottom.</summary>
    public static readonly int[][] Lines =
    [
        [1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [0, 0, 0, 0, 0], [2, 1, 0, 1, 2], [0, 1, 2, 1, 0],
        [2, 2, 1, 0, 0], [0, 0, 1, 2, 2], [1, 2, 2, 2, 1], [1, 0, 0, 0, 1], [1, 2, 1, 0, 1],
    ];

    /// <summary>The lines that swing from edge to edge, drawn as curves through their cells so that they read apart from the straight ones.</summary>
    public static readonly int[] CurvedLines = [4, 5, 10];

    /// <summary>The special symbols play their own win animations; the others the machine's.</summary>
    public static IReadOnlyList<SlotIcon> Icons { get; } = [.. Enumerable.Range(0, KitArt.SymbolCount).Select(id => KitArt.Icon(id, useWildSubstitute: id is not Star and not Crown) with
    {
        privateWinBehaviors = id switch
        {
            Crown => [new WinSymbolTemplate("win jump", () => new WinJumpBehavior())],
            Star or Bag => [new WinSymbolTemplate("win scale", () => new WinSpriteScaleBehavior())],
            _ => [],
        },
    })];

    /// <summary>The machine's own win animation: a gold frame that blinks.</summary>
    public static WinSymbolTemplate Blink { get; } = new("win blink", () => new WinSpriteBlinkBehavior(KitArt.CellGlow));

    public static PayTable PayTable { get; } = new()
    {
        payTable =
        [
            .. InARow(Crown, 50, 150, 500), .. InARow(Bag, 25, 75, 250), .. InARow(Clover, 20, 50, 150),
            .. InARow(Gem, 15, 40, 100), .. InARow(Bell, 10, 25, 60), .. InARow(Cherries, 5, 15, 40),
        ],
        wild_id = Crown,
        useWild = true,
        scatter_id = Star,
        useScatter = true,
        scatterPayTable = [new(3, 5, 5), new(4, 20, 10), new(5, 100, 20)],
        jp_symbol_id = Bag,
        useMiniJacPot = true,
        useMaxiJacPot = true,
        useMegaJacPot = true,
        miniJackPotCount = 6,
        maxiJackPotCount = 8,
        megaJackPotCount = 10,
    };

    /// <summary>Strips that mix every symbol; their first three entries are what the next spin shows.</summary>
    public static List<int> Strip(int reel) => [.. Enumerable.Range(0, 24).Select(k => (k * (reel + 2) + reel * 3) % KitArt.SymbolCount)];

    /// <summary>Three, four and five of a kind from the left.</summary>
    static IEnumerable<PayLine> InARow(int symbol, int three, int four, int five) =>
    [
        new([symbol, symbol, symbol, symbol, symbol], five),
        new([symbol, symbol, symbol, symbol, -1], four),
        new([symbol, symbol, symbol, -1, -1], three),
    ];
}
