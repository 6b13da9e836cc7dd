using System.Text.Json;
using Ulvanta.Tables;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The client against a teen patti table that another process runs over real HTTP and Socket.IO: it reads every emit as the
/// platform does, falls silent between games, and fails in each way a server can while games go on. Whatever happened, the
/// games are played through and the wallet ends equal to that table's ledger. It runs alone, as the other outside table does.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideTeenPattiTests() : OutsideTests(Opening, "teenpatti.cjs", ("Gettpboot", "10.00"))
{
    const decimal Opening = 1000;

    protected override float WalletSettles => 10;

    JsonElement State => Server.Ask<JsonElement>("state");

    [Fact]
    public void Games_through_every_fault_are_played_out_and_end_with_the_wallet_equal_to_the_ledger()
    {
        Server.Tell("win player");
        Client.Open(TablesScenes.TeenPattiTable);

        // A snapshot lost to an HTTP error, then one that is no JSON beside a move's reply that is none: the table asks
        // again and plays on. The show is won.
        AwaitTurn("Blind 10", within: 20);
        Server.Tell("next status refuse");
        Play("Blind 10");
        AwaitTurn("Blind 10");
        Server.Tell("next status garble");
        Server.Tell("next chaal garble");
        Play("Blind 2x 20");
        AwaitTurn("Blind 20");
        Client.Tap("Show");
        Client.Sees("You win", within: 15);
        AwaitWalletEqualToLedger();

        // Between games the table is silent, and that is no lost line: no second seat nor second start is asked for.
        Assert.False(State.GetProperty("pushing").GetBoolean());
        Client.Until(() => State.GetProperty("status").GetInt32() == 1, within: 20);
        Assert.False(Client.CanSee("Connection lost"));
        Assert.Equal((1, 2), (State.GetProperty("seats").GetInt32(), State.GetProperty("starts").GetInt32()));

        // A server that freezes in the middle of a game is noticed by the silence, and the seat is found again.
        AwaitTurn("Blind 10", within: 20);
        Server.Tell("freeze");
        Client.Sees("Connection lost", within: 8);
        Client.Until(() => !Client.CanSee("Connection lost"), within: 20);
        Client.Until(() => State.GetProperty("seats").GetInt32() == 2, within: 10);
        Client.Tap("See", within: 20);
        AwaitTurn("Chaal 20");
        Server.Tell("win bot");
        Client.Tap("Pack");
        Client.Sees("Meera wins", within: 15);
        AwaitWalletEqualToLedger();

        // Cut off in the middle of a game: back on the seat, the game is played out and lost at the show.
        Client.Until(() => State.GetProperty("status").GetInt32() == 1, within: 20);
        AwaitTurn("Blind 10", within: 20);
        Server.Tell("cut");
        Client.Sees("Connection lost", within: 8);
        Client.Wait(2);
        Server.Tell("mend");
        Client.Until(() => !Client.CanSee("Connection lost"), within: 20);
        AwaitTurn("Show", within: 20);
        Client.Tap("Show");
        Client.Sees("Meera wins", within: 15);
        AwaitWalletEqualToLedger();

        Assert.NotEqual(Opening, Server.Ledger);
        Assert.Empty(State.GetProperty("wrong").EnumerateArray());
        Assert.Empty(Client.Errors);
    }

    /// <summary>Makes a move that passes the turn, and waits for the table to have taken it.</summary>
    void Play(string move)
    {
        Client.Tap(move);
        Client.Until(() => State.GetProperty("turn").GetString() != ScriptedTable.UserId, within: 10, $"the move \"{move}\" to be taken");
    }

    /// <summary>Waits for the player's own turn, with its moves open.</summary>
    void AwaitTurn(string move, float within = 15) =>
        Client.Until(() => State.GetProperty("turn").GetString() == ScriptedTable.UserId && Client.CanSee(move), within, $"the turn with \"{move}\"");
}
