namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>
/// One tournament from its first entry to its prizes. The first round's tables are made a minute before the start, so that players
/// can take their seats; bots fill the places left. Each round pairs those still in at two seats, and each table plays its deals.
/// </summary>
sealed class Tournament(long id, TournamentType type, DateTimeOffset start, RummyRoom room)
{
    /// <summary>Before the start, when registration closes and the first tables are made.</summary>
    public const int ReadySeconds = 60;

    /// <summary>From the end of a round to the start of the next, for players to come back from the list.</summary>
    const int BetweenRounds = 30;

    /// <summary>A decided table keeps answering its players for a moment before the next round begins.</summary>
    const int PauseAfterRound = 2;

    readonly List<Entrant> entrants = [];
    readonly List<Pairing> pairings = [];
    IDisposable? alarm;
    IDisposable? announcer;
    Pairing? forming;
    DateTimeOffset roundStart;

    public long Id => id;
    public TournamentType Type => type;
    public DateTimeOffset Start => start;
    public DateTimeOffset ClosesAt => start.AddSeconds(-ReadySeconds);
    public IReadOnlyList<Entrant> Entrants => entrants;

    /// <summary>The round formed last; 0 before the first.</summary>
    public int Round { get; private set; }

    /// <summary>When the round formed last begins; the tournament's start until then.</summary>
    public DateTimeOffset RoundStart => Round == 0 ? start : roundStart;

    public DateTimeOffset? CompletedAt { get; private set; }

    /// <summary>When each round began, the first at index 0.</summary>
    public List<DateTimeOffset> RoundStarts { get; } = [];

    Clock Clock => room.Backend.Clock;

    public Entrant? EntrantOf(long playerId) => entrants.Find(entrant => entrant.Id == playerId);

    public Pairing? PairingOf(Entrant entrant) => pairings.Find(pairing => pairing.Entrants.Contains(entrant));

    public void Join(Player player)
    {
        if (Clock.Now >= ClosesAt || Round > 0)
            throw new Refusal("Registration for this tournament is closed");
        if (EntrantOf(player.Id) is not null)
            throw new Refusal("You have already joined this tournament");
        if (entrants.Count >= type.Entrants)
            throw new Refusal("This tournament is full");

        Enter(player);
        alarm ??= Clock.After((ClosesAt - Clock.Now).TotalSeconds, FormRound);
    }

    /// <summary>Takes the fee and makes the first round's tables at once, whatever the time.</summary>
    public void StartNow(Player player)
    {
        Enter(player);
        FormRound();
    }

    void Enter(Player player)
    {
        var fee = room.Backend.Ledger.Stake(player.Id, Game.RummyTournament, id, spot: "", type.Fee);
        entrants.Add(new Entrant(player.Id, player.Name, player.Picture, fee));
    }

    /// <summary>The format of the table that is being made now.</summary>
    public TournamentFormat NewFormat(Terms terms)
    {
        var pairing = forming ?? throw new InvalidOperationException("No table is being made.");
        var round = Round;
        return new TournamentFormat(terms, room.Backend.Ledger, round, () => SecondsTo(RoundStart), winner => Decided(pairing, winner));
    }

    public int SecondsTo(DateTimeOffset moment) => (int)Math.Ceiling((moment - Clock.Now).TotalSeconds);

    void FormRound()
    {
        Round++;
        roundStart = Round == 1 ? start : Clock.Now.AddSeconds(BetweenRounds);
        RoundStarts.Add(RoundStart);
        if (Round == 1)
            AddBots();

        var alive = entrants.FindAll(entrant => entrant.OutIn == 0).ToArray();
        room.Chance.Shuffle(alive);
        pairings.Clear();
        foreach (var pair in alive.Chunk(2))
        {
            var pairing = new Pairing(pair[0], pair[1]);
            pairings.Add(pairing);
            if (pair.All(entrant => entrant.Bot is not null))
                DrawBetweenBots(pairing);
            else
                Seat(pairing);
        }

        announcer = Clock.Every(1, Announce);
        Announce();
        RoundMayBeOver();
    }

    void AddBots()
    {
        var names = entrants.ConvertAll(entrant => entrant.Name.Trim().ToUpperInvariant());
        var bots = Bots.Pick(room.Chance, Bots.All.Count).Where(bot => !names.Contains(bot.Name.ToUpperInvariant()));
        foreach (var bot in bots.Take(type.Entrants - entrants.Count))
            entrants.Add(new Entrant(bot.Id, bot.Name, bot.Avatar, fee: null) { Bot = bot });
    }

    void Seat(Pairing pairing)
    {
        forming = pairing;
        var terms = new Terms(Game.RummyTournament, (int)id, Boot: 0, Seats: 2, IsPrivate: true);
        // A bot needs a table to sit at, which the first person opens.
        foreach (var entrant in pairing.Entrants.OrderBy(entrant => entrant.Bot is not null))
        {
            if (entrant.Bot is { } bot)
                entrant.Seat = pairing.Table!.SitBot(bot);
            else
                entrant.Seat = room.Sit(room.Backend.Players.Find(entrant.Id)!, terms, pairing.Table);
            pairing.Table = entrant.Seat.Table;
        }

        forming = null;
        pairing.Table!.Changed();
    }

    /// <summary>Nobody watches two bots play, so their deals are only scored.</summary>
    void DrawBetweenBots(Pairing pairing)
    {
        var winner = pairing.Entrants[room.Chance.Next(2)];
        var loser = pairing.Entrants.First(entrant => entrant != winner);
        var lost = Enumerable.Range(0, TournamentType.DealsPerRound).Sum(_ => room.Chance.Next(2, 81));
        Settle(pairing, winner, (winner, 0), (loser, lost));
    }

    void Decided(Pairing pairing, Seat winner)
    {
        var won = pairing.Entrants.First(entrant => entrant.Id == winner.Id);
        Settle(pairing, won, [.. pairing.Entrants.Select(entrant => (entrant, entrant.Seat!.Total))]);
        RoundMayBeOver();
    }

    void Settle(Pairing pairing, Entrant winner, params (Entrant Entrant, int Points)[] points)
    {
        foreach (var (entrant, sum) in points)
        {
            entrant.Points += sum;
            if (entrant != winner)
                (entrant.OutIn, entrant.LastRoundPoints) = (Round, sum);
        }

        pairing.Winner = winner;
    }

    void RoundMayBeOver()
    {
        if (pairings.Exists(pairing => pairing.Winner is null))
            return;

        alarm?.Dispose();
        alarm = Clock.After(PauseAfterRound, Round == type.Rounds ? Finish : FormRound);
    }

    /// <summary>Players who sit at a table of a round that has not begun hear how long it is to wait.</summary>
    void Announce()
    {
        var seconds = SecondsTo(RoundStart);
        foreach (var pairing in pairings.Where(pairing => !pairing.HasStarted))
        {
            foreach (var seat in pairing.Table!.Seats)
                seat.Session?.Send("tournament_start_time", seconds);
        }

        if (seconds <= 0 || pairings.TrueForAll(pairing => pairing.HasStarted))
            announcer?.Dispose();
    }

    /// <summary>The final's winner is first and its loser second; those who went out in one round rank by its points.</summary>
    void Finish()
    {
        alarm = null;
        announcer?.Dispose();
        var position = 1;
        var ranked = entrants.Where(entrant => entrant.OutIn == 0)
            .Concat(entrants.Where(entrant => entrant.OutIn > 0)
                .OrderByDescending(entrant => entrant.OutIn).ThenBy(entrant => entrant.LastRoundPoints).ThenBy(entrant => entrant.Points));
        foreach (var entrant in ranked)
        {
            (entrant.Position, entrant.Won) = (position, type.PrizeFor(position));
            if (entrant.Fee is { } fee)
                room.Backend.Ledger.Settle(fee, entrant.Won, note: $"position {position}");
            position++;
        }

        CompletedAt = Clock.Now;
    }
}
