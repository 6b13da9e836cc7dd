using Ulvanta.Tables.Poker.View;

namespace Ulvanta.Tables.Poker;

/// <summary>
/// The poker table. It starts every game itself with a countdown once two players sit, draws the hole and middle cards as the
/// rounds reveal them, opens the player's moves for the player's own turn, and shows every hand and the winner at the end.
/// </summary>
public sealed class PokerGameSocketManager : Scene, IChaalTable
{
    const float StartPause = 2;
    const int CountFrom = 4;
    const float WinnerSeconds = 2;
    const float MoveDuration = 1.0f;
    const float DelayBetweenCards = 0.5f;

    readonly PokerView view = new();
    readonly PokerConnection connection;
    readonly List<PokerChaalSlider> profiles;
    List<PokerGameDataTableUser> playersactiveontable = [];

    bool gamestart;
    bool counting;
    int? dealtGame;
    int? gameended;
    int shownMiddle;
    int role;
    decimal slideramount;

    public PokerGameSocketManager()
    {
        Background = Backdrops.Night;
        Add(view.Fill());
        connection = new PokerConnection(this);
        profiles = [.. view.Places.Select((place, i) => new PokerChaalSlider(place.Seat, this, isOwn: i == 0))];

        connection.SnapshotArrived += Apply;
        connection.Counted += () => Changed?.Invoke();
        connection.ConnectionChanged += () => view.Offline.Visible = !connection.IsConnected;
        Bind(view.CallPanel);
        Bind(view.CheckPanel);
        view.Header.BackButton.OnTap(() =>
        {
            var game = connection.gameData;
            if (gamestart && game.IsRunning && game.PlayerOf(Configuration.GetId()) is { IsPacked: false }) view.LeaveDialog.Open();
            else connection.leave();
        });
        view.LeaveYes.OnTap(connection.leave);

        view.Places[0].Seat.Sit(Configuration.GetName(), Money.Format(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(view, picture => view.Places[0].Seat.Avatar.Sprite ??= picture);
        view.ShowFacts(0, connection.Choice.BootValue);
        view.Say("Joining the table...");
    }

    public event Action? Changed;

    public int chaaltimer => connection.chaaltimer;

    void Bind(ActionPanel panel)
    {
        panel.Fold.OnTap(() => After(connection.Emit_Pack()));
        panel.Call.OnTap(() => After(connection.Chaal(2, 0, role, CardSum())));
        panel.Check.OnTap(() => After(connection.Chaal(1, 0, role, CardSum())));
        panel.Raise.OnTap(() => After(connection.Chaal(3, PokerRules.Raise(connection.gameData.game_amount), role, CardSum())));
        panel.SliderRaise.OnTap(() =>
        {
            After(connection.Chaal(3, slideramount, role, CardSum()));
            view.CallPanel.Slider.Value = view.CheckPanel.Slider.Value = 0;
        });
        panel.Slider.Changed += SliderRaise;
    }

    void After(bool sent)
    {
        if (!sent) return;
        profiles[0].ischaal = false;
        view.CallPanel.Hide();
        view.CheckPanel.Hide();
    }

    /// <summary>Both sliders offer the same amount, on top of the first player's bet.</summary>
    void SliderRaise(float value)
    {
        var first = connection.gameData.game_users.FirstOrDefault()?.total_amount ?? "0";
        slideramount = PokerRules.SliderAmount(value, first);
        view.CallPanel.SliderText.Text = view.CheckPanel.SliderText.Text = Money.Format(slideramount);
        view.CallPanel.Slider.Value = view.CheckPanel.Slider.Value = value;
    }

    int CardSum() => connection.gameData.cards is [var own, ..] ? PokerRules.CardSum([own.card1, own.card2]) : 0;

    async Task Apply(PokerGameData game)
    {
        var me = Configuration.GetId();
        playersactiveontable = PokerRules.Placement(game.table_users, me);
        if (playersactiveontable.Count == 0)
        {
            connection.Exit();
            return;
        }

        PlaceSeats(game);
        view.ShowFacts(game.active_game_id, connection.Choice.BootValue);
        if (!gamestart)
        {
            if (playersactiveontable.Count >= 2) _ = this.Run(StartRoutine);
            else view.Say("Waiting for players...");
            return;
        }

        if (game.IsFinished && gameended != game.active_game_id)
        {
            await Winner(game);
            return;
        }

        if (!game.IsRunning) return;
        ShowGame(game);
        MarkTurn(game, me);
    }

    void PlaceSeats(PokerGameData game)
    {
        for (var index = 0; index < view.Places.Count; index++)
        {
            var place = view.Places[index];
            if (playersactiveontable.ElementAtOrDefault(index) is not { } row)
            {
                profiles[index].id = "0";
                place.Seat.Vacate();
                place.Seat.Avatar.Portrait.Show(Avatars.Unknown);
                (place.Seat.Dimmed, place.Seat.IsWinner) = (false, false);
                place.ShowBacks(false);
                place.ShowBet("");
                place.ShowRole("");
                continue;
            }

            place.Seat.Sit(row.name, Money.Format(row.wallet));
            place.Seat.Avatar.Portrait.Load(PictureUrl.Profile(row.profile_pic), Avatars.Unknown);
            profiles[index].id = row.user_id;
            if (index == 0) Configuration.SetWallet(row.wallet);
            var player = game.PlayerOf(row.user_id);
            if (!gamestart) player = null;
            place.ShowBet(player is null ? "" : Money.Format(player.total_amount));
            place.ShowRole(player?.role ?? "");
            place.Seat.Dimmed = player?.IsPacked == true;
            place.Seat.ShowStatus(player is null ? null : player.IsPacked ? "Folded" : player.all_in == "1" ? "All in" : null,
                player?.IsPacked == true ? Theme.BadText : Theme.Gold);
        }
    }

    /// <summary>Waits, counts down, and asks for the game; one countdown at a time.</summary>
    async Task StartRoutine()
    {
        if (counting) return;
        counting = true;
        await this.Wait(StartPause);
        for (var count = CountFrom; count > 0; count--)
        {
            view.Say($"Game starts in {count}");
            AudioManager.Instance.PlayTickingSound();
            await this.Wait(1);
        }

        view.Say("");
        connection.StartGame();
        (gamestart, counting) = (true, false);
        connection.PullStatus();
    }

    void ShowGame(PokerGameData game)
    {
        view.Say("");
        if (dealtGame != game.active_game_id)
        {
            dealtGame = game.active_game_id;
            this.Run(() => DealHoleCards(game));
        }

        // Every middle card present is drawn, however many rounds a snapshot skips.
        for (var i = shownMiddle; i < Math.Min(game.middle_card.Count, view.Middle.Count); i++)
        {
            view.Middle[i].Show().Reveal(game.middle_card[i].card.ToLowerInvariant());
            AudioManager.Instance.PlayCardFlipSound();
        }

        shownMiddle = Math.Max(shownMiddle, Math.Min(game.middle_card.Count, view.Middle.Count));
        view.TotalBet.Text = $"Total Bet: {Money.Format(game.game_amount)}";
        view.TotalBet.Show();
        if (game.cards is [var own, ..])
        {
            string[] codes = [own.card1, own.card2];
            for (var i = 0; i < 2; i++)
            {
                if (view.OwnCards[i].Code != codes[i].ToLowerInvariant()) view.OwnCards[i].Show().Reveal(codes[i].ToLowerInvariant());
            }

            if (OwnHand.Poker([.. codes, .. game.middle_card.Select(middle => middle.card)]) is { } hand)
            {
                (view.HandLabel.Text, role) = (hand.Category.Label, hand.Category.Number);
                view.HandLabel.Show();
            }
        }
    }

    async Task DealHoleCards(PokerGameData game)
    {
        var others = view.Places.Skip(1).Where((_, i) => game.PlayerOf(playersactiveontable.ElementAtOrDefault(i + 1)?.user_id ?? "") is not null).ToList();
        for (var round = 0; round < 2; round++)
        {
            foreach (var place in others)
            {
                var target = place.Cards[round];
                var card = view.Flights.Add(new CardView(width: PokerPlace.CardWidth).CenteredAt(PokerView.Shoe));
                AudioManager.Instance.PlayCardFlipSound();
                _ = card.MoveTo(target.CenterIn(view.Flights) - card.Size / 2, MoveDuration).Then(() =>
                {
                    card.Destroy();
                    target.Show();
                });
                await this.Wait(DelayBetweenCards);
            }
        }
    }

    void MarkTurn(PokerGameData game, string me)
    {
        for (var index = 0; index < profiles.Count; index++)
        {
            var row = playersactiveontable.ElementAtOrDefault(index);
            profiles[index].ischaal = row is not null && row.user_id == game.chaal;
        }

        Changed?.Invoke();
        view.CallPanel.Call.Text = $"CALL {game.table_amount}";
        view.CallPanel.Raise.Text = $"RAISE {Money.Plain(PokerRules.Raise(game.game_amount))}";
        var (call, check) = PokerRules.Panels(game.check, game.chaal == me);
        view.CallPanel.Visible = call;
        view.CheckPanel.Visible = check;
    }

    /// <summary>Every hand in view, the winner marked for two seconds, and the table cleared for the next countdown.</summary>
    async Task Winner(PokerGameData game)
    {
        gameended = game.active_game_id;
        view.CallPanel.Hide();
        view.CheckPanel.Hide();
        profiles.ForEach(timer => timer.Halt());
        ShowGame(game);
        foreach (var (row, place) in playersactiveontable.Zip(view.Places))
        {
            if (game.PlayerOf(row.user_id) is { } player && place != view.Places[0]) place.Reveal(player.Cards);
        }

        var winner = playersactiveontable.FindIndex(row => row.user_id == game.winner_user_id);
        if (winner >= 0 && winner < view.Places.Count)
        {
            view.Places[winner].Seat.IsWinner = true;
            view.Say(game.winner_user_id == Configuration.GetId() ? $"You win {Money.Format(game.game_amount)}" : $"{view.Places[winner].Seat.PlayerName} wins");
        }
        if (game.winner_user_id == Configuration.GetId()) AudioManager.Instance.PlayWinSound();
        else AudioManager.Instance.PlayLoseSound();
        await this.Wait(WinnerSeconds);

        foreach (var place in view.Places)
        {
            place.Seat.IsWinner = false;
            place.ShowBacks(false);
            place.ShowBet("");
        }

        foreach (var card in view.Middle.Concat(view.OwnCards)) (card.Code, card.Visible) = (null, false);
        view.HandLabel.Hide();
        view.TotalBet.Hide();
        (gamestart, shownMiddle, role) = (false, 0, 0);
        _ = this.Run(StartRoutine);
    }
}
