using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>Who sits where, their timers, and the cards that are seen to travel to and from the other players.</summary>
sealed class TableSeats
{
    const float TurnPause = 1;
    const float DealPause = 5;
    const int LastSeconds = 5;

    readonly TableView view;
    readonly bool showsTotals;
    readonly List<ISeatTimer> chaalSliders;

    /// <param name="hand">Where given, the seats run the generic seat timer, which reads the player's hand through it.</param>
    public TableSeats(TableView view, RummyConnection connection, IChaalRummyTable? hand = null)
    {
        (this.view, showsTotals) = (view, connection.KeepsTotals);
        chaalSliders = [.. view.Seats.All.Select((seat, index) => hand is null
            ? new RummyChaalSlider(seat, isOwn: index == 0)
            : (ISeatTimer)new ChaalSlider(seat, hand, isOwn: index == 0))];
        foreach (var (timer, seat) in chaalSliders.Zip(view.Seats.All).Skip(1))
        {
            timer.TurnEnded += () => view.Piles.TakeDiscard(seat.Avatar);
            timer.Ticked += () => OtherSeatTicked?.Invoke();
        }

        OwnTimer.Ticked += SoundOwnTimer;
        view.Seats.Arrange(connection.Choice.IsForTwo ? 2 : SeatsView.Most);
        view.Seats.All[0].Sit(Configuration.GetName(), TableRules.FormatNumber(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(view, picture => view.Seats.All[0].Avatar.Sprite ??= picture);
    }

    public event Action? OtherSeatTicked;

    public ISeatTimer OwnTimer => chaalSliders[0];

    /// <summary>Draws the seats of a state that seats the player.</summary>
    public void Redraw(TableState state)
    {
        var game = state.Snapshot;
        view.Seats.Arrange(state.Seats.Count);
        for (var index = 0; index < SeatsView.Most; index++)
        {
            var row = state.Seats.ElementAtOrDefault(index) ?? new TableUser();
            if (chaalSliders[index] is ChaalBar bar) bar.id = row.user_id;
            if (row.IsEmpty)
            {
                chaalSliders[index].Halt();
                view.Seats.Vacate(index);
                continue;
            }

            view.Seats.Sit(index, row.name, TableRules.FormatNumber(row.wallet), showsTotals ? row.total_points : "");
            view.Seats.All[index].Avatar.Portrait.Load(PictureUrl.Profile(row.profile_pic), Avatars.Unknown);
            var mark = TableRules.MarkOf(row.user_id, game);
            view.Seats.Mark(index, mark);
            if (mark == SeatMark.Declared && index > 0) view.Piles.TakeFinishingCard(view.Seats.All[index].Avatar);
        }
    }

    /// <summary>Flies a card to another player who has drawn one since the state before.</summary>
    public void ShowDraw(TableState before, TableState now, bool animate)
    {
        if (now.Drawer == before.Drawer) return;
        if (animate && now.Seats.ToList().FindIndex(seat => seat.user_id == now.Drawer) is > 0 and var index)
        {
            view.Piles.Give(now.Snapshot.last_card.is_drop_card == "0" ? Pile.Closed : Pile.Open, view.Seats.All[index].Avatar);
        }
    }

    /// <summary>Deals to the other seats that play the game, as they are seated now.</summary>
    public void ShowDeal(TableState state, CachetaGameData game)
    {
        var others = state.Seats.Zip(view.Seats.All).Skip(1).Where(seat => game.PlayerOf(seat.First.user_id) is not null);
        view.Piles.DealTo([.. others.Select(seat => seat.Second.Avatar)]);
    }

    /// <summary>Runs the turn holder's timer and stops all others. True when a timer was started.</summary>
    public bool ValidateTurn(TableState state, bool awaitsDeal)
    {
        var started = false;
        foreach (var (row, timer) in state.Seats.Zip(chaalSliders))
        {
            if (row.IsEmpty || row.user_id != state.Turn)
            {
                timer.StopChaal();
                continue;
            }

            timer.StartChaal(awaitsDeal && !started ? DealPause : TurnPause, row.IsBot);
            started = true;
        }

        return started;
    }

    /// <summary>Shows a count on the timers that follow the server's.</summary>
    public void Count(TableState state)
    {
        foreach (var timer in chaalSliders.OfType<RummyChaalSlider>()) timer.Follow(state.SecondsLeft);
    }

    public void HaltTimers()
    {
        foreach (var timer in chaalSliders)
        {
            timer.Halt();
            if (timer is ChaalSlider slider) slider.start = false;
        }
    }

    void SoundOwnTimer()
    {
        if (OwnTimer.timer <= LastSeconds) AudioManager.Instance.PlayTickingSound();
    }
}
