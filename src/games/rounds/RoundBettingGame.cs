namespace Ulvanta.Games.Rounds;

/// <summary>A round game whose reveal needs its own view.</summary>
public abstract class RoundBettingGame<TView>(RoundGame game) : RoundBettingGame(game, new TView())
    where TView : BettingTableView, new()
{
    public new TView View => (TView)base.View;
}

/// <summary>
/// The skeleton of every table whose rounds the game server runs: it follows the countdown and the status, opens and closes
/// betting, and starts each round's result exactly once. A game adds its <see cref="RoundGame"/> and <see cref="ShowResult"/>.
/// </summary>
public abstract class RoundBettingGame : Scene
{
    const int ClosedRoundsRemembered = 4;

    /// <summary>While betting is open the countdown comes every second; this much silence is a frozen server.</summary>
    const float CountdownSilence = 3;

    readonly RoundRequests requests;
    readonly SimulatedBets bots;
    readonly Queue<string> closedIds = [];
    GameSocket? socket;
    (Round Round, Routine Routine)? result;

    /// <summary>The round whose result is being revealed, which the last results keep back until the reveal shows it.</summary>
    string? unrevealed;
    bool reconnected;

    protected RoundBettingGame(RoundGame game, BettingTableView view)
        : base(Orientation.Both)
    {
        (Game, View, Background) = (game, Add(view), view.Backdrop);
        requests = new RoundRequests(game);
        bots = new SimulatedBets(view, ShowStakes);
        Desk = new BetDesk(game, view, requests);
        Desk.Staked += ShowStakes;
        view.Header.BackButton.OnTap(Disconnect);
        view.HistoryAsked += ShowHistoryPrediction;
        foreach (var spot in view.Spots.Values)
        {
            spot.Clicked += () => this.Run(() => Desk.PlaceBet(Round, spot.Code));
        }
    }

    public RoundGame Game { get; }

    public BettingTableView View { get; }

    public BetDesk Desk { get; }

    /// <summary>The round of the last status push.</summary>
    public Round? Round { get; private set; }

    public bool IsShowingResult => result is { Routine.IsRunning: true };

    protected static AudioManager Audio => AudioManager.Instance;

    protected override void Start()
    {
        socket = new GameSocket(this, Game.Namespace);
        socket.Connected += OnConnected;
        socket.Disconnected += OnDisconnected;
        socket.On<string>(Game.TimerEvent, OnCountdown);
        socket.On<string>(Game.StatusEvent, OnStatusText);
        if (Game.LogsLeaveTable)
        {
            // Only that it came: what a server sends may hold the player's login token, and no secret goes to the log.
            socket.On<string>("leave-table", _ => CommonUtil.CheckLog($"get-table: {Game.Namespace} took the player off the table."));
        }

        if (Game.ReopensInForeground)
        {
            this.OnForeground(RequestGameStateUpdate);
        }
    }

    /// <summary>The game's own reveal, from the push that closed the round to the cleared table. Betting is already closed.</summary>
    protected abstract Task ShowResult(Round round);

    /// <summary>What decided the round, for the win's plaque. By default the winning spot, by its name and sign.</summary>
    protected virtual RoundVerdict Verdict(Round round) =>
        View.SpotAt(round.Winning) is { } spot ? new($"{spot.Spot.Name} wins", spot.Spot.Emblem ?? spot.Spot.Art) : RoundVerdict.None;

    /// <summary>Betting has opened on a round for the first time.</summary>
    protected virtual void OnRoundOpened(Round round)
    {
    }

    protected virtual void OnCountdown(string secondsLeft)
    {
        if (Game.OpensOn == Push.Countdown && !Desk.IsOpen)
        {
            Desk.IsOpen = true;
            CallBets(Push.Countdown);
        }

        View.ShowCountdown(secondsLeft);
        if (Desk.IsOpen && int.TryParse(secondsLeft, out var left) && left > 0) socket?.ExpectWithin(CountdownSilence);
        else socket?.ExpectNothing();
    }

    /// <summary>A status push that holds a round.</summary>
    protected virtual void OnStatus(RoundStatus status)
    {
        var data = status.game_data[0];
        if (closedIds.Contains(data.id))
        {
            return;
        }

        var isNew = Round?.Id != data.id;
        var round = isNew ? BeginRound(status) : Round!;
        round.Status = status;
        View.ShowPlayers(status);
        if (!data.IsOpen && round.WasSeenOpen && !round.HasResult)
        {
            // Closed, and about to be revealed: the history that this push brings already lists it.
            unrevealed = round.Id;
        }

        if (Game.LastResultsFollowEveryPush || (isNew && Game.LastResultsOpenEachRound))
        {
            ShowHistory();
        }

        if (data.IsOpen)
        {
            KeepOpen(round);
        }
        else
        {
            Close(round);
        }
    }

    protected virtual void ShowHistoryPrediction() => View.OpenHistory(Round?.Status.last_winning ?? []);

    /// <summary>Asks the server for its countdown.</summary>
    protected void GetTimer()
    {
        if (Game.EmitsTimer)
        {
            var (name, argument) = Game.TimerEmit ?? (Game.TimerEvent, Game.TimerEvent);
            socket?.Emit(name, argument);
        }
    }

    protected Task CallStop(float seconds = 2)
    {
        Audio.PlayStopBetSound();
        return View.Banner.Show("STOP BET", seconds);
    }

    protected static void AnnounceWinning(Round round) => CommonUtil.ShowToast($"winning: {round.Data.winning} , Game Id: {round.Id}");

    /// <summary>Asks what the round brought the player, by the id that closed, and says so. Null when the request failed.</summary>
    protected async Task<BetResult?> GetResult(Round round)
    {
        var reply = await requests.GetResult(round.Id);
        if (reply is null && round.WasPlayed)
        {
            CommonUtil.ShowToast(CommonUtil.CouldNotReach);
        }
        else if (IsWin(reply))
        {
            PlaySound(Game.WinSound);
            CommonUtil.ShowToast(Game.WonText + Money.Plain(reply!.win_amount));
            // A result told late names its outcome only where the client has learnt it; otherwise the amount stands alone.
            View.Celebrate(reply.win_amount, round.OutcomeKnown ? Verdict(round) : RoundVerdict.None);
        }
        else if (reply is { code: BetResult.Lost })
        {
            PlaySound(Game.LoseSound);
            CommonUtil.ShowToast($"Better Luck Next Time, You Lost {Money.Plain(reply.diff_amount)}");
        }

        return reply;
    }

    /// <summary>The same question in silence, for a table whose coins fly before the result is told. True when the player won.</summary>
    protected async Task<bool> GetearlierResult(Round round) => IsWin(await requests.GetResult(round.Id));

    protected bool IsWin(BetResult? reply) =>
        reply is { code: BetResult.Won } || (Game.PartWinIsWin && reply is { code: BetResult.Lost, win_amount: > 0 });

    /// <summary>Starts a refresh of the wallet.</summary>
    protected void updatedata() => this.Run(requests.RefreshWallet);

    /// <summary>The reveal has shown the winner: from now on the last results carry this round too.</summary>
    protected void ShowLast10Win()
    {
        unrevealed = null;
        ShowHistory();
    }

    /// <summary>A closing push already lists the round that it closes, and would give the result away before the reveal.</summary>
    void ShowHistory() => View.ShowLastResults([.. (Round?.Status.last_winning ?? []).Where(past => past.id != unrevealed)]);

    /// <summary>Puts a round's totals back to zero; the board follows only while that round is still the current one.</summary>
    protected void ResetAmounts(Round round)
    {
        round.ClearStakes();
        foreach (var spot in View.Spots.Keys)
        {
            ShowStakes(round, spot);
        }
    }

    protected void ShowStakes(Round round, int spot)
    {
        if (round == Round)
        {
            View.Spots[spot].Show(round.StakesOn(spot));
        }
    }

    static void PlaySound(string? sound)
    {
        if (sound is not null)
        {
            Audio.PlayEffect(sound);
        }
    }

    void OnConnected()
    {
        View.Reconnecting.Hide();
        GetTimer();
    }

    void OnDisconnected()
    {
        View.Reconnecting.Show();
        Desk.IsOpen = false;
        bots.StopBet();
        if (Game.SilencedByDisconnect)
        {
            Audio.StopEffect();
        }
    }

    void RequestGameStateUpdate()
    {
        reconnected = Game.ClearsCoinsInForeground;
        socket?.Reopen();
    }

    void Disconnect()
    {
        Audio.StopEffect();
        SceneLoader.Instance.LoadDynamicScene(SceneKeys.Lobby);
    }

    void OnStatusText(string text)
    {
        if (Json.TryRead<RoundStatus>(text) is { game_data: [{ id: not "", status: not "" }, ..] } status)
        {
            OnStatus(status);
        }
        else
        {
            CommonUtil.CheckLog($"A status of {Game.Namespace} held no round.");
        }
    }

    Round BeginRound(RoundStatus status)
    {
        // The last round ended unseen, as it does while the connection is down: its money has moved all the same.
        if (Round is { HasResult: false } missed)
        {
            bots.StopBet();
            View.Coins.Remove(missed);
            missed.Learn(status.last_winning);
            if (missed.WasPlayed)
            {
                // Tell what became of the stakes, by the round's own id, and only then read the wallet that it left.
                this.Run(async () =>
                {
                    await GetResult(missed);
                    await requests.RefreshWallet();
                });
            }
        }

        if (result is not { Routine.IsRunning: true })
        {
            unrevealed = null;
        }

        var round = Round = new Round(status);
        ResetAmounts(round);
        return round;
    }

    void KeepOpen(Round round)
    {
        if (Game.RoundKey is { } key)
        {
            Configuration.Store.Set(key, round.Id);
        }

        if (reconnected)
        {
            reconnected = false;
            View.Coins.Remove(round);
        }

        Desk.IsOpen |= Game.OpensOn == Push.Status;
        if (Game.BotsBetAfter is { } delay && !bots.IsBetting)
        {
            bots.StartBet(round, delay);
        }

        if (!round.WasSeenOpen)
        {
            round.WasSeenOpen = true;
            View.ShowWaiting(false);
            CallBets(Push.Status);
            OnRoundOpened(round);
        }
    }

    void CallBets(Push push)
    {
        if (Game.PlaceBetCall is var (on, delay, seconds) && on == push)
        {
            this.After(delay, () =>
            {
                if (Desk.IsOpen || Round is { Data.IsOpen: true })
                {
                    Audio.PlayPlaceBetSound();
                    View.Banner.Show("PLACE BET", seconds, Banner.Green);
                }
            });
        }
    }

    void Close(Round round)
    {
        socket?.ExpectNothing();
        bots.StopBet();
        Desk.IsOpen = false;
        if (!round.WasSeenOpen)
        {
            View.ShowWaiting(true);
        }
        else if (round.Data.status == "1" || !Game.WaitsForSettledStatus)
        {
            StartResult(round);
        }
    }

    void StartResult(Round round)
    {
        round.HasResult = true;
        closedIds.Enqueue(round.Id);
        if (closedIds.Count > ClosedRoundsRemembered)
        {
            closedIds.Dequeue();
        }

        // Pushes that were held up can close two rounds in a moment. The newer one gets the table.
        if (result is { Routine.IsRunning: true } older)
        {
            older.Routine.Stop();
            View.Coins.Remove(older.Round);
            View.Reset();
        }

        if (Game.AnnouncesWinning)
        {
            AnnounceWinning(round);
        }

        unrevealed = round.Id;
        result = (round, this.Run(async () =>
        {
            try
            {
                await ShowResult(round);
            }
            finally
            {
                if (unrevealed == round.Id) unrevealed = null;
            }

            View.Coins.Remove(round);
        }));
    }
}
