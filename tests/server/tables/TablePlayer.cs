using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

/// <summary>A guest who plays teen patti or poker over the wire.</summary>
sealed class TablePlayer
{
    readonly TestServer host;
    readonly bool isPoker;

    public TablePlayer(TestServer host, string ns, TestAccount? account = null)
    {
        (this.host, isPoker) = (host, ns == "/poker");
        Account = account ?? host.Guest();
        Socket = host.Connect(ns);
    }

    public TestAccount Account { get; }
    public TestSocket Socket { get; private set; }
    public string Id => $"{Account.Id}";
    public string TableId { get; private set; } = "";

    public JsonNode Status => isPoker
        ? Account.Post("/api/poker/status", new { poker_table_id = TableId, game_id = "" })
        : Account.Post("/api/game/status", new { table_id = TableId, game_id = "" });

    public int GameStatus => Status["game_status"]!.GetValue<int>();
    public string Turn => Status.Text("chaal");

    /// <summary>Emits the event and returns its one reply.</summary>
    public JsonNode Ask(string name, object? fields = null)
    {
        var heard = Socket.Events.Count;
        Socket.Emit(name, Account.Signed(fields));
        return Socket.Events.Skip(heard).Single(sent => sent.Name == name).Payload!;
    }

    /// <summary>Joins the table with that boot or small blind.</summary>
    public TablePlayer Sit(string stake = "10")
    {
        var reply = isPoker ? Ask("table-users", new { blind_1 = stake }) : Ask("get-table", new { boot_value = stake });
        Assert.Equal(200, reply.Code());
        TableId = reply.List("table_data")[0].Text(isPoker ? "poker_table_id" : "table_id");
        return this;
    }

    /// <summary>Asks for a game, and waits until it is dealt.</summary>
    public TablePlayer Start()
    {
        Ask("start-game");
        host.Advance(0.1);
        Assert.Equal(1, GameStatus);
        return this;
    }

    public void Reconnect(string stake = "10")
    {
        Socket = host.Connect(isPoker ? "/poker" : "/teenpatti");
        Sit(stake);
    }

    /// <summary>Lets time pass until it is this player's turn, or the game is over.</summary>
    public void AwaitTurn(int seconds = 120)
    {
        for (var tenth = 0; tenth < seconds * 10 && Turn != Id && GameStatus == 1; tenth++)
            host.Advance(0.1);
    }
}
