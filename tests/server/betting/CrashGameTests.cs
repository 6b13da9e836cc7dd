/*
 * Plays the crash game on a server whose flights are fixed to end at 2.00x, so the times can be
 * worked out. A round is 8 seconds of countdown followed by 6.93 of flight and thus crashes 14.93
 * seconds after the start. The tests place bets by HTTP calls, read the round's id from the socket
 * and advance the clock to just before or after these moments.
 */
using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

public sealed class CrashGameTests : IDisposable
{
    const int Countdown = 8;

    readonly TestServer server = new();
    readonly TestAccount player;
    readonly TestSocket socket;

    /// <summary>
    /// The first round starts with the connection, so the crash point is set before any time
    /// passes.
    /// </summary>
    public CrashGameTests()
    {
        player = server.Guest();
        socket = server.Connect("/aviator");

        // The flight lasts 6.93 seconds.
        server.Server.Outcomes.CrashAt(2);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_round_counts_down_flies_and_names_the_next_round_before_it_crashes()
    {
        // Stops at 14.9 seconds, just short of the crash. The 3.1 seconds further on reach 18,
        // into the next countdown.
        server.Advance(Countdown + 6.9);
        using var late = server.Connect("/aviator");
        Assert.Empty(socket.All("Blast"));
        server.Advance(3.1);

        Assert.Equal(
            [
                "next_game_id \"21\"", .. Enumerable.Range(1, Countdown).Reverse().Select(left => $"aviator_timer \"{left}\""),
                "Game {\"time\":0,\"game_id\":21,\"sec\":0}", "next_game_id \"22\"", "Blast \"Blast?=2.00x\"", "aviator_timer \"8\"",
            ],
            socket.Events.Select(push => $"{push.Name} {push.Payload!.ToJsonString()}"));
        Assert.Equal("Please wait for the next round", (string?)late.Events[0].Payload);
    }

    /// <summary>
    /// After 5 seconds the curve stands at 1.6487, so a stake of 100 can bring at most 164.87. More
    /// is cut to that, 0 is raised to the stake, and 137.009 loses its fraction of a cent.
    /// </summary>
    [Theory]
    [InlineData("137", 137)]
    [InlineData("137.009", 137)]
    [InlineData("5000", 164.87)]
    [InlineData("0", 100)]
    public void A_cash_out_is_paid_once_and_within_the_curve(string amount, decimal paid)
    {
        var bet_id = Bet();
        server.Advance(Countdown + 5);

        var reply = Call("redeem", bet_id, amount);

        Assert.Equal((paid, 9900 + paid), ((decimal)reply["user_winning_amt"]!, (decimal)reply["data"]!["wallet"]!));
        Assert.Equal(406, Call("redeem", bet_id, amount).Code());
        // Moves past the crash, which must not change a bet already paid.
        server.Advance(3);
        Assert.Equal(9900 + paid, player.Wallet);
    }

    [Fact]
    public void A_bet_is_cancelled_only_before_its_flight_and_cashed_out_only_during_it()
    {
        var (cancelled, lost) = (Bet(), Bet());
        Assert.Equal(406, server.Guest().Post("/api/aviator/cancelBet", new { bet_id = cancelled }).Code());
        Assert.Equal(200, Call("cancelBet", cancelled).Code());
        Assert.Equal((406, 406), (Call("cancelBet", cancelled).Code(), Call("redeem", lost).Code()));

        // One second into the flight, what was allowed before is refused.
        server.Advance(Countdown + 1);
        Assert.Equal((406, 406), (Call("cancelBet", lost).Code(), Call("redeem", cancelled).Code()));
        Assert.Equal(406, server.Guest().Post("/api/aviator/redeem", new { bet_id = lost, amount = "100" }).Code());
        // A bet placed during a flight is answered with 200 but gets the id 0.
        Assert.Equal(0, Bet());

        server.Advance(6);
        Assert.Equal(406, Call("redeem", lost).Code());
        // Two stakes of 100 left 10,000 and the cancelled one came back.
        Assert.Equal(9900, player.Wallet);
        Assert.NotEqual(0, Bet());
    }

    [Fact]
    public void A_flight_with_a_bet_is_flown_unwatched_and_then_listed()
    {
        Bet();
        socket.Dispose();
        server.Advance(30);

        // With nobody watching and no bet open, no further round is scheduled.
        Assert.Equal(0, server.Backend.Clock.Pending);
        Assert.Equal("2.00x", player.Post("/api//User/aviatorHistory").List("game_data")[0].Text("blast_time"));
        var own = Assert.Single(player.Post("/api/User/aviator_myHistory").List("game_data"));
        Assert.Equal(("100.00", "0.00"), (own.Text("amount"), own.Text("winning_amount")));
        Assert.Equal(own.ToJsonString(), player.Post("/api/User/aviator_GameHistory").List("game_data")[0].ToJsonString());
    }

    /// <summary>
    /// Bets on the latest announced round, so a next_game_id must have arrived first.
    /// </summary>
    int Bet()
    {
        var reply = player.Post("/api/aviator/place_bet", new { game_id = (string?)socket.Last("next_game_id"), amount = "100" });
        Assert.Equal(200, reply.Code());
        return (int)reply["result"]!["id"]!;
    }

    JsonNode Call(string call, int bet_id, string amount = "100") => player.Post("/api/aviator/" + call, new { bet_id, amount });
}
