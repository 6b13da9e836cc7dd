using Microsoft.Extensions.Logging;

namespace Ulvanta.Tables.Poker;

/// <summary>The poker table's line to the servers: the seated table's, joined with "table-users".</summary>
public sealed class PokerConnection : SeatedConnection<PokerGameData>
{
    public PokerConnection(Node owner) : base(owner, "/poker")
    {
        foreach (var name in new[] { "start-game", "chaal", "pack-game" })
        {
            On<Reply>(name, reply =>
            {
                Owner.Stage.Log.LogDebug("{Event} answered {Code}", name, reply.code);
                if (name != "start-game" && reply.code != Accepted && reply.message != "") CommonUtil.ShowToast(reply.message);
            });
        }

        // A server need not say "trigger" after a join, and whatever happened while the line was down, such as the close of
        // the game that was being played, is only learnt by asking.
        On<SocketResponse>(SeatEvent, reply =>
        {
            if (reply.code == Accepted) PullStatus();
        });
    }

    public override TableChoice Choice { get; } = new(null, Configuration.Store.Get("PokerDataTablePerClick"), "5");

    // This server reads each argument as a string that holds the JSON, in the records' field order.
    protected override bool SendsText => true;

    protected override string TimerEvent => "poker_timer";

    protected override string StatusPath => Configuration.Poker_Status;

    protected override string TableField => "poker_table_id";

    protected override string SeatEvent => "table-users";

    public void StartGame() => Send("start-game", new PokerStartGame { blind_1 = Choice.BootValue, table_id = TableId });

    /// <summary>Check (1), call (2) or raise (3) by an amount.</summary>
    public bool Chaal(int type, decimal amount, int role, int value) => Send("chaal", new PokerUserChaalData
    {
        rule = $"{role}",
        value = $"{value}",
        game_id = gameID,
        chaal_type = $"{type}",
        amount = Money.Plain(amount),
    });

    public bool Emit_Pack() => Send("pack-game", new PokerPackData());

    protected override object SeatRequest() => new PokerTableData { blind_1 = Choice.BootValue };

    protected override object LeaveRequest() => new PokerTableData();

    protected override string Farewell(PokerGameData reply) => reply.message is { Length: > 0 } why ? why : "You have left the table";

    protected override bool HasSeats(PokerGameData reply) => reply.code == Accepted && reply.table_users.Count > 0;

    protected override string GameOf(PokerGameData reply) => reply.active_game_id == 0 ? "" : $"{reply.active_game_id}";

    protected override bool GameRunning(PokerGameData reply) => reply.IsRunning;
}
