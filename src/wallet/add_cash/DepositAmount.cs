namespace Ulvanta.Wallet.AddCash;

/// <summary>What a deposit costs and brings. An amount that the player typed has no plan.</summary>
sealed record DepositAmount(string PlanId, int Price, int Coin)
{
    public int Bonus => Math.Max(0, Coin - Price);

    /// <summary>"10%", or "" when the coins equal the price.</summary>
    public string BonusPercent => Coin == Price || Price == 0 ? "" : Money.Plain((decimal)((float)(Coin - Price) / Price * 100)) + "%";

    public static DepositAmount Custom(int amount) => new("", amount, amount);

    /// <summary>Smallest first. Of two chips with the same coins the later stands, and one that cannot be read is left out.</summary>
    public static List<DepositAmount> Offered(IEnumerable<Chip_Payment> chips) =>
        [.. chips.Select(From).OfType<DepositAmount>().GroupBy(chip => chip.Coin).Select(Enumerable.Last).OrderBy(chip => chip.Coin)];

    public static int? WholeNumber(string text) =>
        Money.TryParse(text, out var number) && decimal.IsInteger(number) && Math.Abs(number) <= int.MaxValue ? (int)number : null;

    static DepositAmount? From(Chip_Payment chip) =>
        (WholeNumber(chip.price), WholeNumber(chip.coin)) is (int price and >= 0, int coin and >= 0) ? new(chip.id, price, coin) : null;
}
