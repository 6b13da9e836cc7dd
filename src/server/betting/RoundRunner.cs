/*
 * Holds one round at a time and takes it from betting to result to the next round. A visitor or a
 * bet starts the one-second ticker, and a tick leads through Count, which broadcasts and, once 1
 * is reached, has Close settle and archive the round. When the result has been shown, a new round
 * follows if someone still watches; otherwise the next visitor brings one. The draw is fixed when
 * a round is made, so RoundStatus has to hide it until the close.
 */
namespace Ulvanta.Server.Betting;

/// <summary>Plays one game round after round, for as long as someone watches or a bet is open.</summary>
sealed class RoundRunner
{
    readonly Backend backend;
    readonly SocketNamespace watchers;
    readonly Random chance;
    readonly RoundStatus status;
    /// <summary>
    /// Draws for rounds not yet made, which NewRound takes in the order they came.
    /// </summary>
    readonly Queue<IReadOnlyList<string>> forced = [];

    Round? round;
    IDisposable? ticker;
    double lastTick;

    public RoundRunner(Backend backend, RoundGame rules)
    {
        (this.backend, Rules) = (backend, rules);
        chance = backend.Chance(rules.Protocol.Name);
        Archive = new RoundArchive(backend, rules.Game, () => rules.Draw(chance));
        status = new RoundStatus(backend, rules, Archive);
        watchers = backend.Sockets.Open(rules.Protocol.Namespace);
        watchers.Connected += Greet;
    }

    public RoundGame Rules { get; }

    public RoundArchive Archive { get; }

    public IReadOnlyList<object> LastResults => status.LastResults;

    string StatusEvent => Rules.Protocol.Name + "_status";

    /// <summary>Whether the round with this id is taking bets.</summary>
    public bool IsOpen(long roundId) => round is { IsOpen: true } && round.Id == roundId;

    public Stake PlaceBet(Player player, long roundId, long spot, decimal amount)
    {
        if (round is not { IsOpen: true } || round.Id != roundId)
            throw new Refusal("Betting is closed for this round");
        if (Rules.Spots.All(known => known.Code != spot))
            throw new Refusal("Invalid bet");

        // The stake comes first, so that a status sent by Resume already counts it and a tick at
        // an unwatched table finds a reason to go on.
        var stake = backend.Ledger.Stake(player.Id, Rules.Game, roundId, Wire.Text(spot), amount);
        Resume(round);
        return stake;
    }

    /// <summary>Gives the first round that is not yet forced this draw.</summary>
    public void Force(IReadOnlyList<string> draw)
    {
        // The result is dropped. If the rules throw on this draw, they do so here, before it
        // reaches a round or the queue.
        Rules.Judge(draw);
        if (round is { IsOpen: true, IsForced: false })
            round = round with { Draw = draw, IsForced = true };
        else
            forced.Enqueue(draw);
    }

    /// <summary>Redraws until the outcome is a wanted one, keeping what the players of an open round have already seen.</summary>
    public void Force(Predicate<RoundOutcome> wanted)
    {
        const int Tries = 200_000;

        var seen = round is { IsOpen: true, IsForced: false } ? OpenPart(Rules.Judge(round.Draw)) : null;
        // Lazy, so drawing stops at the first fit. It uses up numbers from the same source that
        // later rounds draw from.
        var draws = Enumerable.Range(0, Tries).Select(_ => Rules.Draw(chance));
        Force(draws.FirstOrDefault(draw => Fits(Rules.Judge(draw))) ?? throw new ArgumentException($"{Rules.Game} has no such outcome."));

        bool Fits(RoundOutcome outcome) => wanted(outcome) && (seen is null || OpenPart(outcome) == seen);

        string? OpenPart(RoundOutcome outcome) => Rules.OpenDetail is { } key ? outcome.Details[key] : null;
    }

    void Greet(SocketSession session)
    {
        // A closed round stays here while its result is shown, so a visitor who comes then gets
        // that outcome and Resume does nothing.
        round ??= NewRound();
        session.Send(StatusEvent, status.Of(round, watchers.Sessions.Count));
        Resume(round);
    }

    Round NewRound()
    {
        var id = Archive.NextId();
        var isForced = forced.TryDequeue(out var draw);
        return new Round(id, draw ?? Rules.Draw(chance), backend.Clock.Stamp) { IsForced = isForced };
    }

    /// <summary>Picks the countdown up where it would be had it never rested. A new one, or one that ran out, starts over.</summary>
    void Resume(Round current)
    {
        if (ticker is not null || !current.IsOpen)
            return;

        // Left at 12 with 5 seconds gone, the countdown goes on from 7. With 11 or more gone, or
        // on a new round whose SecondsLeft is 0, it starts from the full Countdown.
        var left = current.SecondsLeft - (int)Math.Round(backend.Clock.Seconds - lastTick);
        ticker = backend.Clock.Every(1, Tick);
        Count(current, left > 1 ? left : Rules.Countdown);
    }

    void Tick()
    {
        // Stopping leaves the round open and its SecondsLeft in place, which Resume needs to pick
        // it up again.
        if (watchers.Sessions.Count > 0 || backend.Ledger.StakesOn(Rules.Game, round!.Id).Count > 0)
            Count(round!, round!.SecondsLeft - 1);
        else
            StopTicking();
    }

    void Count(Round current, int secondsLeft)
    {
        (current.SecondsLeft, lastTick) = (secondsLeft, backend.Clock.Seconds);
        watchers.Broadcast(Rules.Protocol.Name + "_timer", Wire.Text(secondsLeft));
        // Closing before the status push lets that same push carry the outcome.
        if (secondsLeft <= 1)
            Close(current);
        watchers.Broadcast(StatusEvent, status.Of(current, watchers.Sessions.Count));
    }

    void Close(Round closing)
    {
        var outcome = Rules.Judge(closing.Draw);
        // A spot that does not pay returns 0, so lost stakes are settled as well. A stake of 50 on
        // a spot returning 2 is paid 100.
        foreach (var stake in backend.Ledger.StakesOn(Rules.Game, closing.Id))
            backend.Ledger.Settle(stake, stake.Amount * outcome.ReturnOn(int.Parse(stake.Spot)));
        Archive.Add(closing.Id, closing.Draw, closing.Opened);

        closing.IsOpen = false;
        status.ForgetLastResults();
        StopTicking();
        backend.Clock.After(Rules.ResultSeconds(outcome), StartNextRound);
    }

    void StartNextRound()
    {
        // While this is null, bets are refused until Greet makes a round.
        round = null;
        if (watchers.Sessions.Count > 0)
            Resume(round = NewRound());
    }

    void StopTicking()
    {
        ticker?.Dispose();
        ticker = null;
    }
}
