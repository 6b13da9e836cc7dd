namespace Ulvanta.Server.Betting;

static class BetAmount
{
    const decimal Largest = 100_000;

    /// <summary>The request's stake. Only whole amounts are taken, because tables show their totals as whole numbers.</summary>
    public static decimal Of(Request request) => request.Amount() switch
    {
        > Largest => throw new Refusal($"The largest bet is {Largest}"),
        var amount when decimal.IsInteger(amount) => amount,
        _ => throw new Refusal("Invalid amount"),
    };
}
