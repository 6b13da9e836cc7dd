namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>Positions from <paramref name="From"/> to <paramref name="To"/> each win <paramref name="Amount"/>.</summary>
sealed record Prize(int From, int To, decimal Amount)
{
    public int Players => To - From + 1;
}

/// <summary>A tournament that recurs: one starts every <paramref name="Period"/>, and knock-out rounds at two seats follow.</summary>
/// <param name="Entrants">A power of two; seats left free at the start go to bots.</param>
sealed record TournamentType(int Id, string Name, string Picture, decimal Fee, int Entrants, TimeSpan Period, Prize[] Prizes)
{
    public const int DealsPerRound = 2;

    public static IReadOnlyList<TournamentType> All { get; } =
    [
        new(1, "Quick Cup", Poster.QuickCup.File, Fee: 10, Entrants: 4, TimeSpan.FromMinutes(5), [new(1, 1, 25), new(2, 2, 10)]),
        new(2, "Grand Cup", Poster.GrandCup.File, Fee: 50, Entrants: 8, TimeSpan.FromMinutes(15),
            [new(1, 1, 200), new(2, 2, 80), new(3, 4, 30)]),
    ];

    public int Rounds => int.Log2(Entrants);

    public decimal WinningAmount => Prizes.Sum(prize => prize.Amount * prize.Players);

    public decimal PrizeFor(int position) => Prizes.FirstOrDefault(prize => position >= prize.From && position <= prize.To)?.Amount ?? 0;
}
