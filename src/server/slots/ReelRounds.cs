/*
 * Runs the reel slot one round at a time, with the current one in the round field. A connection
 * that finds no round opens one; Count then steps it down each second, and at zero Close settles
 * the stakes, archives the grid and starts the pause. After the pause the field is cleared, and
 * the next round opens at once if someone is connected, or else with the next connection. Clients
 * follow it through the status and timer broadcasts.
 */
using Ulvanta.Server.Betting;

namespace Ulvanta.Server.Slots;

/// <summary>
/// The reel slot's rounds on "/slot_game", for as long as someone watches or a bet is open: a countdown that takes bets,
/// then the close with the grid and its winning lines, then a pause while the reels stop and the lines light up.
/// </summary>
sealed class ReelRounds
{
    public const string Namespace = "/slot_game";
    public const int Countdown = 20;
    public const double PauseSeconds = 12;

    readonly Backend backend;
    readonly SocketNamespace watchers;
    readonly Random chance;
    /// <summary>
    /// Grids waiting for later rounds; Open takes one for each round, first in, first out.
    /// </summary>
    readonly Queue<string[]> forced = [];

    /// <summary>
    /// Null only between rounds. During the pause it still holds the closed round, so a newcomer
    /// gets its status instead of opening a second one.
    /// </summary>
    ReelRound? round;
    IDisposable? ticker;

    public ReelRounds(Backend backend)
    {
        this.backend = backend;
        chance = backend.Chance("reel slot");
        // The delegate reads the chance field when it is called, so that field is set before the
        // archive is made.
        Archive = new RoundArchive(backend, Game.ReelSlot, () => ReelBoard.Draw(chance));
        watchers = backend.Sockets.Open(Namespace);
        watchers.Connected += Greet;
    }

    public RoundArchive Archive { get; }

    /// <summary>The grid of the first round that has not closed and is not yet forced, or of a later one.</summary>
    public void Force(string[] grid)
    {
        // Called only for its exception: a malformed grid is refused here instead of failing later
        // in Close, before stakes are settled.
        ReelBoard.Judge(grid);
        // The copy keeps the id, the open state and the seconds left, so bets already placed and
        // the running countdown carry on.
        if (round is { IsOpen: true, IsForced: false })
            round = round with { Grid = grid, IsForced = true };
        else
            forced.Enqueue(grid);
    }

    public Stake PlaceBet(Player player, long roundId, decimal amount)
    {
        // The id must match too, so a bet meant for an earlier round does not slip into the
        // present one.
        if (round is not { IsOpen: true } || round.Id != roundId)
            throw new Refusal("Betting is closed for this round");
        if (backend.Ledger.StakesOn(Game.ReelSlot, roundId).Any(stake => stake.PlayerId == player.Id))
            throw new Refusal("You have already placed a bet in this round");
        return backend.Ledger.Stake(player.Id, Game.ReelSlot, roundId, "", amount);
    }

    void Greet(SocketSession session)
    {
        if (round is null)
            Open();
        else
            session.Send("slot_game_status", Status());
    }

    void Open()
    {
        var id = Archive.NextId();
        var grid = forced.TryDequeue(out var given) ? given : null;
        round = new ReelRound(id, grid ?? ReelBoard.Draw(chance), backend.Clock.Stamp) { IsForced = grid is not null };
        watchers.Broadcast("slot_game_status", Status());
        // Announces 20 at once, so the ticker's first call brings 19 and its twentieth closes the
        // round. Countdown must stay above zero, because Close needs the ticker that is set on the
        // next line.
        Count(Countdown);
        ticker = backend.Clock.Every(1, () => Count(round!.SecondsLeft - 1));
    }

    void Count(int secondsLeft)
    {
        round!.SecondsLeft = secondsLeft;
        if (secondsLeft > 0)
            watchers.Broadcast("slot_game_timer", Wire.Text(secondsLeft));
        else
            Close(round);
    }

    /// <summary>
    /// With one line of three "A", which multiplies by 5, a stake of 50 brings back 50 × 5 / 10 =
    /// 25. The round is archived and marked closed before the broadcast, because Status reads the
    /// archive and reveals the grid only when IsOpen is false.
    /// </summary>
    void Close(ReelRound closing)
    {
        var wins = ReelBoard.Judge(closing.Grid);
        foreach (var stake in backend.Ledger.StakesOn(Game.ReelSlot, closing.Id))
            backend.Ledger.Settle(stake, ReelBoard.Payout(stake.Amount, wins));
        Archive.Add(closing.Id, closing.Grid, closing.Opened);

        closing.IsOpen = false;
        ticker!.Dispose();
        watchers.Broadcast("slot_game_status", Status());
        backend.Clock.After(PauseSeconds, () =>
        {
            round = null;
            if (watchers.Sessions.Count > 0)
                Open();
        });
    }

    /// <summary>JSON text, as clients read it. The grid and the lines stay secret until the close.</summary>
    string Status()
    {
        // Needs a current round, so callers send the status only while the field is set.
        var current = round!;
        var closed = !current.IsOpen;
        return Wire.Json(new
        {
            paylines = ReelBoard.Paylines,
            paytable = ReelBoard.Paytable,
            game_data = new[]
            {
                new
                {
                    id = current.Id,
                    room_id = 1,
                    main_card = "",
                    winning = "",
                    status = closed ? 1 : 0,
                    added_date = current.Opened,
                    time_remaining = current.SecondsLeft,
                    end_datetime = closed ? backend.Clock.Stamp : "",
                    updated_date = backend.Clock.Stamp,
                    reel_grid = closed ? current.Grid : [],
                    winnings = closed ? ReelBoard.Judge(current.Grid) : [],
                },
            },
            game_cards = Array.Empty<object>(),
            online = watchers.Sessions.Count,
            last_winning = Archive.Latest().Select(past => new
            {
                id = past.Id,
                room_id = 1,
                status = 1,
                reel_grid = past.Draw,
                winnings = ReelBoard.Judge(past.Draw),
                added_date = past.Opened,
                end_datetime = past.Closed,
            }),
        });
    }

    sealed record ReelRound(long Id, string[] Grid, string Opened)
    {
        public bool IsForced { get; init; }
        public bool IsOpen { get; set; } = true;
        public int SecondsLeft { get; set; } = Countdown;
    }
}
