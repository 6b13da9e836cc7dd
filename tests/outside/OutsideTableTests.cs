using Ulvanta.Games.Rounds;
using Ulvanta.Tests.Server;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The client against a dragon tiger table that another process runs over real HTTP and Socket.IO, which fails in each way a
/// server can while rounds go on. Whatever happened, the player is told, and the wallet ends equal to that table's ledger.
/// It runs alone: a busy suite starves the thread pool that carries the socket's pushes, and the rounds wait for nobody.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideTableTests() : OutsideTests(Opening, "table.cjs")
{
    const decimal Opening = 1000;

    protected override float WalletSettles => 5;

    RoundBettingGame Table => (RoundBettingGame)Client.Stage.Scene!;

    [Fact]
    public void Rounds_through_every_fault_tell_the_player_and_end_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open("DragonTiger");

        // Bets that fail in each way, and one that is slow. The three that were taken are all the server's to pay.
        var first = AwaitRound(previous: null);
        Server.Tell("win 0");
        Client.Tap("Chip 100");
        foreach (var fault in (string[])["refuse", "garble", "drop"])
        {
            Server.Tell($"next place_bet {fault}");
            Client.Tap("Dragon");
            Client.Told(BetDesk.Unconfirmed);
            AwaitWalletEqualToLedger();
            Assert.False(Client.CanSee("You 100"));
        }

        Assert.Equal(Opening - 200, Server.Ledger);
        Server.Tell("next place_bet slow 1500");
        Client.Tap("Dragon");
        Client.Wait(0.5f);
        var coin = Assert.Single(Table.Round!.Coins, coin => coin.Opacity < 1);
        Client.Until(() => coin.Opacity == 1, within: 5);
        Client.Sees("You 100");
        Client.Told("congratulation!! You Won 600", within: 20);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 300, Server.Ledger);

        // A server that freezes with the socket open is noticed by the countdown's silence, and its result cannot be asked.
        var second = AwaitRound(first);
        Server.Tell("win 0");
        Server.Tell("next get_result refuse");
        Client.Tap("Dragon");
        Client.Sees("You 100");
        var frozen = Client.Stage.RealTime;
        Server.Tell("freeze");
        Client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Assert.InRange(Client.Stage.RealTime - frozen, 2.5, 5);
        Assert.False(Table.Desk.IsOpen);
        Assert.Equal(0, Table.View.Rack.State.Usable);
        Client.Until(() => !Table.View.Reconnecting.IsShown, within: 10);
        Client.Told(CommonUtil.CouldNotReach, within: 20);
        AwaitWalletEqualToLedger();

        // A result that comes as no JSON is the same.
        var third = AwaitRound(second);
        Server.Tell("win 1");
        Server.Tell("next get_result garble");
        Client.Tap("Dragon");
        Client.Sees("You 100");
        Client.Told(CommonUtil.CouldNotReach, within: 20);
        AwaitWalletEqualToLedger();

        // Cut off until the round has closed and the next one opened: its result is asked once, by its own id, and told.
        var fourth = AwaitRound(third);
        Server.Tell("win 1");
        Client.Tap("Dragon");
        Client.Sees("You 100");
        Server.Tell("cut");
        Client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Assert.Equal(0, Table.View.Rack.State.Usable);
        Client.Until(() => Server.State is { Open: true } state && state.Round != fourth, within: 25);
        Server.Tell("mend");
        Client.Told("Better Luck Next Time, You Lost 100", within: 20);

        // The reveal asks after every round that it shows, staked on or not; none is asked twice.
        var asked = Server.State.Asked;
        Assert.Equal(asked.Distinct(), asked);
        Assert.Subset(asked.ToHashSet(), new HashSet<string> { first, second, third, fourth });
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 200, Server.Ledger);
        Assert.Empty(Client.Errors);
    }

    /// <summary>Waits for betting to open on a round after this one, and returns its id.</summary>
    string AwaitRound(string? previous)
    {
        Client.Until(() => Table is { Desk.IsOpen: true, Round: { Data.IsOpen: true } round } && round.Id != previous, within: 25);
        return Table.Round!.Id;
    }
}
