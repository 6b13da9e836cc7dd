using Ulvanta.Tables.TeenPatti.View;

namespace Ulvanta.Tables.TeenPatti;

/// <summary>
/// A teen patti table that is only followed: it takes its seat and keeps the seats, wallets, pictures and the turn up to
/// date, but never asks for a game and offers no moves. It folds the same <see cref="TableState"/> as the played table and
/// draws the seats alone.
/// </summary>
public sealed class TPSocketManager : Scene, IChaalTable
{
    readonly TeenPattiView view = new();
    readonly TeenPattiConnection connection;
    readonly List<TPChaalSlider> profiles;
    readonly string me = Configuration.GetId();
    TableState state;

    public TPSocketManager() : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        view.Build();
        Add(view.Fill());
        connection = new TeenPattiConnection(this);
        profiles = [.. view.Places.Select((place, i) => new TPChaalSlider(place.Seat, this, isOwn: i == 0))];
        state = TableFold.Opening(me, Configuration.GetName(), Configuration.GetWallet(), "");
        connection.SnapshotArrived += Apply;
        connection.Counted += () =>
        {
            state = TableFold.Count(state, connection.chaaltimer);
            Changed?.Invoke();
        };
        connection.ConnectionChanged += () => view.Offline.Visible = !connection.IsConnected;
        view.Header.BackButton.OnTap(connection.leave);
        view.Places[0].Seat.Sit(state.Own.Name, Money.Format(state.Own.Wallet));
        view.Places[0].Seat.Avatar.Portrait.Load(PictureUrl.Profile(Configuration.GetProfilePic()), Avatars.Unknown);
        view.Say("Following the table...");
    }

    public event Action? Changed;

    public int chaaltimer => state.SecondsLeft;

    Task Apply(TPGameResponseData game)
    {
        state = TableFold.Snapshot(state, game, me);
        if (!state.Seated)
        {
            connection.Exit();
            return Task.CompletedTask;
        }

        view.Say("");
        view.PotAmount = Money.Format(state.Pot);
        view.ShowFacts(state.Game, state.Boot, state.PotLimit, state.MaxBlind);
        view.DrawSeats(state, profiles, marks: false);

        // Only followed, the turn is marked as soon as it is known.
        for (var index = 0; index < profiles.Count; index++) profiles[index].ischaal = state.TurnAt(index);
        Changed?.Invoke();
        return Task.CompletedTask;
    }
}
