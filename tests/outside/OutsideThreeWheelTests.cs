using System.Text.Json;
using Ulvanta.Games.Rounds;
using Ulvanta.Roulette.Triple;
using Ulvanta.Tests.Server;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The three-wheel game against a table that another process runs over real HTTP and Socket.IO, which reads each batch as the
/// text that the platform takes, fails in each way a server can, and falls silent between rounds. Whatever happened, the
/// player is told, and the wallet ends equal to that table's ledger.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideThreeWheelTests : IDisposable
{
    const decimal Opening = 2000;

    readonly ScriptedTable table = new(Opening, "threewheel.cjs");
    readonly RealClient client;

    public OutsideThreeWheelTests()
    {
        var store = new PreferenceStore();
        store.Set("id", ScriptedTable.UserId);
        store.Set("token", ScriptedTable.LoginToken);
        store.Set("name", "Priya");
        store.Set("mobile", "9000000001");
        store.Set("wallet", Money.Format(Opening));
        client = new RealClient(table.Host, store);
    }

    RoundBettingGame Table => (RoundBettingGame)client.Stage.Scene!;

    TripleView View => (TripleView)Table.View;

    decimal Stored => decimal.Parse(client.App.Store.Get("wallet"), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        client.Dispose();
        table.Dispose();
    }

    [Fact]
    public void Rounds_through_every_fault_tell_the_player_and_end_with_the_wallet_equal_to_the_ledger()
    {
        client.Open("TripleFun");

        // Declined at the ten-second point: the stake stays on the board as not placed, and the close says so.
        var first = AwaitRound(previous: null);
        table.Tell("next place_bet decline");
        client.Tap("Chip 10");
        TapBox("2");
        client.Told("Betting is closed for this round", within: 15);
        Assert.True(View.Boxes["2"].NotPlaced);
        client.Sees("Not placed: 10 on 2");
        client.Told("Your bet was not placed: 10 on 2", within: 15);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening, table.Ledger);

        // Taken, with a reply that carries no code: in doubt, never sent again, and told by the result.
        var second = AwaitRound(first);
        table.Tell("win 4");
        table.Tell("next place_bet nocode");
        client.Tap("Chip 100");
        TapBox("4");
        client.Told(BetDesk.Unconfirmed, within: 15);
        client.Told("Congratulations you Won!! 900", within: 20);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 100 + 900, table.Ledger);

        // A result that cannot be asked: the wallet is read all the same.
        var third = AwaitRound(second);
        table.Tell("win 4");
        table.Tell("next get_result refuse");
        TapBox("4");
        client.Told("Bet Placed Successfully", within: 15);
        client.Told(CommonUtil.CouldNotReach, within: 20);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 2 * 800, table.Ledger);

        // Cut off after the batch went in, until the round has closed and the next one opened: its result is told.
        var fourth = AwaitRound(third);
        table.Tell("win 7");
        TapBox("7");
        client.Told("Bet Placed Successfully", within: 15);
        table.Tell("cut");
        client.Until(() => table.State is { Open: true } state && state.Round != fourth, within: 30);
        table.Tell("mend");
        client.Told("Congratulations you Won!! 900", within: 30);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 3 * 800, table.Ledger);

        // Every batch went out as text that holds the round's bets, each value itself text; the socket was only listened to.
        var batches = JsonSerializer.Deserialize<string[]>(table.Tell("batches"))!;
        Assert.Equal(3, batches.Length);
        Assert.All(batches, batch => Assert.Equal(JsonValueKind.String, JsonDocument.Parse(batch).RootElement.GetProperty("myBetData")[0].GetProperty("BetAmount").ValueKind));
        Assert.Equal("[]", table.Tell("emitted"));
        Assert.Empty(client.Errors);
    }

    /// <summary>Taps a box where the pointer finds it: its digit also names a tab of the three-digit chart.</summary>
    void TapBox(string number)
    {
        Vector2? pixel = null;
        client.Until(() => (pixel = Hands.Aim(View.Boxes[number])) is not null, within: 5, $"the box {number} to tap");
        var input = client.Stage.Input;
        input.PointerMove(pixel!.Value);
        input.PointerDown(pixel.Value);
        input.PointerUp(pixel.Value);
        input.PointerLeave();
        client.Wait(0.05f);
    }

    /// <summary>Waits for a round after this one to open with time to bet, and returns its id.</summary>
    string AwaitRound(string? previous)
    {
        client.Until(() => Table is { Round: { Data.IsOpen: true } round } && round.Id != previous && table.State.Left >= 15, within: 40);
        return Table.Round!.Id;
    }

    void AwaitWalletEqualToLedger()
    {
        var ledger = table.Ledger;
        client.Until(() => Stored == ledger && client.CanSee(Money.Format(ledger)), within: 8, $"the wallet shown and stored to be the ledger's {ledger}");
    }
}
