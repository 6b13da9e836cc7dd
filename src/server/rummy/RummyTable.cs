using Ulvanta.Server.Rummy.Formats;
using Ulvanta.Server.Rummy.Rules;
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Rummy;

/// <summary>A table's seats and its round of countdown, game and results. It lives for as long as a person sits at it.</summary>
sealed class RummyTable
{
    const int NextCountdown = 5;
    const int BotsArriveFrom = 7;
    const int LongestAbsence = 60;

    readonly RummyRoom room;
    readonly List<Seat> seats = [];
    bool closed;

    public RummyTable(RummyRoom room, long id, Terms terms)
    {
        (this.room, Id, Terms) = (room, id, terms);
        Opened = room.Backend.Clock.Stamp;
        Format = room.FormatFor(terms);
        Countdown = new Countdown(room.Backend.Clock, count => Push("rummy_timer", count), Tick);
    }

    public long Id { get; }
    public Terms Terms { get; }
    public string Opened { get; }
    public Format Format { get; }
    public Countdown Countdown { get; }

    /// <summary>The game being played or shown on the results board; null between games.</summary>
    public Croupier? Play { get; private set; }

    /// <summary>The running or last game; 0 before the first.</summary>
    public long GameId { get; private set; }

    public int Round { get; private set; }

    /// <summary>The taken seats, in the order of play.</summary>
    public IReadOnlyList<Seat> Seats => seats;

    /// <summary>Between games a bot makes way for a person.</summary>
    public bool HasRoom => !Format.IsUnderWay && (seats.Count < Terms.Seats || (Play is null && seats.Exists(seat => seat.IsBot)));

    bool TakesBots => !Terms.IsPrivate && !Format.IsUnderWay && seats.Count < Terms.Seats;

    bool CanStart => Format.IsUnderWay
        || (seats.Exists(seat => seat.Session is not null) && (TakesBots || seats.Count(seat => seat.IsPresent) >= 2));

    public Seat Sit(Player player)
    {
        if (seats.Count == Terms.Seats)
            seats.Remove(seats.First(seat => seat.IsBot));
        return Add(player.Id, player.Name, player.Picture);
    }

    /// <summary>Sends a player away, folding the hand if there is one. A <paramref name="farewell"/> tells the player why.</summary>
    public void Unseat(Seat seat, string? farewell = null)
    {
        Dismiss(seat, farewell);
        if (seat.Hand is { } hand && Play is { } play)
        {
            play.Game.Quit(hand);
            play.Moved();
        }

        Changed();
    }

    /// <summary>Call when somebody has come, gone, connected or lost the connection.</summary>
    public void Changed()
    {
        if (Play is null)
            DismissThoseWhoMustGo();
        if (seats.TrueForAll(seat => seat.IsBot))
        {
            Close();
            return;
        }

        var seconds = Round == 0 ? Format.FirstCountdown : NextCountdown;
        if (Play is null && !CanStart)
            Countdown.Hold(seconds);
        else if (Play is null && !Countdown.IsRunning)
            Countdown.Start(seconds, Deal);
        Trigger();
    }

    public void Trigger() => Push("trigger", Play is null ? "call_status" : Wire.Text(GameId));

    public void ShowResults(Croupier play)
    {
        foreach (var seat in play.Players)
            seat.Total += seat.Hand!.Score;
        Format.Settle(play.Players, play.Players.First(seat => seat.Hand == play.Game.Winner));
        if (Format.IsDecided)
            Countdown.Start(LongestAbsence, Disband);
        else
            Countdown.Start(Format.ResultsSeconds, ClearAway);
    }

    /// <summary>Deals the next game at once if the table's format allows it and the last one is only being shown.</summary>
    public void NextGameWanted()
    {
        if (Format is { DealsOnRequest: true, IsDecided: false } && Play is { Game.Phase: Phase.Over })
        {
            // The board's own countdown must not clear the next game away.
            Countdown.Dispose();
            ClearAway();
            if (Play is null)
                Deal();
        }
    }

    /// <summary>Ends a decided table: whoever still looks at its results is let go without a word.</summary>
    public void Disband()
    {
        seats.Clear();
        Close();
    }

    /// <summary>Seats a chosen bot, for formats that decide who plays.</summary>
    public Seat SitBot(Bot bot)
    {
        var seat = Add(bot.Id, bot.Name, bot.Avatar);
        seat.Coins = bot.Coins;
        return seat;
    }

    void ClearAway()
    {
        foreach (var seat in seats.Where(seat => seat.AwaitsResults))
            seat.MissedResults ??= Snapshot.Keep(seat, room.Rows);

        Play = null;
        seats.ForEach(seat => (seat.Hand, seat.HasSeenResults) = (null, false));
        Changed();
    }

    void Deal()
    {
        // A wallet may have been spent elsewhere during the countdown.
        DismissThoseWhoMustGo();
        if (!CanStart)
        {
            Changed();
            return;
        }

        while (TakesBots)
            AddBot();
        var players = seats.FindAll(seat => seat.IsPresent || Format.IsUnderWay);
        var game = room.NewGame(players.ConvertAll(seat => seat.Id));
        (GameId, Round) = (game.Id, Round + 1);
        foreach (var (seat, hand) in players.Zip(game.Players))
            (seat.Hand, seat.Win) = (hand, 0);

        Format.Begin(players, Id, game.Id);
        Play = new Croupier(this, game, players, room.Backend.Clock, room.Chance);
        Play.Moved();
    }

    void Tick()
    {
        foreach (var seat in seats.ToList())
        {
            seat.SecondsAbsent = seat.IsPresent ? 0 : seat.SecondsAbsent + 1;

            // Somebody with a game or a pool at stake keeps the seat until too many turns have been missed.
            if (seat.SecondsAbsent >= LongestAbsence && seat.Hand is null && !Format.IsUnderWay)
                Unseat(seat, "You were away for too long");
        }

        if (Play is null && Countdown is { IsRunning: true, Count: <= BotsArriveFrom } && TakesBots)
        {
            AddBot();
            Trigger();
        }
    }

    void AddBot()
    {
        // Two faces alike at one table would pass for one player in two seats.
        var bot = Bots.Pick(room.Chance, Bots.All.Count).First(bot =>
            seats.TrueForAll(seat => seat.Id != bot.Id && seat.Picture != bot.Avatar && !IsNamesake(seat, bot.Name)));
        Add(bot.Id, bot.Name, bot.Avatar).Coins = bot.Coins;
    }

    Seat Add(long id, string name, string picture)
    {
        var position = Enumerable.Range(1, Terms.Seats).First(free => seats.TrueForAll(seat => seat.Position != free));
        var taken = new Seat(this, position, id, name, picture) { HasSeenResults = Play?.Game.Phase == Phase.Over };
        seats.Insert(position - 1, taken);
        return taken;
    }

    void DismissThoseWhoMustGo()
    {
        foreach (var seat in seats.ToList())
        {
            if (Format.ReasonToGo(seat) is { } reason)
                Dismiss(seat, reason);
            else if (seat.IsBot && !Format.IsUnderWay && seats.Exists(person => !person.IsBot && IsNamesake(person, seat.Name)))
                seats.Remove(seat);
        }
    }

    /// <summary>A bot that bore a person's name would make the seats and the results board ambiguous, so it never sits beside one.</summary>
    static bool IsNamesake(Seat seat, string name) => string.Equals(seat.Name.Trim(), name.Trim(), StringComparison.OrdinalIgnoreCase);

    void Dismiss(Seat seat, string? farewell)
    {
        seats.Remove(seat);
        Format.Left(seat);
        if (farewell is not null && !seat.IsBot)
            room.Bid(seat, farewell);
    }

    void Close()
    {
        if (closed)
            return;
        closed = true;

        // A player who left during the show still has a stake on its outcome.
        if (Play is { Game.Phase: Phase.Showing })
            Play.TimeOut();
        Play?.Dispose();
        Countdown.Dispose();
        room.Remove(this);
    }

    void Push(string name, object payload) => seats.ForEach(seat => seat.Session?.Send(name, payload));
}
