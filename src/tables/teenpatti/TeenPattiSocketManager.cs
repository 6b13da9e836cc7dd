using Ulvanta.Tables.TeenPatti.View;

namespace Ulvanta.Tables.TeenPatti;

/// <summary>
/// The teen patti table. Everything it shows is one <see cref="TableState"/>: each snapshot and count folds into the next
/// value, and the table draws what changed between the two, round the cycle of waiting, game and showdown. The seat timers
/// read the seconds from the same value; the table marks the turn on them and opens the player's moves for the own turn.
/// </summary>
public sealed class TeenPattiSocketManager : Scene, IChaalTable
{
    const float StartPause = 2;
    const float WaitingSeconds = 5;
    const float TurnPause = 1;
    const float CloseSeconds = 0.5f;
    const float HandLabelPause = 1.5f;
    const int RestartCount = 3;

    readonly TeenPattiView view = new();
    readonly TeenPattiConnection connection;
    readonly TableMotion motion;
    readonly List<ChaalSlider> profiles;
    readonly Activity?[] marking;
    readonly string me = Configuration.GetId();
    TableState state;

    /// <summary>The seats that the running game's cards went to.</summary>
    List<PlayerPlace> dealt = [];

    Activity? labelling;
    bool counting;
    bool ending;

    public TeenPattiSocketManager() : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        view.Build();
        Add(view.Fill());
        motion = new TableMotion(view);
        connection = new TeenPattiConnection(this);
        profiles = [.. view.Places.Select((place, i) => new ChaalSlider(place.Seat, this, isOwn: i == 0))];
        marking = new Activity?[profiles.Count];
        state = TableFold.Opening(me, Configuration.GetName(), Configuration.GetWallet(), Configuration.GetTableID());

        connection.SnapshotArrived += game =>
        {
            var before = state;
            state = TableFold.Snapshot(before, game, me);
            return Draw(before, state);
        };
        connection.Counted += () => Set(TableFold.Count(state, connection.chaaltimer));
        connection.ConnectionChanged += () => view.Offline.Visible = !connection.IsConnected;
        connection.Seated += () =>
        {
            Set(TableFold.Named(state, connection.TableId));
            view.ShowCode(state.Code);
            this.Run(StartRoutine);
        };
        connection.Answered += (_, reply) =>
        {
            if (reply.code != 200 && reply.message != "") CommonUtil.ShowToast(reply.message);
        };
        Bind();

        view.Places[0].Seat.Sit(state.Own.Name, Money.Format(state.Own.Wallet));
        SpriteManager.Instance.WatchProfileImage(view, picture => view.Places[0].Seat.Avatar.Sprite ??= picture);
        view.ShowCode(state.Code);
        view.Say("Joining the table...");
    }

    public event Action? Changed;

    /// <summary>The seconds that the seat timers show.</summary>
    public int chaaltimer => state.SecondsLeft;

    /// <summary>Opens the bet controls for the player's turn; a window behind others asks to be brought forward.</summary>
    void canvasstart()
    {
        if (!view.Controls.Visible) Stage.Platform.RequestAttention();
        view.Controls.StopAll();
        view.Controls.Show().Opacity = 1;
    }

    void stopcanvas()
    {
        if (!view.Controls.Visible) return;
        view.Controls.FadeTo(0, CloseSeconds).Then(() => view.Controls.Hide());
    }

    /// <summary>P deals the running game's cards again, for whoever missed the deal.</summary>
    protected override void OnUnansweredKey(Key key)
    {
        if (key == Key.P && state.Phase == TablePhase.Playing && dealt.Count > 0) this.Run(() => motion.Deal(dealt));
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
            if (state.Phase == TablePhase.Playing && state.Own.Player is { IsPacked: false }) view.LeaveDialog.Open();
            else connection.leave();
        });
        view.LeaveYes.OnTap(connection.leave);
    }

    void Chaal(int plus)
    {
        connection.Chaal(plus, state.Bot);
        Set(TableFold.Answered(state));
    }

    /// <summary>The side show goes to the nearest earlier player still in the game.</summary>
    void GameSideShow()
    {
        if (TeenPattiRules.SideShowTarget(state.Snapshot.game_users, me) is { } previous) connection.GameSideShow(previous);
    }

    void AnswerSideShow(bool yes)
    {
        if (state.Snapshot.slide_show is [var asked, ..]) connection.AnswerSideShow(asked.id, yes);
        view.SideShowAsked.Close();
    }

    async Task StartRoutine()
    {
        if (counting) return;
        counting = true;
        await this.Wait(StartPause);
        if (state.Phase != TablePhase.Playing)
        {
            AudioManager.Instance.PlayTickingSound();
            view.Say("Waiting for players...");
            await this.Wait(WaitingSeconds);
        }

        counting = false;
        connection.StartGame();
    }

    /// <summary>A change that is no snapshot: only the turn and the timers can have moved.</summary>
    void Set(TableState next)
    {
        var before = state;
        state = next;
        MarkTurns(before, next);
        Changed?.Invoke();
    }

    /// <summary>Draws a snapshot's state over the one before it.</summary>
    async Task Draw(TableState before, TableState now)
    {
        if (!now.Seated)
        {
            connection.Exit();
            return;
        }

        view.DrawSeats(now, profiles, marks: true);
        view.ShowFacts(now.Game, now.Boot, now.PotLimit, now.MaxBlind);
        view.ShowCode(now.Code);
        view.PotAmount = Money.Format(now.Pot);
        view.Controls.Label(now.Stakes.Seen, now.Stakes.Single, now.Stakes.Double);
        view.Controls.Offer(now.Stakes.Show, now.Stakes.SideShow);

        if (now.Ends(before))
        {
            await GameEnd(now);
            return;
        }

        if (now.Phase == TablePhase.Playing) ShowGame(before, now);
        else if (!ending && !counting) view.Say(now.Seats.Count(seat => !seat.IsEmpty) < 2 ? "Waiting for players..." : "");

        ShowSideShow(before, now);
        MarkTurns(before, now);
        Changed?.Invoke();
        if (now.OwnCards.Count > 0) ShowOwnCards(before, now);
        else if (now.Phase == TablePhase.Playing && now.Own.Player is not null) ShowOwnBacks();
    }

    /// <summary>A blind player's own cards lie face down until they are seen.</summary>
    void ShowOwnBacks()
    {
        foreach (var card in view.OwnCards.Where(card => !card.Visible)) (card.Code, card.Visible) = (null, true);
    }

    void ShowGame(TableState before, TableState now)
    {
        view.Say("");
        var log = now.Snapshot.game_log;
        if (now.Deals(before))
        {
            // A new game: the table is cleared, the boots go in and the cards are dealt, once.
            motion.ClearCoins();
            foreach (var place in view.Places) place.ShowBacks(false);
            foreach (var boot in log.Where(move => move.action == "boot"))
            {
                motion.Coin(PlaceOf(now, boot.user_id)?.Centre ?? view.Shoe, boot.amount, boot.user_id == me, Stage.Random);
            }

            dealt = [.. view.Places.Where((_, i) => now.Seats.ElementAtOrDefault(i)?.Player is not null).Skip(1)];
            this.Run(() => motion.Deal(dealt));
        }
        else if (now.LastMover != before.LastMover && log is [var newest, ..])
        {
            var seat = PlaceOf(now, newest.user_id);
            if (newest.action != "pack") motion.Coin(seat?.Centre ?? view.Shoe, newest.amount, newest.user_id == me, Stage.Random);
            seat?.ShowMove(TeenPattiRules.MoveKind(newest));
        }
    }

    void ShowSideShow(TableState before, TableState now)
    {
        var game = now.Snapshot;
        if (game.slide_show is not [var asked, ..]) return;
        if (asked.status == "0" && asked.prev_id == me && !view.SideShowAsked.IsOpen)
        {
            view.SideShowText.Text = $"{asked.name} asks for a side show. Compare your cards?";
            view.SideShowAsked.Open();
        }

        // Accepted: both players see the two hands, once.
        if (now.Compared != before.Compared && game.slide_show_from_cards is [var from, ..] && game.slide_show_to_cards is [var to, ..])
        {
            Reveal(now, from.user_id, from.Cards);
            Reveal(now, to.user_id, to.Cards);
        }
    }

    /// <summary>
    /// A seat that the turn has reached is marked a moment later, and the player's own opens the moves with a chime; a seat that
    /// the turn has left is cleared at once, and the player's own closes them.
    /// </summary>
    void MarkTurns(TableState before, TableState now)
    {
        for (var index = 0; index < profiles.Count; index++)
        {
            var (was, turn) = (TurnHolder(before, index), TurnHolder(now, index));
            if (was == turn) continue;
            marking[index]?.Stop();
            profiles[index].StopChaal();
            if (index == 0 && was != "") stopcanvas();
            if (turn == "") continue;

            var timer = profiles[index];
            marking[index] = timer.Seat.After(TurnPause, () =>
            {
                timer.ischaal = true;
                if (!timer.IsOwn) return;
                AudioManager.Instance.PlayPlaceBetSound();
                canvasstart();
            });
        }
    }

    static string TurnHolder(TableState state, int seat) => state.TurnAt(seat) ? state.Seats[seat].UserId : "";

    /// <summary>The seen cards turn up at once; their name follows a moment later, and stays while the cards do.</summary>
    void ShowOwnCards(TableState before, TableState now)
    {
        var codes = now.OwnCards;
        for (var i = 0; i < view.OwnCards.Count; i++)
        {
            var card = view.OwnCards[i];
            if (card.Code != codes[i].ToLowerInvariant()) card.Show().Reveal(codes[i].ToLowerInvariant());
        }

        if (before.OwnCards.SequenceEqual(codes) && (view.HandLabel.Visible || labelling is { IsRunning: true })) return;
        labelling?.Stop();
        labelling = this.After(HandLabelPause, () =>
        {
            if (OwnHand.TeenPatti(codes) is not { } hand) return;
            view.HandLabel.Text = hand.Category.Label;
            view.HandLabel.Show();
        });
    }

    /// <summary>The end of a game, drawn once however many finished snapshots arrive.</summary>
    async Task GameEnd(TableState end)
    {
        ending = true;
        stopcanvas();
        view.SideShowAsked.Close();
        foreach (var mark in marking) mark?.Stop();
        profiles.ForEach(timer => timer.Halt());
        var game = end.Snapshot;
        var open = game.game_users.Where(user => !user.IsPacked).ToList();
        var other = open.Find(user => user.user_id != me);
        var mine = end.OwnCards.Count > 0 ? end.OwnCards : end.Own.Player?.Cards ?? [];
        var showdown = end.Winner != "" && open.Count >= 2 && open.Exists(user => user.user_id == me) && other is not null;

        // A packed hand is out of the showdown: one that a side show laid open goes face down again, and none is turned up.
        foreach (var user in game.game_users.Where(user => user.IsPacked && user.user_id != me)) PlaceOf(end, user.user_id)?.Fold();
        view.PotMark.Visible = !showdown;
        if (showdown) view.Showdown.Open(Configuration.GetName(), view.Places[0].Seat.Avatar, mine, other!.name, other.profile_pic, other.Cards);

        await this.Wait(2);
        foreach (var user in open) Reveal(end, user.user_id, user.Cards);
        if (showdown) await view.Showdown.Decide(end.Winner == me);
        if (end.Winner == me) AudioManager.Instance.PlayWinSound();
        else AudioManager.Instance.PlayLoseSound();
        if (PlaceOf(end, end.Winner) is { } winner)
        {
            winner.Seat.IsWinner = true;
            view.Say(end.Winner == me ? $"You win {Money.Format(end.Pot)}" : $"{winner.Seat.PlayerName} wins");
            await motion.Collect(winner.Centre);
        }

        await this.Wait(2);
        view.Showdown.Reset();
        view.PotMark.Show();
        await Restart();
    }

    /// <summary>Clears every per-game mark, counts down, and asks for the next game.</summary>
    async Task Restart()
    {
        motion.ClearCoins();
        labelling?.Stop();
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

        // Until now a finished snapshot of the same game is the end already drawn.
        view.Say("");
        ending = false;
        Set(TableFold.NextGame(state));
        connection.StartGame();
        connection.PullStatus();
    }

    /// <summary>Turns a player's cards up: the player's own lie in front of the own seat, which keeps no fan of its own.</summary>
    void Reveal(TableState table, string userId, IReadOnlyList<string> codes)
    {
        if (userId != me)
        {
            PlaceOf(table, userId)?.Reveal(codes);
            return;
        }

        for (var i = 0; i < view.OwnCards.Count; i++)
        {
            var code = codes.ElementAtOrDefault(i)?.ToLowerInvariant();
            if (code is { Length: > 0 } && view.OwnCards[i].Code != code) view.OwnCards[i].Show().Reveal(code);
        }
    }

    PlayerPlace? PlaceOf(TableState table, string userId) => table.SeatOf(userId) is >= 0 and var index && index < view.Places.Count ? view.Places[index] : null;
}
