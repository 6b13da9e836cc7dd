using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>Who sits where, the rings of their turns, and the cards that are seen to travel to and from the other players.</summary>
sealed class TableSeats
{
    readonly TableView view;
    readonly bool showsTotals;
    readonly List<RummyChaalSlider> rings = [];
    readonly List<ChaalSlider> chaalSliders = [];

    /// <param name="timers">Where given, the seats run the generic seat timer, which reads the seconds from it.</param>
    public TableSeats(TableView view, RummyConnection connection, IChaalTable? timers = null)
    {
        (this.view, showsTotals) = (view, connection.KeepsTotals);
        foreach (var (seat, index) in view.Seats.All.Select((seat, index) => (seat, index)))
        {
            if (timers is null) rings.Add(new RummyChaalSlider(seat, index));
            else chaalSliders.Add(ChaalSlider.AtRummyTable(seat, timers, isOwn: index == 0));
        }

        view.Seats.Arrange(connection.Choice.IsForTwo ? 2 : SeatsView.Most);
        view.Seats.All[0].Sit(Configuration.GetName(), TableRules.FormatNumber(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(view, picture => view.Seats.All[0].Avatar.Sprite ??= picture);
    }

    /// <summary>Draws the seats of a state that seats the player.</summary>
    public void Redraw(TableState state)
    {
        var game = state.Snapshot;
        view.Seats.Arrange(state.Seats.Count);
        for (var index = 0; index < SeatsView.Most; index++)
        {
            var row = state.Seats.ElementAtOrDefault(index) ?? new TableUser();
            if (chaalSliders.Count > 0) chaalSliders[index].id = row.user_id;
            if (row.IsEmpty)
            {
                if (rings.Count > 0) rings[index].Halt();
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

    /// <summary>Draws the rings of a state over those of the one before it.</summary>
    public void DrawRings(TableState before, TableState now)
    {
        foreach (var ring in rings) ring.Draw(before, now);
        for (var index = 0; index < chaalSliders.Count; index++) chaalSliders[index].ischaal = now.RingSeat == index;
    }

    /// <summary>The card that another player discarded as their turn ended flies from their seat to the open pile.</summary>
    public void ShowDiscard(int seat)
    {
        if (seat > 0 && seat < view.Seats.All.Count) view.Piles.TakeDiscard(view.Seats.All[seat].Avatar);
    }

    /// <summary>Takes every ring off: the game is over, and no turn of it ends.</summary>
    public void HaltTimers()
    {
        foreach (var ring in rings) ring.Halt();
        foreach (var timer in chaalSliders) timer.Halt();
    }
}
