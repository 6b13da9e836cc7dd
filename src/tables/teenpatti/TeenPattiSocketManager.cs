using Ulvanta.Tables.TeenPatti.View;

namespace Ulvanta.Tables.TeenPatti;

/// <summary>
/// The teen patti table. It follows the snapshots round the cycle of waiting, game and showdown, marks whose turn it is on
/// the seat timers, and opens the player's moves for the player's own turn.
/// </summary>
public sealed class TeenPattiSocketManager : Scene, IChaalBetTable
{
    const float StartPause = 2;
    const float WaitingSeconds = 5;
    const float TurnPause = 1;
    const float CloseSeconds = 0.5f;
    const int RestartCount = 3;

    readonly TeenPattiView view = new();
    readonly TeenPattiConnection connection;
    readonly TableMotion motion;
    readonly List<ChaalSlider> profiles;
    List<TPUserData> placementdata = [];

    /// <summary>The seats that the running game's cards went to.</summary>
    List<PlayerPlace> dealt = [];

    string moveid = "";
    string showcardid = "";
    string? startinganim;
    string? gameover;
    bool counting;
    int value;

    public TeenPattiSocketManager()
    {
        Background = Backdrops.Night;
        view.Build();
        Add(view.Fill());
        motion = new TableMotion(view);
        connection = new TeenPattiConnection(this);
        profiles = [.. view.Places.Select((place, i) => new ChaalSlider(place.Seat, this, isOwn: i == 0))];

        connection.SnapshotArrived += Apply;
        connection.Counted += () => Changed?.Invoke();
        connection.ConnectionChanged += () => view.Offline.Visible = !connection.IsConnected;
        connection.Seated += () => this.Run(StartRoutine);
        connection.Answered += (_, reply) =>
        {
            if (reply.code != 200 && reply.message != "") CommonUtil.ShowToast(reply.message);
        };
        Bind();

        view.Places[0].Seat.Sit(Configuration.GetName(), Money.Format(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(view, picture => view.Places[0].Seat.Avatar.Sprite ??= picture);
        if (Configuration.GetTableID() is { Length: > 0 } code) view.ShowCode(code);
        view.Say("Joining the table...");
    }

    public event Action? Changed;

    public int chaaltimer => connection.chaaltimer;

    public bool gamestart { get; private set; }

    public bool firstbetcoin { get; private set; }

    /// <summary>Opens the bet controls for the player's turn; a window behind others asks to be brought forward.</summary>
    public void canvasstart()
    {
        if (!view.Controls.Visible) Stage.Platform.RequestAttention();
        view.Controls.StopAll();
        view.Controls.Show().Opacity = 1;
    }

    /// <summary>P deals the running game's cards again, for whoever missed the deal.</summary>
    protected override void OnUnansweredKey(Key key)
    {
        if (key == Key.P && gamestart && dealt.Count > 0) this.Run(() => motion.Deal(dealt));
    }

    public void stopcanvas()
    {
        if (!view.Controls.Visible) return;
        view.Controls.FadeTo(0, CloseSeconds).Then(() => view.Controls.Hide());
    }

    public void PlayBootCoin(SeatView seat, bool isOwn)
    {
        firstbetcoin = false;
        if (connection.gameData.table_detail.boot_value is { Length: > 0 } boot)
        {
            motion.Coin(seat.CenterIn(view.Coins), boot, isOwn, Stage.Random);
        }
    }

    void Bind()
    {
        var controls = view.Controls;
        controls.Single.OnTap(() => Chaal(plus: 0));
        controls.Double.OnTap(() => Chaal(plus: 1));
        controls.See.OnTap(() => connection.SeeGame());
        controls.Pack.OnTap(() => connection.CALL_Pack());
        controls.Show.OnTap(() => connection.ShowGame());
        controls.SideShow.OnTap(GameSideShow);
        view.SideShowYes.OnTap(() => AnswerSideShow(yes: true));
        view.SideShowNo.OnTap(() => AnswerSideShow(yes: false));
        view.Header.BackButton.OnTap(() =>
        {
            if (connection.gameData.IsRunning && connection.gameData.PlayerOf(Configuration.GetId()) is { IsPacked: false }) view.LeaveDialog.Open();
            else connection.leave();
        });
        view.LeaveYes.OnTap(connection.leave);
    }

    void Chaal(int plus)
    {
        value = plus;
        connection.Chaal(value);
        value = 0;
        profiles[0].ischaal = false;
        stopcanvas();
    }

    /// <summary>The side show goes to the nearest earlier player still in the game.</summary>
    void GameSideShow()
    {
        if (TeenPattiRules.SideShowTarget(connection.gameData.game_users, Configuration.GetId()) is { } previous)
        {
            connection.GameSideShow(previous);
        }
    }

    void AnswerSideShow(bool yes)
    {
        if (connection.gameData.slide_show is [var asked, ..]) connection.AnswerSideShow(asked.id, yes);
        view.SideShowAsked.Close();
    }

    async Task StartRoutine()
    {
        if (counting) return;
        counting = true;
        await this.Wait(StartPause);
        if (!connection.gameData.IsRunning)
        {
            AudioManager.Instance.PlayTickingSound();
            view.Say("Waiting for players...");
            await this.Wait(WaitingSeconds);
        }

        counting = false;
        connection.StartGame();
    }

    async Task Apply(TPGameResponseData game)
    {
        var me = Configuration.GetId();
        placementdata = TeenPattiRules.Placement(game.table_users, me);
        if (placementdata.Count == 0)
        {
            connection.Exit();
            return;
        }

        PlaceSeats(game);
        view.ShowFacts(game.active_game_id, game.table_detail.boot_value, game.table_detail.pot_limit, game.table_detail.maximum_blind);
        view.ShowCode(game.table_detail.private_value == "1" ? game.table_detail.code : Configuration.GetTableID());
        view.PotAmount = Money.Format(game.game_amount);

        var own = game.PlayerOf(me);
        var (single, twice) = TeenPattiRules.Stakes(game.table_amount);
        view.Controls.Label(own?.IsSeen == true || game.cards.Count > 0, single, twice);
        var (show, sideShow) = TeenPattiRules.ShowButtons(game.game_users);
        view.Controls.Offer(show, sideShow);

        if (game.IsFinished && gameover != game.active_game_id)
        {
            await GameEnd(game);
            return;
        }

        if (game.IsRunning) ShowGame(game);
        else if (gameover is null && !counting) view.Say(placementdata.Count(seat => !seat.IsEmpty) < 2 ? "Waiting for players..." : "");

        ShowSideShow(game, me);
        MarkTurn(game);
        if (game.cards is [var cards, ..]) ShowOwnCards(cards.Cards);
        else if (game.IsRunning && own is not null && startinganim == game.active_game_id) ShowOwnBacks();
    }

    /// <summary>A blind player's own cards lie face down until they are seen.</summary>
    void ShowOwnBacks()
    {
        foreach (var card in view.OwnCards.Where(card => !card.Visible)) (card.Code, card.Visible) = (null, true);
    }

    void PlaceSeats(TPGameResponseData game)
    {
        for (var index = 0; index < view.Places.Count; index++)
        {
            var row = placementdata.ElementAtOrDefault(index) ?? new TPUserData();
            var place = view.Places[index];
            if (row.IsEmpty)
            {
                profiles[index].id = "0";
                place.Seat.Vacate();
                place.Seat.Avatar.Portrait.Show(Avatars.Unknown);
                place.ShowBacks(false);
                continue;
            }

            var wallet = game.all_users.Find(user => user.user_id == row.user_id)?.wallet ?? row.wallet;
            place.Seat.Sit(row.name, Money.Format(wallet));
            place.Seat.Avatar.Portrait.Load(PictureUrl.Profile(row.profile_pic), Avatars.Unknown);
            profiles[index].id = row.user_id;
            if (index == 0) Configuration.SetWallet(wallet);
            if (row.user_type == "1") connection.user_type = "1";

            var player = game.PlayerOf(row.user_id);
            place.Seat.IsWinner = game.winner_user_id != "" && game.winner_user_id == row.user_id;
            place.Seat.Dimmed = player?.IsPacked == true || (game.IsRunning && player is null);
            place.Seat.ShowStatus(
                game.game_status == 0 ? null : player is null ? "Waiting" : player.IsPacked ? "Packed" : player.IsSeen ? "Seen" : "Blind",
                player?.IsPacked == true ? Theme.BadText : Theme.Quiet);
        }
    }

    void ShowGame(TPGameResponseData game)
    {
        view.Say("");
        var inGame = view.Places.Where((_, i) => game.PlayerOf(placementdata.ElementAtOrDefault(i)?.user_id ?? "") is not null).ToList();
        if (startinganim != game.active_game_id)
        {
            // A new game: the table is cleared and dealt, once.
            startinganim = game.active_game_id;
            (gamestart, firstbetcoin, moveid) = (true, false, "");
            motion.ClearCoins();
            foreach (var place in view.Places) place.ShowBacks(false);
            foreach (var (moveCoin, i) in game.game_log.Where(move => move.action == "boot").Select((move, i) => (move, i)))
            {
                motion.Coin(SeatOf(moveCoin.user_id)?.Centre ?? TeenPattiView.Shoe, moveCoin.amount, moveCoin.user_id == Configuration.GetId(), Stage.Random);
            }

            moveid = game.game_log.FirstOrDefault()?.user_id ?? "";
            dealt = inGame.Skip(1).ToList();
            this.Run(() => motion.Deal(dealt));
        }
        else if (game.game_log is [var newest, ..] && newest.user_id != moveid && newest.action != "boot")
        {
            moveid = newest.user_id;
            var seat = SeatOf(newest.user_id);
            if (newest.action is not ("pack"))
            {
                motion.Coin(seat?.Centre ?? TeenPattiView.Shoe, newest.amount, newest.user_id == Configuration.GetId(), Stage.Random);
            }

            seat?.ShowMove(TeenPattiRules.MoveKind(newest));
        }
    }

    void ShowSideShow(TPGameResponseData game, string me)
    {
        if (game.slide_show is not [var asked, ..]) return;
        if (asked.status == "0" && asked.prev_id == me && !view.SideShowAsked.IsOpen)
        {
            view.SideShowText.Text = $"{asked.name} asks for a side show. Compare your cards?";
            view.SideShowAsked.Open();
        }

        // Accepted: both players see the two hands, once.
        if (asked.status == "1" && asked.id != showcardid && game.slide_show_from_cards is [var from, ..] && game.slide_show_to_cards is [var to, ..])
        {
            showcardid = asked.id;
            SeatOf(from.user_id)?.Reveal(from.Cards);
            SeatOf(to.user_id)?.Reveal(to.Cards);
        }
    }

    void MarkTurn(TPGameResponseData game)
    {
        for (var index = 0; index < profiles.Count; index++)
        {
            var row = placementdata.ElementAtOrDefault(index);
            if (row is null || row.IsEmpty || row.user_id != game.chaal || !game.IsRunning) profiles[index].StopChaal();
            else profiles[index].StartChaal(TurnPause, row.user_type == "1");
        }

        Changed?.Invoke();
    }

    void ShowOwnCards(IReadOnlyList<string> codes)
    {
        for (var i = 0; i < view.OwnCards.Count; i++)
        {
            var card = view.OwnCards[i];
            if (card.Code != codes[i].ToLowerInvariant()) card.Show().Reveal(codes[i].ToLowerInvariant());
        }

        if (OwnHand.TeenPatti(codes) is { } hand)
        {
            view.HandLabel.Text = hand.Category.Label;
            view.HandLabel.Show();
        }
    }

    /// <summary>The end of a game, drawn once however many finished snapshots arrive.</summary>
    async Task GameEnd(TPGameResponseData game)
    {
        gameover = game.active_game_id;
        stopcanvas();
        view.SideShowAsked.Close();
        profiles.ForEach(timer => timer.Halt());
        var me = Configuration.GetId();
        var open = game.game_users.Where(user => !user.IsPacked).ToList();
        var other = open.Find(user => user.user_id != me);
        var mine = game.cards is [var own, ..] ? own.Cards : game.PlayerOf(me)?.Cards ?? [];
        var showdown = game.winner_user_id != "" && open.Count >= 2 && open.Exists(user => user.user_id == me) && other is not null;
        if (showdown) view.Showdown.Open(Configuration.GetName(), view.Places[0].Seat.Avatar, mine, other!.name, other.profile_pic, other.Cards);

        await this.Wait(2);
        foreach (var user in game.game_users) SeatOf(user.user_id)?.Reveal(user.Cards);
        if (showdown) await view.Showdown.Decide(game.winner_user_id == me);
        if (game.winner_user_id == me) AudioManager.Instance.PlayWinSound();
        else AudioManager.Instance.PlayLoseSound();
        if (SeatOf(game.winner_user_id) is { } winner)
        {
            winner.Seat.IsWinner = true;
            view.Say(game.winner_user_id == me ? $"You win {Money.Format(game.game_amount)}" : $"{winner.Seat.PlayerName} wins");
            await motion.Collect(winner.Centre);
        }

        await this.Wait(2);
        view.Showdown.Reset();
        await Restart();
    }

    /// <summary>Clears every per-game mark, counts down, and asks for the next game.</summary>
    async Task Restart()
    {
        connection.user_type = "0";
        motion.ClearCoins();
        (startinganim, gamestart, firstbetcoin, moveid, showcardid) = (null, false, false, "", "");
        view.HandLabel.Hide();
        foreach (var card in view.OwnCards) (card.Code, card.Visible) = (null, false);
        foreach (var place in view.Places)
        {
            place.ShowBacks(false);
            place.Seat.IsWinner = false;
        }

        for (var count = RestartCount; count > 0; count--)
        {
            view.Say($"Next game in {count}");
            AudioManager.Instance.PlayTickingSound();
            await this.Wait(1);
        }

        view.Say("");
        gameover = null;
        connection.StartGame();
        connection.PullStatus();
    }

    PlayerPlace? SeatOf(string userId) =>
        placementdata.FindIndex(seat => seat.user_id == userId) is >= 0 and var index && index < view.Places.Count ? view.Places[index] : null;
}
