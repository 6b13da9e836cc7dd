using Ulvanta.Tables.TeenPatti.View;

namespace Ulvanta.Tables.TeenPatti;

/// <summary>
/// A teen patti table that is only followed: it takes its seat and keeps the seats, wallets, pictures and the turn up to
/// date, but never asks for a game and offers no moves.
/// </summary>
public sealed class TPSocketManager : Scene, IChaalTable
{
    readonly TeenPattiView view = new();
    readonly TeenPattiConnection connection;
    readonly List<TPChaalSlider> profiles;

    public TPSocketManager()
    {
        Background = Backdrops.Night;
        view.Build();
        Add(view.Fill());
        connection = new TeenPattiConnection(this);
        profiles = [.. view.Places.Select((place, i) => new TPChaalSlider(place.Seat, this, isOwn: i == 0))];
        connection.SnapshotArrived += Apply;
        connection.Counted += () => Changed?.Invoke();
        connection.ConnectionChanged += () => view.Offline.Visible = !connection.IsConnected;
        view.Header.BackButton.OnTap(connection.leave);
        view.Places[0].Seat.Sit(Configuration.GetName(), Money.Format(Configuration.GetWallet()));
        view.Places[0].Seat.Avatar.Portrait.Load(PictureUrl.Profile(Configuration.GetProfilePic()), Avatars.Unknown);
        view.Say("Following the table...");
    }

    public event Action? Changed;

    public int chaaltimer => connection.chaaltimer;

    Task Apply(TPGameResponseData game)
    {
        var placementdata = TeenPattiRules.Placement(game.table_users, Configuration.GetId());
        if (placementdata.Count == 0)
        {
            connection.Exit();
            return Task.CompletedTask;
        }

        view.Say("");
        view.PotAmount = Money.Format(game.game_amount);
        view.ShowFacts(game.active_game_id, game.table_detail.boot_value, game.table_detail.pot_limit, game.table_detail.maximum_blind);
        for (var index = 0; index < view.Places.Count; index++)
        {
            var row = placementdata.ElementAtOrDefault(index) ?? new TPUserData();
            var seat = view.Places[index].Seat;
            if (row.IsEmpty)
            {
                profiles[index].id = "0";
                seat.Vacate();
                continue;
            }

            seat.Sit(row.name, Money.Format(game.all_users.Find(user => user.user_id == row.user_id)?.wallet ?? row.wallet));
            seat.Avatar.Portrait.Load(PictureUrl.Profile(row.profile_pic), Avatars.Unknown);
            profiles[index].id = row.user_id;
            profiles[index].ischaal = game.IsRunning && row.user_id == game.chaal;
        }

        Changed?.Invoke();
        return Task.CompletedTask;
    }
}
