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
}
