using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

/// <summary>A guest in the tournaments of the first type: four entrants, two rounds of two deals, a fee of 10.</summary>
sealed class TournamentPlayer(TestServer host)
{
    public const string List = "/api/rummy-tournament";

    public RummyPlayer Table { get; } = new(host, "/rummy_tournament", status: "/api/rummy-tournament/status");
    public TestAccount Account => Table.Account;
    public long Id => Account.Id;

    public List<JsonNode> Rows(int type = 1) => Account.Post(List, new { tournament_type_id = $"{type}" }).List("tournaments");

    public JsonNode Row(long tournament) => Rows().Single(row => row["id"]!.GetValue<long>() == tournament);

    public int StatusIn(long tournament) => Row(tournament)["tournament_status"]!.GetValue<int>();

    public JsonNode Join(long tournament) => Account.Post("/api/rummy-tournament/participate", new { tournament_id = $"{tournament}" });

    /// <summary>Joins the first tournament on the list and returns its id.</summary>
    public long JoinFirst()
    {
        var id = Rows()[0]["id"]!.GetValue<long>();
        Assert.Equal(200, Join(id).Code());
        return id;
    }

    public void TakeSeat(long tournament) => Table.SitAt(new { tournament_id = $"{tournament}" });
}
