using System.Text.Json;
using Ulvanta.Rummy;
using Ulvanta.Tests.Server;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The client at a points rummy table that another process runs over real HTTP and Socket.IO: a status that fails or cannot
/// be read, a frozen socket, a cut, and the count that stops between games. The player stays seated through all of it, and
/// the wallet ends equal to that table's ledger. It runs alone, for the reason the dragon tiger table's test does.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideRummyTests() : OutsideTests(Opening, "rummy.cjs", ("Getpointboot", "80.00"), ("Getpointplayer", "2"))
{
    const decimal Opening = 1000;
    const decimal Boot = 80;

    protected override float WalletSettles => 10;

    [Fact]
    public void Games_through_every_fault_keep_the_seat_and_end_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open(RummyScenes.PointsTable);

        // A status that fails and one that cannot be read, after the bot's draw, are asked again until one is read.
        AwaitGame("1", "running");
        Server.Tell("next status refuse");
        Server.Tell("next status garble");
        AwaitGame("1", "over");
        Client.Sees("Meera wins", within: 10);
        AwaitWalletEqualToLedger();

        // From the results to the next deal the table says nothing each second; that is no lost connection.
        for (var frames = 0; State.GetProperty("phase").GetString() != "running" || State.GetProperty("game").GetString() != "2"; frames++)
        {
            Assert.True(frames < 20_000, "the second game was never dealt");
            Assert.False(Client.CanSee("Connection lost"), "the silence between games was taken for a lost connection");
            Client.Wait(0.02f);
        }

        // Within a game the same silence is a frozen server: it is told, and the player comes back to the same seat.
        Client.Wait(2);
        var seated = State.GetProperty("seats").GetInt32();
        var frozen = Client.Stage.RealTime;
        Server.Tell("freeze");
        Client.Until(() => State.GetProperty("seats").GetInt32() > seated, within: 10, "a new connection to ask for the seat again");
        Assert.InRange(Client.Stage.RealTime - frozen, 2.5, 8);
        AwaitGame("2", "over");
        Client.Sees("Meera wins", within: 10);
        AwaitWalletEqualToLedger();

        // Cut off across a game's opening, the player sits down again at the same table and sees that game through.
        AwaitGame("2", "waiting");
        Server.Tell("cut");
        Client.Wait(4);
        Server.Tell("mend");
        AwaitGame("3", "over");
        Client.Sees("Meera wins", within: 15);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - (3 * Boot), Server.Ledger);

        // One "start-game" for each game seen to its end, and every move as the one JSON object that the table reads.
        var state = State;
        Client.Until(() => State.GetProperty("starts").GetInt32() >= 3, within: 10);
        Assert.Equal(3, State.GetProperty("starts").GetInt32());
        Assert.All(state.GetProperty("forms").EnumerateArray(), form => Assert.EndsWith(":object", form.GetString()));
        Assert.InRange(state.GetProperty("seats").GetInt32(), 3, 6);
        Assert.Empty(Client.Errors);
    }

    JsonElement State => Server.Ask<JsonElement>("state");

    void AwaitGame(string game, string phase) =>
        Client.Until(() => State is var state && state.GetProperty("game").GetString() == game && state.GetProperty("phase").GetString() == phase
            || string.CompareOrdinal(State.GetProperty("game").GetString(), game) > 0, within: 40, $"game {game} to be {phase}");
}
