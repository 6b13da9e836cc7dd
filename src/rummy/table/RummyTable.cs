using CardCode = Ulvanta.Games.Cards.CardCode;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Play;
using Ulvanta.Rummy.PrivateTables;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>The table screen. It follows the snapshots round the cycle of countdown, game and results.</summary>
public sealed class RummyTable : Scene
{
    const float OwnTurnPause = 0.5f;
    const float FirstConnectSeconds = 3;

    readonly TableView view = new();
    readonly RummyConnection connection;
    readonly TableSeats seats;
    readonly GameManager hand;
    readonly DeclareBack declareBack;
    readonly Coach coach;

    TableState state = TableState.Opening;

    public RummyTable(Func<Node, RummyConnection> connect)
        : this(connect, furnish: null)
    {
    }

    /// <param name="furnish">Adds what a kind of table shows beyond the others'.</param>
    internal RummyTable(Func<Node, RummyConnection> connect, Action<TableView, RummyConnection>? furnish)
    {
        Background = Backdrops.Night;
        Add(view.Fill());
        connection = connect(this);
        var timerHand = connection.UsesGenericTimer ? new TimerHand(connection, () => state.SecondsLeft) : null;
        seats = new TableSeats(view, connection, timerHand);
        hand = new GameManager(view, connection, seats.OwnTimer, timerDiscards: timerHand is not null);
        declareBack = new DeclareBack(view, connection, hand);
        coach = new Coach(view, connection, hand, seats.OwnTimer);
        if (timerHand is not null) (timerHand.Hand, timerHand.Advise) = (hand, coach.Advise);

        connection.SnapshotArrived += game =>
        {
            var before = state;
            state = TableFold.Fold(before, game, Configuration.GetId());
            return Draw(before, state);
        };
        connection.Counted += () =>
        {
            state = TableFold.Count(state, connection.chaaltimer);
            seats.Count(state);
            ShowCount();
        };
        connection.ConnectionChanged += ShowConnection;
        seats.OtherSeatTicked += hand.AutoDiscardCard;
        hand.DealBegan += () => seats.ShowDeal(state, connection.gameData);
        view.Header.BackButton.OnTap(AskToLeave);
        view.LeaveDialog.Yes.OnTap(connection.leave);
        view.InviteRequested += () => InviteWithCode.OnInviteButtonClick(connection.TableId);
        view.ShowFacts("", connection.Title, Money.Format(connection.Choice.BootValue));
        furnish?.Invoke(view, connection);
    }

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

        var ischaal = now.Turn == Configuration.GetId();
        if (ischaal && !hand.ischaal)
        {
            await this.Wait(OwnTurnPause);
            if (game != connection.gameData) return;
        }

        hand.Follow(game, ischaal);
        if (state.HandIsStale && hand.IsInPlay) hand.Fetch();
        state = TableFold.Fetched(state);
        declareBack.Follow(game);

        // Just after a closed-pile draw the snapshot's open pile can lag behind the table; the next one shows it.
        if (!hand.placeholderclicked) view.Piles.ShowOpenCard(game.OpenCard, CardCode.GetCardRank(game.joker));
        if (!hand.IsInPlay) view.Piles.ShowWildCard(game.joker);
        if (seats.ValidateTurn(now, state.AwaitsDeal)) state = TableFold.TurnStarted(state);
        coach.Advise();
    }

    async Task ShowResults(CachetaGameData game)
    {
        seats.HaltTimers();
        hand.Follow(game, ischaal: false);
        declareBack.Cancel();
        view.EndGame();

        var verdict = connection.TableVerdict(game);
        var look = connection.LookOfResults(decided: verdict is not null);
        var lines = ResultLine.Of(game, look);
        var own = lines.Find(line => line.User.user_id == Configuration.GetId());
        view.Results.Present(lines, own, game.joker, game.active_game_id, look.ColoursScore);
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
        ClearTable();
        connection.StartGame();
    }

    /// <summary>Takes a cleared game off the screen. A snapshot that clears one has folded that in already.</summary>
    void ClearTable()
    {
        seats.HaltTimers();
        declareBack.Cancel();
        hand.Reset();
        view.Reset();
        connection.ForgetGame();
    }
}
