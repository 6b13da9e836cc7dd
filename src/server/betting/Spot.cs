namespace Ulvanta.Server.Betting;

/// <summary>A place to bet on.</summary>
/// <param name="Odds">What a win returns for each unit staked, the stake included.</param>
/// <param name="TotalKeys">The keys under which the status reports the stakes on this spot.</param>
sealed record Spot(int Code, decimal Odds, params string[] TotalKeys);
