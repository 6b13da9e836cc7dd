using Ulvanta.Server.Betting;

namespace Ulvanta.Server.Roulette;

/// <summary>Both roulette tables on one wheel, and the two variants of the three-wheel game.</summary>
static class RouletteArea
{
    /// <summary>The three-wheel variants by namespace; the roulette wheel runs among the round games.</summary>
    public static IReadOnlyDictionary<string, TripleRunner> Register(Backend backend, RoundRunner roulette)
    {
        new RouletteRoutes(backend, roulette).Add();
        TripleRunner[] variants = [new(backend, "fun_target", Game.FunTarget, turn: 0), new(backend, "tripple_fun", Game.TrippleFun, turn: 1)];
        new TripleRoutes(backend, variants).Add();
        return variants.ToDictionary(variant => "/" + variant.Name);
    }
}
