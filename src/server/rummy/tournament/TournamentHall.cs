namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>
/// Every tournament of every type. Each type recurs on the clock, so a tournament that nobody has joined is only a time and an id;
/// it takes shape with its first entry, and is forgotten an hour after it has ended.
/// </summary>
sealed class TournamentHall(RummyRoom room)
{
    const int Listed = 3;

    /// <summary>Beyond the ids of the recurring tournaments, and within a table's id.</summary>
    const long ExpressIds = 2_000_000_000;

    const int ExpressLead = 10;

    /// <summary>Centuries ahead, so that no id that a request names can overflow a date.</summary>
    const long LastSlot = 100_000_000;
    const int FinishedListed = 5;
    static readonly TimeSpan Kept = TimeSpan.FromHours(1);
    static readonly DateTimeOffset Epoch = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly Dictionary<long, Tournament> held = [];
    long expressed;

    public RummyRoom Room => room;

    Clock Clock => room.Backend.Clock;

    /// <summary>Those of the type that are under way or held, the next few that can be joined, and the latest that ended.</summary>
    public List<Tournament> Of(TournamentType type)
    {
        Forget();
        var mine = held.Values.Where(tournament => tournament.Type == type).ToList();
        var coming = Upcoming(type).Select(start => Find(IdOf(type, start)) ?? new Tournament(IdOf(type, start), type, start, room));
        var open = mine.Where(tournament => tournament.CompletedAt is null).UnionBy(coming, tournament => tournament.Id);
        var ended = mine.Where(tournament => tournament.CompletedAt is not null).OrderByDescending(tournament => tournament.Start);
        return [.. open.OrderBy(tournament => tournament.Start), .. ended.Take(FinishedListed)];
    }

    public Tournament? Find(long id) => held.GetValueOrDefault(id);

    /// <summary>The tournament of that id, if its type has one at that time and it has not been forgotten.</summary>
    public Tournament? Named(long id)
    {
        if (Find(id) is { } tournament)
            return tournament;
        if (TournamentType.All.FirstOrDefault(type => type.Id == id % 10) is not { } kind || id / 10 > LastSlot)
            return null;

        var start = Epoch + kind.Period * (id / 10);
        return start > Clock.Now ? new Tournament(id, kind, start, room) : null;
    }

    public Tournament Join(long id, Player player)
    {
        var tournament = Named(id) ?? throw new Refusal("This tournament is not open");
        if (!Upcoming(tournament.Type).Contains(tournament.Start) && tournament.Round == 0 && Find(id) is null)
            throw new Refusal("This tournament is not open yet");

        tournament.Join(player);
        held[id] = tournament;
        return tournament;
    }

    /// <summary>A tournament of the first type whose tables are made now for this one player, and which begins in a few seconds.</summary>
    public Tournament Express(Player player)
    {
        var id = ExpressIds + expressed++;
        var tournament = new Tournament(id, TournamentType.All[0], Clock.Now.AddSeconds(ExpressLead), room);
        held[id] = tournament;
        tournament.StartNow(player);
        return tournament;
    }

    IEnumerable<DateTimeOffset> Upcoming(TournamentType type)
    {
        var next = Epoch + type.Period * (Math.Floor((Clock.Now - Epoch) / type.Period) + 1);
        return Enumerable.Range(0, Listed + 1).Select(step => next + type.Period * step)
            .Where(start => start.AddSeconds(-Tournament.ReadySeconds) > Clock.Now).Take(Listed);
    }

    static long IdOf(TournamentType type, DateTimeOffset start) => (long)((start - Epoch) / type.Period) * 10 + type.Id;

    void Forget()
    {
        foreach (var (id, tournament) in held.Where(pair => pair.Value.CompletedAt + Kept < Clock.Now).ToList())
            held.Remove(id);
    }
}
