using Ulvanta.Server.Rummy.Rules;
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Rummy;

/// <summary>Runs one game in time: the turn clock, the time-outs and the bots' moves.</summary>
sealed class Croupier(RummyTable table, RummyGame game, IReadOnlyList<Seat> players, Clock clock, Random chance) : IDisposable
{
    const int TurnSeconds = 30;

    /// <summary>Clients animate the deal before they show the first timer.</summary>
    const int DealSeconds = 5;

    /// <summary>Clients send their declare-back 5 s after they have heard of the declaration.</summary>
    const int ShowSeconds = 15;

    const int FinishSeconds = 3;

    readonly HashSet<Seat> folded = [];
    (Phase, int)? timed;
    IDisposable? pause;

    public RummyGame Game => game;

    /// <summary>Everybody who was dealt in, also those who have left since.</summary>
    public IReadOnlyList<Seat> Players => players;

    /// <summary>Call after every change to the game: it sets the clock for what is awaited now and tells the table.</summary>
    public void Moved()
    {
        foreach (var seat in players.Where(seat => seat.Hand!.Folded && folded.Add(seat)))
            table.Format.Folded(seat);

        var awaited = (game.Phase, game.Turn is null ? 0 : game.TurnsPlayed);
        if (timed != awaited)
        {
            timed = awaited;
            Await();
        }

        table.Trigger();
    }

    public void TimeOut()
    {
        var late = players.FirstOrDefault(seat => seat.Hand == game.Turn);
        game.TimeOut();
        if (late is { Hand.Folded: true })
            table.Unseat(late, "You have been TimedOut from the table");
        else
            Moved();
    }

    public void Dispose() => pause?.Dispose();

    void Await()
    {
        pause?.Dispose();
        switch (game.Phase)
        {
            case Phase.Playing:
                var grace = game.TurnsPlayed == 0 ? DealSeconds : 0;
                table.Countdown.Start(TurnSeconds, TimeOut, grace);
                if (players.First(seat => seat.Hand == game.Turn) is { IsBot: true, Hand: { } bot })
                    Ponder(() => BotDraws(bot), grace);
                break;
            case Phase.Finishing:
                table.Countdown.Hold(table.Countdown.Count);
                pause = clock.After(FinishSeconds, TimeOut);
                break;
            case Phase.Showing:
                table.Countdown.Start(ShowSeconds, TimeOut);
                Ponder(BotsShow);
                break;
            default:
                table.ShowResults(this);
                break;
        }
    }

    void Ponder(Action move, int grace = 0) => pause = clock.After(grace + 1.5 + chance.NextDouble() * 1.5, () =>
    {
        move();
        Moved();
    });

    void BotDraws(Contestant bot)
    {
        game.Draw(bot, BotBrain.Wants(game.Piles.Open.Peek(), bot.Cards, game.Judge));
        Ponder(() => BotDiscards(bot));
    }

    void BotDiscards(Contestant bot)
    {
        var plan = BotBrain.Arrange(bot.Cards, game.Judge);
        game.Discard(bot, plan.Discard!.Value, plan.Groups);
        if (game.Phase == Phase.Finishing)
            game.Declare(bot, plan.Groups);
    }

    void BotsShow()
    {
        foreach (var seat in players)
        {
            if (seat is { IsBot: true, Hand: { Folded: false, HasShown: false } bot })
                game.Show(bot, BotBrain.Arrange(bot.Cards, game.Judge).Groups);
        }
    }
}
