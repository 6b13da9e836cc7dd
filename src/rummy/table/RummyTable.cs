using CardCode = Ulvanta.Games.Cards.CardCode;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Play;
using Ulvanta.Rummy.PrivateTables;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>
/// The table screen. It follows the snapshots round the cycle of countdown, game and results, as one <see cref="TableState"/>
/// folded from each snapshot and count. The seats' rings only draw the turn; the table decides what a tick or a turn's end sets
/// off: the ticking of the player's last seconds, a time-out's discard, another player's discard flying to the pile.
/// </summary>
public sealed class RummyTable : Scene, IChaalTable
{
    const float OwnTurnPause = 0.5f;
    const float FirstConnectSeconds = 3;
    const float TurnPause = 1;
    const float DealPause = 5;
    const int BotSeconds = 30;

    readonly TableView view = new();
    readonly RummyConnection connection;
    readonly TableSeats seats;
    readonly GameManager hand;
    readonly DeclareBack declareBack;
    readonly Coach coach;

    TableState state;

    /// <summary>The pause before the due ring comes up, and a bot's own count after it.</summary>
    Routine? pacing;

    public RummyTable(Func<Node, RummyConnection> connect)
        : this(connect, furnish: null)
    {
    }

    /// <param name="furnish">Adds what a kind of table shows beyond the others'.</param>
    internal RummyTable(Func<Node, RummyConnection> connect, Action<TableView, RummyConnection>? furnish)
        : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        Add(view.Fill());
        connection = connect(this);
        state = TableState.Opening with { GenericTimer = connection.UsesGenericTimer };
        seats = new TableSeats(view, connection, connection.UsesGenericTimer ? this : null);
        hand = new GameManager(view, connection, () => state);
        declareBack = new DeclareBack(view, connection, hand);
        coach = new Coach(view, connection, hand, () => state);

        connection.SnapshotArrived += game =>
        {
            var before = state;
            state = TableFold.Fold(before, game, Configuration.GetId());
            Changed?.Invoke();
            return Draw(before, state);
        };
        connection.Counted += () =>
        {
            Step(TableFold.Count(state, connection.chaaltimer));
            Changed?.Invoke();
            Look();
            ShowCount();
        };
        connection.ConnectionChanged += ShowConnection;
        hand.TurnPlayed += () => state = TableFold.Played(state);
        hand.DealBegan += () => seats.ShowDeal(state, connection.gameData);
        view.Header.BackButton.OnTap(AskToLeave);
        view.LeaveDialog.Yes.OnTap(connection.leave);
        view.InviteRequested += () => InviteWithCode.OnInviteButtonClick(connection.TableId);
        view.ShowFacts("", connection.Title, Money.Format(connection.Choice.BootValue));
        furnish?.Invoke(view, connection);
    }

    /// <summary>Raised when the seconds or the turn that the generic seat timers read may have changed.</summary>
    public event Action? Changed;

    /// <summary>The server's last count, which the generic seat timers show while their seat's ring is up.</summary>
    public int chaaltimer => state.SecondsLeft;

    protected override void Start() => this.After(FirstConnectSeconds, () => view.IsOffline = !connection.IsConnected);

    void ShowConnection()
    {
        view.IsOffline = !connection.IsConnected;
        state = TableFold.Reconnected(state);
    }

    void AskToLeave()
    {
        if (hand.IsInPlay && connection.gameData.IsRunning) view.LeaveDialog.Open();
        else connection.leave();
    }

    /// <summary>Draws a snapshot's state over the one before it.</summary>
    async Task Draw(TableState before, TableState now)
    {
        if (!now.Seated)
        {
            connection.GoToHomePage();
            return;
        }

        seats.Redraw(now);
        seats.DrawRings(before, now);
        var game = now.Snapshot;
        view.ShowFacts(game.active_game_id, connection.Title, now.Boot);
        view.Results.ShowGameId(game.active_game_id);
        var isPrivate = game.table_detail.private_value == "1" || RummyScriptable.Instance.tableCode == connection.TableId;
        view.ShowCode(isPrivate ? connection.TableId : "");
        if (before.ShowsResults) return;

        if (now.Clears(before)) ClearTable();
        if (now.ShowsGame) await ShowGame(before, now);
        else if (now.Ends(before)) await ShowResults(game);
        else ShowCount();
    }

    void ShowCount()
    {
        if (state.Phase == TablePhase.Waiting && state.Taken > 0)
        {
            view.Start.ShowCount(TableRules.StartText(state.SecondsLeft), alone: state.Taken < 2);
        }
    }

    async Task ShowGame(TableState before, TableState now)
    {
        var game = now.Snapshot;
        var isNew = now.Deals(before);
        seats.ShowDraw(before, now, animate: !isNew);
        if (isNew) view.BeginGame();

        var turnCame = now.Turn == Configuration.GetId() && !now.TurnTaken;
        if (turnCame)
        {
            await this.Wait(OwnTurnPause);
            if (game != connection.gameData) return;
        }

        state = TableFold.TurnFollowed(state);
        hand.Follow(game, turnCame);
        if (state.HandIsStale && hand.IsInPlay) hand.Fetch();
        state = TableFold.Fetched(state);
        declareBack.Follow(game);

        // Just after a closed-pile draw the snapshot's open pile can lag behind the table; the next one shows it.
        if (!hand.placeholderclicked) view.Piles.ShowOpenCard(game.OpenCard, CardCode.GetCardRank(game.joker));
        if (!hand.IsInPlay) view.Piles.ShowWildCard(game.joker);
        var delay = state.AwaitsDeal ? DealPause : TurnPause;
        Step(TableFold.Turned(state), delay);
        coach.Advise();
    }

    /// <summary>
    /// A step of the turn: the rings are drawn over the state before, and the table does what the step asks of it. A ring that
    /// falls due comes up after its pause, and a bot's then counts by itself.
    /// </summary>
    void Step(TableState next, float delay = TurnPause)
    {
        var before = state;
        state = next;
        seats.DrawRings(before, next);
        var cues = TableFold.Cues(before, next);
        if (before.Ring.Holder != "" && next.Ring.Holder != before.Ring.Holder) pacing?.Stop();
        seats.ShowDiscard(cues.DiscardFrom);
        if (cues.TimeOut == TimeOut.Discard || cues.OtherTicked) hand.AutoDiscardCard();
        if (cues.TimeOut == TimeOut.AtDesk) hand.TimedOutAtDesk();
        if (cues.Ticks) AudioManager.Instance.PlayTickingSound();
        if (cues.Advises) coach.Advise();
        if (next.Ring.Holder is not "" and var holder && holder != before.Ring.Holder) pacing = this.Run(() => Pace(delay));
    }

    async Task Pace(float delay)
    {
        await this.Wait(delay);
        Step(TableFold.RingUp(state));
        Look();
        if (!state.Ring.CountsItself) return;

        for (var seconds = BotSeconds - 1; seconds > 0; seconds--)
        {
            await this.Wait(1);
            Step(TableFold.CountedItself(state, seconds));
        }

        await this.Wait(1);
        Step(TableFold.RanOut(state));
    }

    /// <summary>The generic timers look at the count on the next frame: what they show then is what the table acts on.</summary>
    void Look()
    {
        if (state.GenericTimer) this.After(0, () => Step(TableFold.Looked(state)));
    }

    async Task ShowResults(CachetaGameData game)
    {
        Halt();
        state = TableFold.TurnFollowed(state);
        hand.Follow(game, turnCame: false);
        declareBack.Cancel();
        view.EndGame();

        var verdict = connection.TableVerdict(game);
        var look = connection.LookOfResults(decided: verdict is not null);
        var lines = ResultLine.Of(game, look);
        var own = lines.Find(line => line.User.user_id == Configuration.GetId());
        view.Results.Present(lines, own, game.joker, game.active_game_id, look);
        if (own?.Outcome == Outcome.Won) AudioManager.Instance.PlayWinSound();
        else if (own is not null) AudioManager.Instance.PlayLoseSound();

        // A decided table keeps its board until the player leaves.
        if (verdict is not null)
        {
            view.Results.Countdown = verdict;
            return;
        }

        for (var countdownTime = connection.ResultsSeconds - 1; countdownTime >= 0; countdownTime--)
        {
            await this.Wait(1);
            view.Results.Countdown = connection.NextGameText(countdownTime);
        }

        state = TableFold.Cleared(state);
        Changed?.Invoke();
        ClearTable();
        connection.StartGame();
    }

    /// <summary>Takes a cleared game off the screen. A snapshot that clears one has folded that in already.</summary>
    void ClearTable()
    {
        Halt();
        declareBack.Cancel();
        hand.Reset();
        view.Reset();
        connection.ForgetGame();
    }

    /// <summary>Every ring goes, and no turn ends with it.</summary>
    void Halt()
    {
        pacing?.Stop();
        state = TableFold.Halted(state);
        seats.HaltTimers();
    }
}
