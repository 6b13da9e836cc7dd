namespace Ulvanta.Server;

/// <summary>Money by the part of a wallet that it lies in: deposits not yet played, winnings and bonuses.</summary>
public readonly record struct Balance(decimal Unutilized = 0, decimal Winning = 0, decimal Bonus = 0)
{
    public decimal Total => Unutilized + Winning + Bonus;

    public static Balance operator +(Balance a, Balance b) => new(a.Unutilized + b.Unutilized, a.Winning + b.Winning, a.Bonus + b.Bonus);

    public static Balance operator -(Balance a) => new(-a.Unutilized, -a.Winning, -a.Bonus);

    /// <summary>Up to that much of this money, in the order in which it is spent: deposits, winnings, bonus.</summary>
    internal Balance Take(decimal amount)
    {
        var unutilized = Math.Min(amount, Unutilized);
        var winning = Math.Min(amount - unutilized, Winning);
        return new Balance(unutilized, winning, Math.Min(amount - unutilized - winning, Bonus));
    }

    internal static Balance Read(Row row) => new(row.Money("unutilized"), row.Money("winning"), row.Money("bonus"));
}
