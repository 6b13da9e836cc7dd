namespace Ulvanta.Games.Rounds;

/// <summary>The seated bots and the online crowd appear to bet. It is an animation: nothing is sent, and no money moves.</summary>
public sealed class SimulatedBets(BettingTableView view, Action<Round, int> staked)
{
    Routine? betting;

    public bool IsBetting => betting is { IsRunning: true };

    public void StartBet(Round round, float delay)
    {
        StopBet();
        betting = view.Run(async () =>
        {
            await view.Wait(delay);
            await Task.WhenAll(Bet(round, isAI: true), Bet(round, isAI: false));
        });
    }

    public void StopBet() => betting?.Stop();

    async Task Bet(Round round, bool isAI)
    {
        var random = view.Stage.Random;
        var spots = view.Spots.Values.ToList();

        // The status push comes every second. Without it the round's end could be missed, and coins would pile up for ever.
        while (round.Coins.Count < TableCoins.Most)
        {
            var value = view.Rack.Values[random.Next(view.Rack.Values.Count)];
            var spot = spots[random.Next(spots.Count)];
            round.AddStake(spot.Code, own: 0, total: value);
            staked(round, spot.Code);
            view.Coins.Throw(round, value, isAI ? view.RandomSeat() : view.Online.Nudge(), spot);
            await view.Wait(0.2f + 0.4f * random.NextSingle());
        }
    }
}
