using System.Text.Json;
using Ulvanta.Tables;
using Ulvanta.Tables.Poker;

namespace Ulvanta.Tests.Outside;

/// <summary>What the scripted poker table says of itself.</summary>
sealed record PokerTableState(string Game, int Status, string Turn, string Ledger, int[] Joins, string[] Refused);

/// <summary>
/// The client against a poker table that another process runs over real HTTP and Socket.IO, which reads every emit as text
/// and fails in each way a server can while games go on. Whatever happened, the table recovers, and the wallet ends equal to
/// that table's ledger. It runs alone: a busy suite starves the thread pool that carries the socket's pushes.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsidePokerTests : IDisposable
{
    const decimal Opening = 1000;

    static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = true };

    readonly ScriptedTable table = new(Opening, "poker.cjs");
    readonly RealClient client;

    public OutsidePokerTests()
    {
        var store = new PreferenceStore();
        store.Set("id", ScriptedTable.UserId);
        store.Set("token", ScriptedTable.LoginToken);
        store.Set("name", "Priya");
        store.Set("mobile", "9000000001");
        store.Set("wallet", Money.Format(Opening));
        store.Set("PokerDataTablePerClick", "5");
        client = new RealClient(table.Host, store);
    }

    PokerTableState State => JsonSerializer.Deserialize<PokerTableState>(table.Tell("state"), Reading)!;

    PokerGameSocketManager Scene => (PokerGameSocketManager)client.Stage.Scene!;

    decimal Stored => decimal.Parse(client.App.Store.Get("wallet"), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        client.Dispose();
        table.Dispose();
    }

    [Fact]
    public void Games_through_every_fault_recover_and_end_with_the_wallet_equal_to_the_ledger()
    {
        client.Open(TablesScenes.PokerTable);

        // A whole game, played with each move once, and won.
        table.Tell("win me");
        AwaitGame(previous: "0");
        client.Tap("Slider raise");
        PlayOut(move: "Call");
        AwaitShowdown("You win");
        AwaitWalletEqualToLedger();

        // The push stops between games, and that silence is no lost connection; status requests that fail are asked again.
        var offline = client.Stage.Scene!.Subtree().OfType<ReconnectOverlay>().Single();
        client.Until(() => offline.IsShown || client.CanSee("Game starts in"), within: 15);
        Assert.False(offline.IsShown);
        table.Tell("next refuse");
        table.Tell("next garble");
        table.Tell("win them");
        var second = AwaitGame(previous: "1");
        PlayOut(move: "Check");
        AwaitShowdown("Aarav wins");
        AwaitWalletEqualToLedger();

        // A server that freezes in a game is left, and the table is joined once on the new connection.
        var third = AwaitGame(second);
        client.Wait(1.5f);
        table.Tell("freeze");
        client.Until(() => offline.IsShown, within: 8);
        client.Until(() => !offline.IsShown, within: 15);
        client.Wait(1);
        Assert.All(State.Joins, joins => Assert.Equal(1, joins));

        // Cut off across the game's close: back on the line, the table shows how that game ended.
        client.Until(() => State.Status == 1 && State.Turn == ScriptedTable.UserId && Scene.State.Phase == PokerPhase.Playing, within: 40);
        table.Tell("cut");
        table.Tell("win them");
        table.Tell("end");
        client.Wait(1.5f);
        table.Tell("mend");
        AwaitShowdown("Aarav wins");
        Assert.Equal(2, client.Stage.Scene!.Subtree().OfType<CardView>().Count(card => card.Visible && card.Width == 46 && card.Code is not null));

        // And the next game plays on as before.
        AwaitGame(third);
        client.Tap("Fold");
        AwaitShowdown("Aarav wins");
        AwaitWalletEqualToLedger();
        Assert.Empty(State.Refused);
    }

    [Fact]
    public void A_server_that_stops_for_a_while_in_a_game_is_joined_once_when_it_is_back()
    {
        client.Open(TablesScenes.PokerTable);
        AwaitGame(previous: "0");
        client.Wait(1.5f);
        table.Tell("stall 9");
        var offline = client.Stage.Scene!.Subtree().OfType<ReconnectOverlay>().Single();
        client.Until(() => offline.IsShown, within: 8);
        client.Until(() => !offline.IsShown, within: 30);
        client.Wait(3);

        // A try that the client gave up on while the server slept may still connect once it wakes, and then joins nothing.
        Assert.Equal(2, State.Joins.Sum());
        Assert.All(State.Joins, joins => Assert.InRange(joins, 0, 1));
    }

    /// <summary>Waits for the player's first turn in a game after this one, and returns its id.</summary>
    string AwaitGame(string previous)
    {
        client.Until(() => State is { Status: 1 } state && state.Game != previous && state.Turn == ScriptedTable.UserId
            && (client.CanSee("CHECK") || client.CanSee("CALL ")), within: 40);
        return State.Game;
    }

    /// <summary>Makes this move at each of the player's turns until the game closes.</summary>
    void PlayOut(string move)
    {
        while (true)
        {
            client.Until(() => State.Status != 1 || (State.Turn == ScriptedTable.UserId && (client.CanSee("CHECK") || client.CanSee("CALL "))), within: 40);
            if (State.Status != 1) return;
            client.Tap(client.CanSee("CHECK") ? "Check" : move == "Check" ? "Call" : move);
            client.Wait(0.3f);
        }
    }

    void AwaitShowdown(string words) => client.Sees(words, within: 20);

    void AwaitWalletEqualToLedger()
    {
        var ledger = decimal.Parse(State.Ledger, System.Globalization.CultureInfo.InvariantCulture);
        client.Until(() => Stored == ledger && client.CanSee(Money.Format(ledger)), within: 8, $"the wallet shown and stored to be the ledger's {ledger}");
    }
}
