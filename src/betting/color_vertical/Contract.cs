namespace Ulvanta.Betting.ColorVertical;

/// <summary>A stake as the bet panel makes it up: a base amount times a multiplier.</summary>
sealed record Contract
{
    public const int MultiplierDigits = 5;
    const int LargestMultiplier = 99_999;

    public static IReadOnlyList<int> Amounts { get; } = [1, 10, 100, 1000];

    public int InitialAmt { get; private init; } = 1;

    public int MultiPlayerAmout { get; private init; } = 1;

    /// <summary>Zero until the player has touched the amount or the multiplier.</summary>
    public decimal betamount { get; private init; }

    public Contract WithAmount(int amount) => this with { InitialAmt = amount, betamount = (decimal)amount * MultiPlayerAmout };

    /// <summary>A multiplier below zero, or too long for its field, changes nothing.</summary>
    public Contract WithMultiplier(int times) =>
        times is < 0 or > LargestMultiplier ? this : this with { MultiPlayerAmout = times, betamount = (decimal)InitialAmt * times };
}
