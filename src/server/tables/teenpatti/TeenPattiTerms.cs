namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>The public boots, and the private and custom tables that a player opens with a boot of their own.</summary>
static class TeenPattiTerms
{
    public static IReadOnlyList<TableTerms> Listed { get; } = [.. new decimal[] { 1, 5, 10, 50, 100, 500 }.Select(boot => Public(boot))];

    public static TableTerms Public(decimal boot) => new(Game.TeenPatti, boot, boot, TeenPattiTable.SeatCount);

    public static TableTerms Chosen(Request request)
    {
        var boot = request.Number("boot_value");
        return Listed.FirstOrDefault(terms => terms.Stake == boot) ?? throw new Refusal("This table is no longer open");
    }

    /// <summary>A whole boot from 1 up to what the player holds.</summary>
    public static decimal OwnBoot(Request request, decimal wallet, int refused)
    {
        var boot = request.Number("boot_value");
        if (boot < 1 || boot != decimal.Truncate(boot))
            throw new Refusal("Invalid boot_value", refused);
        return boot <= wallet ? boot : throw new Refusal("You cannot enter an amount greater than your wallet", refused);
    }
}
