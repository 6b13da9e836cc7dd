using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables;

/// <summary>What the table is waiting for now: a player's move, with how long it may take.</summary>
/// <param name="Step">Counts the moves of the game, so that the same player's next turn sets the clock afresh.</param>
readonly record struct Awaited(TableSeat Seat, int Seconds, int Step);

/// <summary>
/// The seats of a teen patti or poker table and its round of waiting, game and results. A game begins when a person at the
/// table has asked for one and two players can be dealt in. The table lives for as long as a person sits at it.
/// </summary>
abstract class CardTable
{
    const int ResultsSeconds = 6;
    const int LongestAbsence = 60;

    readonly List<TableSeat> seats = [];
    readonly int botsWanted;
    Awaited? timed;
    bool showingResults;
    IDisposable? pause;
    bool closed;

    protected CardTable(TableHall hall, long id, TableTerms terms)
    {
        (Hall, Id, Terms) = (hall, id, terms);
        Opened = hall.Backend.Clock.Stamp;
        botsWanted = terms.TakesBots ? hall.Chance.Next(2, terms.Seats) : 0;
        Countdown = new Countdown(hall.Backend.Clock, count => Push(TimerEvent, Wire.Text(count)), Tick);
        Countdown.Hold(0);
    }

    public TableHall Hall { get; }
    public long Id { get; }
    public TableTerms Terms { get; }
    public string Opened { get; }
    public Countdown Countdown { get; }

    /// <summary>The taken seats, in the order of play.</summary>
    public IReadOnlyList<TableSeat> Seats => seats;

    /// <summary>A game is being played or its results are on show.</summary>
    public bool InPlay => Purse is not null;

    /// <summary>The running or last game; 0 before the first.</summary>
    public long GameId { get; private set; }

    /// <summary>The money of the game on the table; null between games.</summary>
    public Purse? Purse { get; private set; }

    /// <summary>Between games a bot makes way for a person.</summary>
    public bool HasRoom => seats.Count < Terms.Seats || (!InPlay && seats.Exists(seat => seat.IsBot));

    /// <summary>The game is running, not only on show.</summary>
    public bool IsRunning => InPlay && !IsOver;

    protected abstract string TimerEvent { get; }

    /// <summary>Whom the game waits for; null when it is over.</summary>
    protected abstract Awaited? Awaiting { get; }

    bool WantsStart { get; set; }

    bool CanDeal => !InPlay && seats.Count(CanBeDealtIn) >= 2;

    public TableSeat Sit(Player player)
    {
        if (seats.Count == Terms.Seats)
            seats.Remove(seats.First(seat => seat.IsBot));
        return Add(player.Id, player.Name, player.Picture);
    }

    /// <summary>A person at the table asks for the next game. Answers whether one is running now.</summary>
    public bool AskToStart()
    {
        if (IsRunning)
            return true;

        // Dealt only after the reply: the client must hear that it waits before it hears of the game.
        WantsStart = true;
        Hall.Backend.Clock.After(0, DealIfReady);
        return false;
    }

    /// <summary>Sends a player away, giving up the hand if there is one. A <paramref name="farewell"/> tells the player why.</summary>
    public void Unseat(TableSeat seat, string? farewell = null)
    {
        Dismiss(seat, farewell);
        if (IsRunning)
        {
            Quit(seat);
            Moved();
        }

        Changed();
    }

    /// <summary>Call when somebody has come, gone, connected or lost the connection.</summary>
    public void Changed()
    {
        if (!InPlay)
            DismissThoseWhoMustGo();
        if (seats.TrueForAll(seat => seat.IsBot))
        {
            Close();
            return;
        }

        Trigger();
    }

    /// <summary>Call after every change to the game: it sets the clock for whoever is awaited now and tells the table.</summary>
    public void Moved()
    {
        if (IsOver)
        {
            if (!showingResults)
            {
                (showingResults, timed) = (true, null);
                Purse!.Settle(Shares());
                pause?.Dispose();
                Countdown.Start(ResultsSeconds, ClearAway);
            }
        }
        else if (Awaiting is { } next && next != timed)
        {
            timed = next;
            pause?.Dispose();
            Countdown.Start(next.Seconds, TimeOut);
            if (next.Seat.IsBot)
                pause = Hall.Backend.Clock.After(1.5 + Hall.Chance.NextDouble() * 1.5, () =>
                {
                    if (Awaiting == next)
                        PlayFor(next.Seat);
                    Moved();
                });
        }

        Trigger();
    }

    public void Trigger() => Push("trigger", InPlay ? Wire.Text(GameId) : "call_status");

    public TableSeat? SeatOf(long playerId) => seats.Find(seat => seat.Id == playerId);

    /// <summary>The game on the table has ended: nobody is awaited any more.</summary>
    protected abstract bool IsOver { get; }

    /// <summary>Deals a game to the players and takes what they must put in first.</summary>
    protected abstract void Begin(IReadOnlyList<TableSeat> players, Purse purse);

    /// <summary>What each seat gets of the finished game's pot.</summary>
    protected abstract IReadOnlyDictionary<TableSeat, decimal> Shares();

    /// <summary>The seat has left during the game: its hand is given up.</summary>
    protected abstract void Quit(TableSeat seat);

    /// <summary>The awaited player was too slow.</summary>
    protected abstract void TimeOut(TableSeat seat);

    /// <summary>The awaited bot makes its move. A bot never sees more than its own cards.</summary>
    protected abstract void BotMove(TableSeat bot);

    /// <summary>The game on show is cleared away.</summary>
    protected abstract void Clear();

    bool CanBeDealtIn(TableSeat seat) => seat.IsPresent && MoneyOf(seat) >= Terms.Entry;

    decimal MoneyOf(TableSeat seat) => seat.Coins ?? Hall.Backend.Ledger.BalanceOf(seat.Id).Total;

    /// <summary>A bot that cannot pay for the move it chose gives up as a slow player would.</summary>
    void PlayFor(TableSeat bot)
    {
        try
        {
            BotMove(bot);
        }
        catch (Refusal)
        {
            TimeOut(bot);
        }
    }

    void DealIfReady()
    {
        if (closed || !WantsStart || !CanDeal)
            return;

        WantsStart = false;
        var players = seats.FindAll(CanBeDealtIn);
        GameId = Hall.Backend.Database.NextId(Terms.Kind == Game.Poker ? "poker_game" : "teen_patti_game");
        Purse = new Purse(Hall.Backend.Ledger, Terms.Kind, GameId);
        (timed, showingResults) = (null, false);
        Begin(players, Purse);
        Moved();
    }

    void TimeOut()
    {
        if (timed is { } late && Awaiting == late)
            TimeOut(late.Seat);
        Moved();
    }

    void ClearAway()
    {
        pause?.Dispose();
        Clear();
        Purse = null;
        Countdown.Hold(0);
        Changed();
        DealIfReady();
    }

    void Tick()
    {
        var gone = false;
        foreach (var seat in seats.ToList())
        {
            seat.SecondsAbsent = seat.IsPresent ? 0 : seat.SecondsAbsent + 1;
            if (seat.SecondsAbsent >= LongestAbsence && !InPlay)
            {
                Dismiss(seat, "You were away for too long");
                gone = true;
            }
        }

        var botArrives = !InPlay && seats.Count(seat => seat.IsBot) < botsWanted && seats.Count < Terms.Seats;
        if (botArrives)
            AddBot();
        if (gone || botArrives)
            Changed();
        if (!closed)
            DealIfReady();
    }

    void AddBot()
    {
        // Two faces or names alike at one table would pass for one player in two seats.
        var bot = Bots.Pick(Hall.Chance, Bots.All.Count).First(bot => seats.TrueForAll(seat =>
            seat.Id != bot.Id && seat.Picture != bot.Avatar && !string.Equals(seat.Name.Trim(), bot.Name, StringComparison.OrdinalIgnoreCase)));
        Add(bot.Id, bot.Name, bot.Avatar).Coins = bot.Coins;
    }

    TableSeat Add(long id, string name, string picture)
    {
        var position = Enumerable.Range(1, Terms.Seats).First(free => seats.TrueForAll(seat => seat.Position != free));
        var taken = new TableSeat(this, position, id, name, picture);
        seats.Insert(position - 1, taken);
        return taken;
    }

    void DismissThoseWhoMustGo()
    {
        foreach (var seat in seats.ToList())
        {
            if (seat.IsBot && seat.Coins < Terms.Entry)
                seats.Remove(seat);
            else if (!seat.IsBot && MoneyOf(seat) < Terms.Entry)
                Dismiss(seat, "You do not have enough money for another game");
        }
    }

    void Dismiss(TableSeat seat, string? farewell)
    {
        seats.Remove(seat);
        if (farewell is not null && !seat.IsBot)
            Hall.Bid(seat, farewell);
    }

    void Close()
    {
        if (closed)
            return;
        closed = true;

        // Whoever left a running game gave up the hand and lost what was in it; the bots' coins are only for show.
        Purse?.Settle(new Dictionary<TableSeat, decimal>());
        pause?.Dispose();
        Countdown.Dispose();
        Hall.Remove(this);
    }

    void Push(string name, object payload) => seats.ForEach(seat => seat.Session?.Send(name, payload));
}
