namespace Ulvanta.Slots.Kit.Rewards;

/// <summary>The chests' coins, drawn when the window opens: each between the least and the most.</summary>
public sealed class ChestGame(int minCoinsInChest, int maxCoinsInChest, int chests, Random random)
{
    public int minCoins { get; } = minCoinsInChest;

    public int maxCoins { get; } = Math.Max(minCoinsInChest, maxCoinsInChest);

    public int[] Coins { get; } = [.. Enumerable.Range(0, chests).Select(_ => random.Next(minCoinsInChest, Math.Max(minCoinsInChest, maxCoinsInChest) + 1))];

    /// <summary>The chest opened, once one is.</summary>
    public int? Opened { get; private set; }

    /// <summary>Opens a chest and gives its coins; a second click gives nothing.</summary>
    public int Open(int chest)
    {
        if (Opened is not null) return 0;
        Opened = chest;
        return Coins[chest];
    }
}
