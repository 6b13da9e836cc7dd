using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

public sealed class ChanceTests
{
    [Fact]
    public void A_seed_fixes_the_deals_and_the_bots_and_another_seed_changes_them()
    {
        // A new database deals its first rounds at once, so the greeting of a table already shows the shuffles.
        static string Greeting(int seed)
        {
            using var server = new TestServer(seed);
            using var table = server.Connect("/dragon_tiger");
            return table.Last("dragon_tiger_status").ToJsonString();
        }

        Assert.Equal(Greeting(7), Greeting(7));
        Assert.NotEqual(Greeting(7), Greeting(8));
    }

    [Fact]
    public void Without_a_seed_no_draws_follow_from_a_small_state_that_the_first_ones_give_away()
    {
        // Were the draws made from one hidden number, two sources that share a name would repeat each other.
        using var server = new LocalServer(new ServerOptions { ApiToken = TestServer.ApiToken });
        var first = server.Backend.Chance("payline slot");
        var again = server.Backend.Chance("payline slot");

        Assert.NotEqual(Take(first), Take(again));
    }

    [Fact]
    public void The_cryptographic_chance_draws_every_value_of_a_range_alike()
    {
        var chance = new CryptoChance();
        var faces = new int[6];
        var inBetween = new int[3];
        for (var draw = 0; draw < 60_000; draw++)
        {
            faces[chance.Next(6)]++;
            inBetween[chance.Next(-1, 2) + 1]++;
            Assert.InRange(chance.NextDouble(), 0, 0.9999999999999999);
            Assert.InRange(chance.NextInt64(10, 13), 10, 12);
        }

        // Six standard deviations either side, so that a sound generator fails about once in a hundred million runs.
        Assert.All(faces, count => Assert.InRange(count, 10_000 - 550, 10_000 + 550));
        Assert.All(inBetween, count => Assert.InRange(count, 20_000 - 700, 20_000 + 700));
        Assert.Equal(4, chance.Next(4, 4));

        int[] deck = [.. Enumerable.Range(0, 52)];
        chance.Shuffle(deck);
        Assert.Equal(Enumerable.Range(0, 52), deck.Order());
        Assert.NotEqual(Enumerable.Range(0, 52), deck);
    }

    static string Take(Random chance) => string.Join(',', Enumerable.Range(0, 24).Select(_ => chance.Next(1000)));
}
