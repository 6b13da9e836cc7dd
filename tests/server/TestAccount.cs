using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

/// <summary>A signed-in player of a <see cref="TestServer"/>.</summary>
sealed record TestAccount(TestServer Host, long Id, string Token)
{
    public TestAccount(TestServer host, JsonNode reply) : this(host, long.Parse(reply.Text("user_id")), reply.Text("token"))
    {
    }

    /// <summary>The wallet's total, checked against the ledger on every read.</summary>
    public decimal Wallet
    {
        get
        {
            var balance = Host.Server.BalanceOf(Id);
            Assert.Equal(Host.Server.LedgerSumOf(Id), balance);
            return balance.Total;
        }
    }

    /// <summary>The fields with this player's "user_id" and "token" added.</summary>
    public JsonObject Signed(object? fields = null)
    {
        var signed = JsonSerializer.SerializeToNode(fields ?? new { })!.AsObject();
        signed.TryAdd("user_id", $"{Id}");
        signed.TryAdd("token", Token);
        return signed;
    }

    public JsonNode Post(string path, object? fields = null) => Host.Post(path, Signed(fields));
}
