/*
 * Wraps a guest account and a socket so that tests can play rummy in single calls. Moves are
 * emitted on the socket and answered there, whereas the table's state is fetched over HTTP. A seat
 * has to be taken before the status means anything, because the table id is kept from the reply to
 * "get-table".
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

/// <summary>A guest who plays rummy over the wire alone.</summary>
sealed class RummyPlayer(TestServer host, string ns = "/rummy", TestAccount? account = null, string status = "/api/rummy/status")
{
    public TestAccount Account { get; } = account ?? host.Guest();
    public TestSocket Socket { get; private set; } = host.Connect(ns);
    public string TableId { get; private set; } = "";
    public string Id => $"{Account.Id}";

    /// <summary>
    /// Asks the server anew at each reading, and a reading can itself change what the next one
    /// shows, so keep the result when several values must belong together.
    /// </summary>
    public JsonNode Status => Account.Post(status, new { table_id = TableId, game_id = "" });
    public int GameStatus => Status["game_status"]!.GetValue<int>();
    public int Timer => Socket.Last("rummy_timer").GetValue<int>();
    public List<string> Cards => Ask("my-card").List("cards").ConvertAll(card => card.Text("card"));

    public static string Json(IEnumerable<IEnumerable<string>> groups) =>
        JsonSerializer.Serialize(groups.Select(cards => new { card_group = "5", cards }));

    /// <summary>
    /// The first two letters of a code serve as the suit: RP2 falls under RP, and a printed joker
    /// such as JKR1 under JK.
    /// </summary>
    public static string BySuit(IEnumerable<string> cards) => Json(cards.GroupBy(card => card[..2]));

    /// <summary>Emits the event and returns its reply.</summary>
    public JsonNode Ask(string name, object? fields = null)
    {
        // Only events that come after the emit are searched. The reply must be there when Emit
        // returns, and exactly once, or Single throws.
        var heard = Socket.Events.Count;
        Socket.Emit(name, Account.Signed(fields));
        return Socket.Events.Skip(heard).Single(sent => sent.Name == name).Payload!;
    }

    public RummyPlayer Sit(string boot = "80.00", int seats = 2, string? id = null) =>
        SitAt(new { boot_value = boot, no_of_players = $"{seats}", id });

    /// <summary>Sends "get-table" with exactly these fields.</summary>
    public RummyPlayer SitAt(object fields)
    {
        TableId = Ask("get-table", fields).List("table_data")[0].Text("table_id");
        return this;
    }

    /// <summary>
    /// Asks with the default boot and seats, whatever table was played before; a player who still
    /// has a seat gets that one back.
    /// </summary>
    public void Reconnect()
    {
        Socket = host.Connect(ns);
        Sit();
    }

    /// <summary>
    /// A card from the closed pile comes under the key "cards"; the reply to "get-drop-card" uses
    /// "card".
    /// </summary>
    public string Draw() => Ask("get-card").List("card").Single().Text("cards");

    /// <summary>Draws, puts that card on the finish desk, and declares the dealt hand grouped by suit.</summary>
    public JsonNode DrawAndDeclare(string name = "declare")
    {
        // Read before the draw, so the groups hold the dealt thirteen cards without the one about
        // to be thrown away.
        var json = BySuit(Cards);
        Assert.Equal(200, Ask("drop-card", new { card = Draw(), json }).Code());
        return Ask(name, new { json });
    }

    /// <summary>Makes whatever move the table is waiting for, as a bot would.</summary>
    public void PlayWell()
    {
        var status = Status;
        var judge = new Judge(Read(status.Text("joker")).Rank);
        // When it is not this player's turn, the draw is skipped and the thirteen cards are only
        // laid out for the show.
        if (status.Text("chaal") == Id)
        {
            var wanted = BotBrain.Wants(Read(status.List("drop_card")[0].Text("card")), Cards.ConvertAll(Read), judge);
            Assert.Equal(200, Ask(wanted ? "get-drop-card" : "get-card").Code());
        }

        // The hand is read again because the draw may have changed it. With fourteen cards the
        // plan names a discard; without one the groups answer another player's declaration.
        var plan = BotBrain.Arrange(Cards.Select(Read), judge);
        var json = Json(plan.Groups.Select(group => group.Select(card => card.Code)));
        Assert.Equal(200, Ask(plan.Discard is null ? "declare-back" : "drop-card", new { card = plan.Discard?.Code, json }).Code());
        // A winning discard is followed at once by the declaration with the same groups, while the
        // table still holds the turn for it.
        if (plan.Discard is not null && judge.Wins(plan.Groups))
            Assert.Equal("Success", Ask("declare", new { json }).Text("message"));

        static RummyCard Read(string code) => RummyCard.Read(code)!.Value;
    }

    /// <summary>The score, win and total of every row of the results board.</summary>
    public List<string> Board()
    {
        // Fails here if the results are not on show, before the rows are read.
        Assert.Equal(2, GameStatus);
        return Status.List("game_users").ConvertAll(user => $"{user.Text("score")} {user.Text("win")} {user.Text("total")}");
    }
}
