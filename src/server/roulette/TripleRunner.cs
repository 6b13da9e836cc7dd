namespace Ulvanta.Server.Roulette;

/// <summary>Plays one three-wheel variant round after round, for as long as someone watches or a stake is open.</summary>
sealed class TripleRunner
{
    /// <summary>Tables send their batch at ten seconds, so the count starts well above.</summary>
    const int Countdown = 20;

    /// <summary>A wheel turns for 5 s and the table asks its result 4.8 s after the close.</summary>
    const double Silence = 8;

    /// <summary>How many stakes a close settles in one turn at the gate: some tens of milliseconds' work.</summary>
    const int Slice = 250;

    readonly Backend backend;
    readonly SocketNamespace watchers;
    readonly Random chance;
    readonly TripleStatus status;
    readonly Queue<int> forced = [];
    TripleRound? round;
    IDisposable? ticker;

    public TripleRunner(Backend backend, string name, Game game, int turn)
    {
        (this.backend, Name, Game) = (backend, name, game);
        chance = backend.Chance(name);
        Archive = new TripleArchive(backend, game, turn);
        status = new TripleStatus(backend, Archive);
        watchers = backend.Sockets.Open("/" + name);
        watchers.Connected += session =>
        {
            round ??= NewRound(Archive.NextCycle(Draw));
            session.Send(name + "_status", status.Of(round, watchers.Sessions.Count));
            Resume();
        };
    }

    public string Name { get; }

    public Game Game { get; }

    public TripleArchive Archive { get; }

    /// <summary>The round that takes bets, if any.</summary>
    public TripleRound? Open => round is { IsOpen: true } ? round : null;

    /// <summary>The round that is taking bets gets this digit if it has none forced yet, and otherwise the next one.</summary>
    public void Force(int digit)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)digit, 9u);
        if (round is { IsOpen: true, IsForced: false })
            round = round with { Digit = digit, IsForced = true };
        else
            forced.Enqueue(digit);
    }

    /// <summary>
    /// Takes a whole batch or none of it: any bet that does not fit the open round refuses them all. Entries on one spot
    /// are summed into one stake, so that a batch stakes no more often than the round has spots.
    /// </summary>
    public void Place(Player player, IReadOnlyList<(string Bet, decimal Amount)> bets)
    {
        var open = Open ?? throw new Refusal("Betting is closed for this round");
        foreach (var (bet, _) in bets)
        {
            if (!TriplePays.IsDigit(bet) && !(open.Place == 1 && TriplePays.IsBox(bet)))
                throw new Refusal(TriplePays.IsBox(bet) ? "Three-digit bets are taken in the first round only" : "Invalid bet");
        }

        var spots = bets.GroupBy(bet => bet.Bet, bet => bet.Amount).Select(spot => (Bet: spot.Key, Amount: spot.Sum())).ToList();
        if (spots.Exists(spot => spot.Amount > TriplePays.LargestBet))
            throw new Refusal("Invalid amount");
        if (backend.Ledger.BalanceOf(player.Id).Total < spots.Sum(spot => spot.Amount))
            throw new Refusal("Insufficient Balance", 402);

        // A box is settled with the cycle's last digit, so it is staked on that round.
        foreach (var (bet, amount) in spots)
            backend.Ledger.Stake(player.Id, Game, TriplePays.IsDigit(bet) ? open.Id : open.CycleEnd, bet, amount);
        Resume();
    }

    int Draw() => chance.Next(10);

    TripleRound NewRound(long id) => forced.TryDequeue(out var digit)
        ? new TripleRound(id, digit, backend.Clock.Stamp) { IsForced = true }
        : new TripleRound(id, Draw(), backend.Clock.Stamp);

    void Resume()
    {
        if (ticker is not null || round is not { IsOpen: true } current)
            return;
        ticker = backend.Clock.Every(1, Tick);
        Count(current, current.SecondsLeft > 1 ? current.SecondsLeft : Countdown);
    }

    void Tick()
    {
        if (watchers.Sessions.Count > 0 || HasOpenStakes(round!))
            Count(round!, round!.SecondsLeft - 1);
        else
            StopTicking();
    }

    void Count(TripleRound current, int secondsLeft)
    {
        current.SecondsLeft = secondsLeft;
        watchers.Broadcast(Name + "_timer", Wire.Text(secondsLeft));
        if (secondsLeft <= 1)
            Close(current);
        watchers.Broadcast(Name + "_status", status.Of(current, watchers.Sessions.Count));
    }

    void Close(TripleRound closing)
    {
        List<int> cycle = [];
        for (var id = closing.Id - closing.Place + 1; id < closing.Id; id++)
            cycle.Add(Archive.DigitOf(id) ?? 0);
        cycle.Add(closing.Digit);

        Settle(closing.Id, cycle);
        Archive.Add(closing.Id, closing.Digit, closing.Opened);
        closing.IsOpen = false;
        StopTicking();
        backend.Clock.After(Silence, () => StartNextRound(closing));
    }

    /// <summary>
    /// A close can settle many thousands of stakes, so it settles a slice at a time, each its own turn at the gate, and
    /// nobody else's call waits for the whole. A player's stakes go in one slice, so that no result is read half settled.
    /// All are settled well before the tables ask for their results.
    /// </summary>
    void Settle(long round, IReadOnlyList<int> cycle)
    {
        bool SettleSlice()
        {
            var slice = backend.Ledger.OpenStakesOn(Game, round, Slice);
            foreach (var stake in slice)
                backend.Ledger.Settle(stake, stake.Amount * TriplePays.ReturnOn(stake.Spot, cycle));
            return slice.Count >= Slice;
        }

        if (SettleSlice())
            _ = SettleLater(SettleSlice);
    }

    async Task SettleLater(Func<bool> settleSlice)
    {
        for (var more = true; more;)
        {
            // Going to the back of the pool between turns lets the calls that wait for the gate in first.
            await Task.Yield();
            more = false;
            backend.Gate.RunGuarded(() => more = settleSlice());
        }
    }

    void StartNextRound(TripleRound closed)
    {
        round = null;
        if (watchers.Sessions.Count > 0 || (closed.Place < 3 && backend.Ledger.StakesOn(Game, closed.CycleEnd).Count > 0))
        {
            round = NewRound(closed.Place < 3 ? closed.Id + 1 : Archive.NextCycle(Draw));
            Resume();
        }
    }

    bool HasOpenStakes(TripleRound current) =>
        backend.Ledger.StakesOn(Game, current.Id).Exists(stake => stake.State == StakeState.Open)
        || backend.Ledger.StakesOn(Game, current.CycleEnd).Exists(stake => stake.State == StakeState.Open);

    void StopTicking()
    {
        ticker?.Dispose();
        ticker = null;
    }
}
