/*
 * Checks the two variants of the three-wheel game, whose rounds come in cycles of three: a digit
 * is settled when its round closes, a box of three digits when the third one does. A round takes
 * bets for 19 seconds and stays closed for 8, so 27 seconds lead to the same point of the next.
 * Tests read the round's id from the last status push, send bets in batches over HTTP, and compare
 * the wallet with the opening 10,000. The return percentages are checked directly on the pay
 * rules, without a server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ulvanta.Server.Roulette;

namespace Ulvanta.Tests.Server;

public sealed class TripleServerTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestAccount player;
    readonly TestSocket target;
    readonly TestSocket fun;

    public TripleServerTests()
    {
        player = server.Guest();
        (target, fun) = (server.Connect("/fun_target"), server.Connect("/tripple_fun"));
    }

    public void Dispose()
    {
        target.Dispose();
        fun.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Each_variant_plays_cycles_of_three_consecutive_ids_that_the_other_never_uses()
    {
        // Seven rounds cover two whole cycles and the start of a third. The remainder by three
        // gives a round's place in its cycle: 1, 2, then 0.
        List<long> targetIds = [], funIds = [];
        for (var round = 0; round < 7; round++)
        {
            targetIds.Add(Id(target, "fun_target"));
            funIds.Add(Id(fun, "tripple_fun"));
            server.Advance(19);
            Assert.Equal("1", Round(target, "fun_target")["status"]!.GetValue<string>());

            // The closed round must still show at 26.8 seconds. The last 0.2 bring the next round,
            // whose id the following pass reads.
            server.Advance(7.8);
            Assert.Equal("1", Round(target, "fun_target")["status"]!.GetValue<string>());
            server.Advance(0.2);
        }

        Assert.Equal([1, 2, 0, 1, 2, 0, 1], targetIds.Select(id => id % 3));
        // Ids are compared only inside a cycle. From one cycle to the next a variant may skip
        // numbers, since the other variant draws its own cycles from different ids.
        Assert.Equal(targetIds[0] + 1, targetIds[1]);
        Assert.Equal(targetIds[3] + 1, targetIds[4]);
        Assert.Empty(targetIds.Intersect(funIds));
        Assert.Equal([1, 2, 0, 1, 2, 0, 1], funIds.Select(id => id % 3));
    }

    [Fact]
    public void A_cycle_pays_its_digits_each_round_and_its_boxes_on_the_sorted_form()
    {
        server.Server.Outcomes.Digits("/fun_target", 3, 0, 7);
        var first = Id(target, "fun_target");

        // The stakes of 100, 10 and 10 leave 9880. Digit 3 falls in the first round and returns
        // 950, which gives 10,830, while both boxes stay open.
        Assert.Equal(200, Place(Bet(first, "3", 100), Bet(first, "370", 10), Bet(first, "377", 10)).Code());
        Assert.Equal(9880, player.Wallet);
        server.Advance(27);

        Assert.Equal(102, Result(first).Code());
        Assert.Equal(10_830, player.Wallet);
        Assert.Equal(200, Place(Bet(first + 1, "5", 100)).Code());
        server.Advance(54);

        // The second digit is 0, so the 100 on 5 is lost. The boxes were staked under the first
        // id, but their result is asked under the third: 3, 0, 7 sorts to 370, which returns 150
        // times its 10. That gives 10,730 + 1500 = 12,230; box 377 gets nothing.
        Assert.Equal(103, Result(first + 1).Code());
        Assert.Equal((102, 1500d), (Result(first + 2).Code(), Result(first + 2)["win_amount"]!.GetValue<double>()));
        Assert.Equal(12_230, player.Wallet);
        var order = Status(target, "fun_target")["last_winning_order"]!;
        Assert.Equal("7", Status(target, "fun_target").List("last_winning")[0].Text("winning"));
        // The newest digit stands first, so the cycle 3, 0, 7 reads backwards.
        Assert.Equal([7, 0, 3], order.List("lastBox").Select(box => box["winning"]!.GetValue<int>()).ToList()[..3]);
    }

    /// <summary>
    /// A round of 0 moves the test into the cycle's second round, where box 370 is no longer taken;
    /// 1 stays in the first. In the first row the two bets come to 10,001, more than the wallet,
    /// yet the answer is 406, so a bet that does not fit outranks missing money. In the last row
    /// each bet is affordable alone, but 2000 + 9000 is not.
    /// </summary>
    [Theory]
    [InlineData(0, "370", "1", 10_000, 406)]
    [InlineData(1, "12", "1", 10_000, 406)]
    [InlineData(0, "7", "0", 10_000, 406)]
    [InlineData(0, "7", "9000", 2000, 402)]
    public void A_batch_with_one_bet_that_does_not_fit_is_refused_whole(int round, string number, string amount, int other, int code)
    {
        var id = Id(target, "fun_target");
        if (round == 0)
        {
            server.Advance(27);
            id = Id(target, "fun_target");
        }

        var reply = Place(Bet(id, "4", other), new { GameID = $"{id}", BetNumber = number, BetAmount = amount });

        Assert.Equal(code, reply.Code());
        Assert.Equal(10_000, player.Wallet);
    }

    [Fact]
    public void A_batch_for_a_round_that_is_not_open_is_refused()
    {
        var id = Id(target, "fun_target");

        // The second bet is good by itself; the other variant's round id in the first one must
        // sink the batch.
        Assert.Equal(406, Place(Bet(Id(fun, "tripple_fun"), "4", 10), Bet(id, "4", 10)).Code());
        server.Advance(19);
        Assert.Equal(406, Place(Bet(id, "4", 10)).Code());
        Assert.Equal(10_000, player.Wallet);
    }

    [Fact]
    public void Digits_return_95_percent_and_boxes_90()
    {
        // All 1000 possible cycles are equally likely, so the sum of the returns over them,
        // divided by 1000, is the share paid back. Box 370 comes up in six orders at 150 each: 900
        // / 1000 = 0.9.
        var cycles = (from a in Enumerable.Range(0, 10) from b in Enumerable.Range(0, 10) from c in Enumerable.Range(0, 10) select new[] { a, b, c }).ToList();
        var boxes = cycles.Select(TriplePays.SortedForm).Distinct().ToList();

        Assert.Equal(220, boxes.Count);
        Assert.All(boxes, box => Assert.Equal(0.9m, cycles.Sum(cycle => TriplePays.ReturnOn(box, cycle)) / 1000));
        Assert.All(Enumerable.Range(0, 10), digit => Assert.Equal(0.95m, cycles.Sum(cycle => TriplePays.ReturnOn($"{digit}", cycle)) / 1000));
        // Digits stand in rising order with 0 after 9, so 3, 0, 7 gives 370 and 0, 0, 5 gives 500.
        Assert.Equal(["370", "500", "444", "125"], new[] { new[] { 3, 0, 7 }, [0, 0, 5], [4, 4, 4], [5, 2, 1] }.Select(TriplePays.SortedForm));
    }

    static object Bet(long id, string number, int amount) => new { GameID = $"{id}", BetNumber = number, BetAmount = $"{amount}" };

    /// <summary>
    /// The batch travels as a string of JSON inside the "bets" field, not as nested JSON, and is
    /// indented so that the server must also accept line breaks and spaces in it.
    /// </summary>
    JsonNode Place(params object[] bets) =>
        player.Post("/api/vozUdavir/place_bet", new { bets = JsonSerializer.Serialize(new { myBetData = bets }, Indented) });

    JsonNode Result(long id) => player.Post("/api/vozUdavir/get_result", new { game_id = $"{id}" });

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    static JsonNode Status(TestSocket socket, string name) => JsonNode.Parse((string)socket.Last(name + "_status")!)!;

    static JsonNode Round(TestSocket socket, string name) => Status(socket, name).List("game_data")[0];

    static long Id(TestSocket socket, string name) => Round(socket, name)["id"]!.GetValue<long>();
}
