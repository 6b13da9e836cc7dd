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
    List<TableUser> placementdata = [];
    string currentchaalid = "";

    /// <param name="hand">Where given, the seats run the generic seat timer, which reads the player's hand through it.</param>
    public TableSeats(TableView view, RummyConnection connection, IChaalRummyTable? hand = null)
    {
        (this.view, showsTotals) = (view, connection.KeepsTotals);
        chaalSliders = [.. view.Seats.All.Select((seat, index) => hand is null
            ? new RummyChaalSlider(seat, connection, isOwn: index == 0)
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

    /// <summary>The next timer to start waits for the deal.</summary>
    public bool waitforchaal { get; set; }

    public int Taken => placementdata.Count(seat => !seat.IsEmpty);

    /// <summary>False when the player's own seat is not among them.</summary>
    public bool Redraw(CachetaGameData game)
    {
        placementdata = [.. TableRules.Placement(game.table_users, Configuration.GetId()).Take(SeatsView.Most)];
        if (placementdata.Count == 0) return false;

        Configuration.SetWallet(placementdata[0].wallet);
        view.Seats.Arrange(placementdata.Count);
        for (var index = 0; index < SeatsView.Most; index++)
        {
            var row = placementdata.ElementAtOrDefault(index) ?? new TableUser();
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

        return true;
    }

    /// <summary>Flies a card to another player who has just drawn one.</summary>
    public void ShowDraw(LastCard draw, bool animate)
    {
        var drawer = draw.isDeleted == "0" ? draw.user_id : "";
        if (drawer == currentchaalid) return;
        currentchaalid = drawer;
        if (animate && placementdata.FindIndex(seat => seat.user_id == drawer) is > 0 and var index)
        {
            view.Piles.Give(draw.is_drop_card == "0" ? Pile.Closed : Pile.Open, view.Seats.All[index].Avatar);
        }
    }

    public void ShowDeal(CachetaGameData game)
    {
        var others = placementdata.Zip(view.Seats.All).Skip(1).Where(seat => game.PlayerOf(seat.First.user_id) is not null);
        view.Piles.DealTo([.. others.Select(seat => seat.Second.Avatar)]);
    }

    /// <summary>Runs the turn holder's timer and stops all others.</summary>
    public void ValidateTurn(string currentChaal)
    {
        foreach (var (row, timer) in placementdata.Zip(chaalSliders))
        {
            if (row.IsEmpty || row.user_id != currentChaal)
            {
                timer.StopChaal();
                continue;
            }

            timer.StartChaal(waitforchaal ? DealPause : TurnPause, row.IsBot);
            waitforchaal = false;
        }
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
