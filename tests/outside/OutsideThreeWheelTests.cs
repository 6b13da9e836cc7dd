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
public sealed class OutsideThreeWheelTests() : OutsideTests(Opening, "threewheel.cjs")
{
    const decimal Opening = 2000;

    RoundBettingGame Table => (RoundBettingGame)Client.Stage.Scene!;

    TripleView View => (TripleView)Table.View;

    [Fact]
    public void Rounds_through_every_fault_tell_the_player_and_end_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open("TripleFun");

        // Declined at the ten-second point: the stake stays on the board as not placed, and the close says so.
        var first = AwaitRound(previous: null);
        Server.Tell("next place_bet decline");
        Client.Tap("Chip 10");
        TapBox("2");
        Client.Told("Betting is closed for this round", within: 15);
        Assert.True(View.Boxes["2"].NotPlaced);
        Client.Sees("Not placed: 10 on 2");
        Client.Told("Your bet was not placed: 10 on 2", within: 15);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening, Server.Ledger);

        // Taken, with a reply that carries no code: in doubt, never sent again, and told by the result.
        var second = AwaitRound(first);
        Server.Tell("win 4");
        Server.Tell("next place_bet nocode");
        Client.Tap("Chip 100");
        TapBox("4");
        Client.Told(BetDesk.Unconfirmed, within: 15);
        Client.Told("Congratulations you Won!! 900", within: 20);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 100 + 900, Server.Ledger);

        // A result that cannot be asked: the wallet is read all the same.
        var third = AwaitRound(second);
        Server.Tell("win 4");
        Server.Tell("next get_result refuse");
        TapBox("4");
        Client.Told("Bet Placed Successfully", within: 15);
        Client.Told(CommonUtil.CouldNotReach, within: 20);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 2 * 800, Server.Ledger);

        // Cut off after the batch went in, until the round has closed and the next one opened: its result is told.
        var fourth = AwaitRound(third);
        Server.Tell("win 7");
        TapBox("7");
        Client.Told("Bet Placed Successfully", within: 15);
        Server.Tell("cut");
        Client.Until(() => Server.State is { Open: true } state && state.Round != fourth, within: 30);
        Server.Tell("mend");
        Client.Told("Congratulations you Won!! 900", within: 30);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 3 * 800, Server.Ledger);

        // Every batch went out as text that holds the round's bets, each value itself text; the socket was only listened to.
        var batches = JsonSerializer.Deserialize<string[]>(Server.Tell("batches"))!;
        Assert.Equal(3, batches.Length);
        Assert.All(batches, batch => Assert.Equal(JsonValueKind.String, JsonDocument.Parse(batch).RootElement.GetProperty("myBetData")[0].GetProperty("BetAmount").ValueKind));
        Assert.Equal("[]", Server.Tell("emitted"));
        Assert.Empty(Client.Errors);
    }

    /// <summary>Taps a box where the pointer finds it: its digit also names a tab of the three-digit chart.</summary>
    void TapBox(string number)
    {
        Client.Tap(View.Boxes[number], within: 5, $"the box {number}");
        Client.Wait(0.05f);
    }

    /// <summary>Waits for a round after this one to open with time to bet, and returns its id.</summary>
    string AwaitRound(string? previous)
    {
        Client.Until(() => Table is { Round: { Data.IsOpen: true } round } && round.Id != previous && Server.State.Left >= 15, within: 40);
        return Table.Round!.Id;
    }
}
