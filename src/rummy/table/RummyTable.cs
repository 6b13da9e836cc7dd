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

    /// <summary>The game whose cards are on the table.</summary>
    string? runningGame;

    string? finishedGame;
    bool handIsStale;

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
        var timerHand = connection.UsesGenericTimer ? new TimerHand(connection) : null;
        seats = new TableSeats(view, connection, timerHand);
        hand = new GameManager(view, connection, seats.OwnTimer, timerDiscards: timerHand is not null);
        declareBack = new DeclareBack(view, connection, hand);
        coach = new Coach(view, connection, hand, seats.OwnTimer);
        if (timerHand is not null) (timerHand.Hand, timerHand.Advise) = (hand, coach.Advise);

        connection.SnapshotArrived += Apply;
        connection.Counted += ShowCount;
        connection.ConnectionChanged += ShowConnection;
        seats.OtherSeatTicked += hand.AutoDiscardCard;
        hand.DealBegan += () => seats.ShowDeal(connection.gameData);
        view.Header.BackButton.OnTap(AskToLeave);
        view.LeaveDialog.Yes.OnTap(connection.leave);
        view.InviteRequested += () => InviteWithCode.OnInviteButtonClick(connection.TableId);
        view.ShowFacts("", connection.Title, Money.Format(connection.Choice.BootValue));
        furnish?.Invoke(view, connection);
    }

    bool ShowsResults => view.Results.Visible;

    protected override void Start() => this.After(FirstConnectSeconds, () => view.IsOffline = !connection.IsConnected);

    void ShowConnection()
    {
        view.IsOffline = !connection.IsConnected;
        handIsStale = true;
    }

    void AskToLeave()
    {
        if (hand.IsInPlay && connection.gameData.IsRunning) view.LeaveDialog.Open();
        else connection.leave();
    }

    async Task Apply(CachetaGameData game)
    {
        if (!seats.Redraw(game))
        {
            connection.GoToHomePage();
            return;
        }

        view.ShowFacts(game.active_game_id, connection.Title, game.table_detail.boot_value);
        view.Results.ShowGameId(game.active_game_id);
        var isPrivate = game.table_detail.private_value == "1" || RummyScriptable.Instance.tableCode == connection.TableId;
        view.ShowCode(isPrivate ? connection.TableId : "");
        if (ShowsResults) return;

        // The end of a game can go by unseen while the connection is down.
        if (runningGame is not null && (game.IsWaiting || game.active_game_id != runningGame)) ClearTable();
        if (game.game_users.Count >= 2 && game.IsRunning) await ShowGame(game);
        else if (game.game_users.Count >= 2 && game.IsFinished && game.active_game_id != finishedGame) await ShowResults(game);
        else ShowCount();
    }

    void ShowCount()
    {
        if (runningGame is null && !ShowsResults && seats.Taken > 0)
        {
            view.Start.ShowCount(TableRules.StartText(connection.chaaltimer), alone: seats.Taken < 2);
        }
    }

    async Task ShowGame(CachetaGameData game)
    {
        var isNew = runningGame is null;
        seats.ShowDraw(game.last_card, animate: !isNew);
        if (isNew)
        {
            (runningGame, seats.waitforchaal, handIsStale) = (game.active_game_id, true, true);
            view.BeginGame();
        }

        var ischaal = game.chaal == Configuration.GetId();
        if (ischaal && !hand.ischaal)
        {
            await this.Wait(OwnTurnPause);
            if (game != connection.gameData) return;
        }

        hand.Follow(game, ischaal);
        if (handIsStale && hand.IsInPlay) hand.Fetch();
        handIsStale = false;
        declareBack.Follow(game);

        // Just after a closed-pile draw the snapshot's open pile can lag behind the table; the next one shows it.
        if (!hand.placeholderclicked) view.Piles.ShowOpenCard(game.OpenCard, CardCode.GetCardRank(game.joker));
        if (!hand.IsInPlay) view.Piles.ShowWildCard(game.joker);
        seats.ValidateTurn(game.chaal);
        coach.Advise();
    }

    async Task ShowResults(CachetaGameData game)
    {
        finishedGame = game.active_game_id;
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

        ClearTable();
        connection.StartGame();
    }

    void ClearTable()
    {
        runningGame = null;
        seats.HaltTimers();
        declareBack.Cancel();
        hand.Reset();
        view.Reset();
        connection.ForgetGame();
    }
}
