using System.Text.Json;
using Ulvanta.Tables;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The client against a teen patti table that another process runs over real HTTP and Socket.IO: it reads every emit as the
/// platform does, falls silent between games, and fails in each way a server can while games go on. Whatever happened, the
/// games are played through and the wallet ends equal to that table's ledger. It runs alone, as the other outside table does.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideTeenPattiTests : IDisposable
{
    const decimal Opening = 1000;

    readonly ScriptedTable table = new(Opening, "teenpatti.cjs");
    readonly RealClient client;

    public OutsideTeenPattiTests()
    {
        var store = new PreferenceStore();
        store.Set("id", ScriptedTable.UserId);
        store.Set("token", ScriptedTable.LoginToken);
        store.Set("name", "Priya");
        store.Set("mobile", "9000000001");
        store.Set("wallet", Money.Format(Opening));
        store.Set("Gettpboot", "10.00");
        client = new RealClient(table.Host, store);
    }

    JsonElement State => JsonDocument.Parse(table.Tell("state")).RootElement;

    decimal Ledger => Money.Parse(State.GetProperty("ledger").GetString());

    public void Dispose()
    {
        client.Dispose();
        table.Dispose();
    }

    [Fact]
    public void Games_through_every_fault_are_played_out_and_end_with_the_wallet_equal_to_the_ledger()
    {
        table.Tell("win player");
        client.Open(TablesScenes.TeenPattiTable);

        // A snapshot lost to an HTTP error, then one that is no JSON beside a move's reply that is none: the table asks
        // again and plays on. The show is won.
        AwaitTurn("Blind 10", within: 20);
        table.Tell("next status refuse");
        Play("Blind 10");
        AwaitTurn("Blind 10");
        table.Tell("next status garble");
        table.Tell("next chaal garble");
        Play("Blind 2x 20");
        AwaitTurn("Blind 20");
        client.Tap("Show");
        client.Sees("You win", within: 15);
        AwaitWalletEqualToLedger();

        // Between games the table is silent, and that is no lost line: no second seat nor second start is asked for.
        Assert.False(State.GetProperty("pushing").GetBoolean());
        client.Until(() => State.GetProperty("status").GetInt32() == 1, within: 20);
        Assert.False(client.CanSee("Connection lost"));
        Assert.Equal((1, 2), (State.GetProperty("seats").GetInt32(), State.GetProperty("starts").GetInt32()));

        // A server that freezes in the middle of a game is noticed by the silence, and the seat is found again.
        AwaitTurn("Blind 10", within: 20);
        table.Tell("freeze");
        client.Sees("Connection lost", within: 8);
        client.Until(() => !client.CanSee("Connection lost"), within: 20);
        client.Until(() => State.GetProperty("seats").GetInt32() == 2, within: 10);
        client.Tap("See", within: 20);
        AwaitTurn("Chaal 20");
        table.Tell("win bot");
        client.Tap("Pack");
        client.Sees("Meera wins", within: 15);
        AwaitWalletEqualToLedger();

        // Cut off in the middle of a game: back on the seat, the game is played out and lost at the show.
        client.Until(() => State.GetProperty("status").GetInt32() == 1, within: 20);
        AwaitTurn("Blind 10", within: 20);
        table.Tell("cut");
        client.Sees("Connection lost", within: 8);
        client.Wait(2);
        table.Tell("mend");
        client.Until(() => !client.CanSee("Connection lost"), within: 20);
        AwaitTurn("Show", within: 20);
        client.Tap("Show");
        client.Sees("Meera wins", within: 15);
        AwaitWalletEqualToLedger();

        Assert.NotEqual(Opening, Ledger);
        Assert.Empty(State.GetProperty("wrong").EnumerateArray());
        Assert.Empty(client.Errors);
    }

    /// <summary>Makes a move that passes the turn, and waits for the table to have taken it.</summary>
    void Play(string move)
    {
        client.Tap(move);
        client.Until(() => State.GetProperty("turn").GetString() != ScriptedTable.UserId, within: 10, $"the move \"{move}\" to be taken");
    }

    /// <summary>Waits for the player's own turn, with its moves open.</summary>
    void AwaitTurn(string move, float within = 15) =>
        client.Until(() => State.GetProperty("turn").GetString() == ScriptedTable.UserId && client.CanSee(move), within, $"the turn with \"{move}\"");

    void AwaitWalletEqualToLedger()
    {
        var ledger = Ledger;
        client.Until(
            () => Money.Parse(client.App.Store.Get("wallet")) == ledger && client.CanSee(Money.Format(ledger)),
            within: 10,
            $"the wallet shown and stored to be the ledger's {ledger}");
    }
}
