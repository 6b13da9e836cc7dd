namespace Ulvanta.Server.Betting.Crash;

/// <summary>Flies the crash game's rounds, for as long as someone watches or a bet is open.</summary>
sealed class CrashRunner
{
    const int Countdown = 8;
    const double WreckSeconds = 3;

    readonly Backend backend;
    readonly SocketNamespace watchers;
    readonly Random chance;
    readonly Queue<decimal> forced = [];

    /// <summary>The round that takes bets. There is none during a flight, or before the first visitor.</summary>
    long? boarding;
    Flight? flight;
    bool running;

    public CrashRunner(Backend backend)
    {
        this.backend = backend;
        chance = backend.Chance("aviator");
        Archive = new RoundArchive(backend, Game.Aviator, () => [Wire.Money(CrashCurve.DrawCrashPoint(chance))]);
        watchers = backend.Sockets.Open("/aviator");
        watchers.Connected += Greet;
    }

    public RoundArchive Archive { get; }

    public void Force(decimal crashPoint) => forced.Enqueue(crashPoint);

    /// <summary>Null, and nothing is taken, when the bet is too late for its round.</summary>
    public Stake? PlaceBet(Player player, long round, decimal amount)
    {
        if (round != boarding)
            return null;

        var stake = backend.Ledger.Stake(player.Id, Game.Aviator, round, "0", amount);
        Resume();
        return stake;
    }

    public void Cancel(Stake stake)
    {
        if (stake.Round != boarding || !backend.Ledger.Refund(stake))
            throw new Refusal("This bet can no longer be cancelled");
    }

    /// <summary>Pays what the player saw on screen, within what the server's own curve allows. Returns what was paid.</summary>
    public decimal CashOut(Stake stake, decimal claimed)
    {
        if (stake.Round == boarding)
            throw new Refusal("The round has not started yet");

        // The curve is checked as well as the flight, because the timer that ends a flight may ring late.
        var multiplier = flight?.MultiplierAt(backend.Clock.Seconds) ?? 0;
        if (flight?.Round != stake.Round || multiplier >= flight.CrashPoint)
            throw new Refusal("The plane has already crashed");

        var payout = Hundredths.Floor(Math.Clamp(claimed, stake.Amount, stake.Amount * multiplier));
        return backend.Ledger.Settle(stake, payout) ? payout : throw new Refusal("This bet is already settled");
    }

    void Greet(SocketSession session)
    {
        // Clients time the curve from "Game", so one that missed the take-off cannot join the flight.
        if (flight is not null)
        {
            session.Send("aviator_timer", "Please wait for the next round");
            return;
        }
        boarding ??= Archive.NextId();
        session.Send("next_game_id", Wire.Text(boarding.Value));
        Resume();
    }

    void Resume()
    {
        if (!running)
            CountDown(Countdown);
    }

    void CountDown(int secondsLeft)
    {
        var round = boarding!.Value;
        running = watchers.Sessions.Count > 0 || backend.Ledger.StakesOn(Game.Aviator, round).Count > 0;
        if (!running)
            return;

        if (secondsLeft == 0)
        {
            TakeOff(round);
            return;
        }
        watchers.Broadcast("aviator_timer", Wire.Text(secondsLeft));
        backend.Clock.After(1, () => CountDown(secondsLeft - 1));
    }

    void TakeOff(long round)
    {
        var crashPoint = forced.TryDequeue(out var point) ? point : CrashCurve.DrawCrashPoint(chance);
        var started = new Flight(round, crashPoint, backend.Clock.Seconds, backend.Clock.Stamp);
        (boarding, flight) = (null, started);

        // "time" and "sec" stay zero: the length of the flight is the secret of the round.
        watchers.Broadcast("Game", new { time = 0, game_id = round, sec = 0 });
        backend.Clock.After(CrashCurve.SecondsTo(crashPoint), () => Blast(started));
    }

    void Blast(Flight ended)
    {
        foreach (var stake in backend.Ledger.StakesOn(Game.Aviator, ended.Round))
            backend.Ledger.Settle(stake, 0);
        Archive.Add(ended.Round, [Wire.Money(ended.CrashPoint)], ended.Opened);
        var next = Archive.NextId();
        (boarding, flight) = (next, null);

        // Auto-bets go out as "Blast" arrives, so the next id must be there first.
        watchers.Broadcast("next_game_id", Wire.Text(next));
        watchers.Broadcast("Blast", $"Blast?={Wire.Money(ended.CrashPoint)}x");
        backend.Clock.After(WreckSeconds, () => CountDown(Countdown));
    }

    sealed record Flight(long Round, decimal CrashPoint, double TakeOffSeconds, string Opened)
    {
        public decimal MultiplierAt(double seconds) => CrashCurve.MultiplierAfter(seconds - TakeOffSeconds);
    }
}
