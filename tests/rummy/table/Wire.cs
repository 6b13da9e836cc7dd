using System.Text.Json.Nodes;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Rummy;

/// <summary>What the table tests share: a quiet first deal, and a look at what crossed the wire.</summary>
static class Wire
{
    public const string Status = "/api/rummy/status";

    /// <summary><see cref="StackedDeal.LosingHand"/> as it is dealt.</summary>
    public const string Dealt = "rp7 rpj rpk | bl2 bl4 bl10 blq | rs3 rs6 rsk | bp5 bp8 bpq";

    /// <summary>The player moves first and draws the ace of clubs. Nobody is close to winning.</summary>
    public static StackedDeal SlowGame { get; } = new()
    {
        Hands = [StackedDeal.LosingHand, StackedDeal.LosingHand],
        Wild = "RS9",
        Open = "BLK",
        Draws = "BLA",
        FirstTurn = 0,
    };

    extension(Player player)
    {
        public int Sent(string name) => player.Network.Sockets.EmitsOf(name).Count;

        public JsonNode LastSent(string name) => player.Network.Sockets.EmitsOf(name)[^1].Object();

        /// <summary>Replaces, or with null loses, the server's next event of this name.</summary>
        public void Garble(string name, string? json) => player.Network.Sockets.Rewrite = heard =>
        {
            if (heard.Name != name) return heard.Json;
            player.Network.Sockets.Rewrite = null;
            return json;
        };

        /// <summary>The cards on screen are the server's. Its answer is kept from the client, which would mend itself.</summary>
        public void HoldsTheServersHand()
        {
            string? reply = null;
            player.Network.Sockets.Rewrite = heard => heard.Name == "my-card" && (reply = heard.Json) is not null ? null : heard.Json;
            player.Tap("Refresh cards");
            player.Until(() => reply is not null);
            player.Network.Sockets.Rewrite = null;
            var held = JsonNode.Parse(reply!)!["cards"]!.AsArray().Select(card => ((string)card!["card"]!).ToLowerInvariant());
            Assert.Equal(held.Order(), player.Cards().Order());
        }
    }
}
