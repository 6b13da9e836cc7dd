using Microsoft.Extensions.Logging;

namespace Ulvanta.Tables.TeenPatti;

/// <summary>The teen patti table's line to the servers: the seated table's, with the moves of teen patti.</summary>
public sealed class TeenPattiConnection : SeatedConnection<TPGameResponseData>
{
    const int Started = 409;
    const int Refused = 406;
    const float ShortLeaveSeconds = 2;

    public TeenPattiConnection(Node owner) : base(owner, "/teenpatti")
    {
        On<TPGameResponse>("start-game", OnStarted);
        On<Reply>("chaal", OnChaal);
        On<Reply>("see-card", _ => PullStatus());
        On<Reply>("slide-show", reply => Answered?.Invoke("slide-show", reply));
        On<Reply>("do-slide-show", reply => Answered?.Invoke("do-slide-show", reply));
        On<Reply>("pack-game", reply => Answered?.Invoke("pack-game", reply));
        On<Reply>("show-game", reply => Answered?.Invoke("show-game", reply));
        On<SocketResponse>("get-table", reply =>
        {
            if (reply.code == Accepted) Seated?.Invoke();
        });
    }

    /// <summary>The server has given the seat, at the first connect or again after a cut.</summary>
    public event Action? Seated;

    /// <summary>Every move's reply, by the name of the move.</summary>
    public event Action<string, Reply>? Answered;

    public override TableChoice Choice { get; } = new(Configuration.GetTableID(), Configuration.Gettpboot(), "5");

    // This server reads each argument as a string that holds the JSON, in the records' field order.
    protected override bool SendsText => true;

    protected override string TimerEvent => "timer";

    protected override string StatusPath => Configuration.GameTeenPattiStatus;

    public void StartGame() => Send("start-game", new TPTableuserData());

    /// <summary>A chaal at the single (0) or double (1) stake, with the table's bot marker.</summary>
    public bool Chaal(int value, string bot) => Send("chaal", new TPUserChaalData { plus = $"{value}", bot = bot });

    public bool SeeGame() => Send("see-card", new TPTableuserData());

    public bool CALL_Pack() => Send("pack-game", new PackData());

    public bool GameSideShow(string previous) => Send("slide-show", new TPSlideShowData { prev_user_id = previous });

    public bool AnswerSideShow(string id, bool yes) => Send("do-slide-show", new TPemitslideshowData { slide_id = id, type = yes ? "1" : "0" });

    public bool ShowGame() => Send("show-game", new TPTableuserData());

    /// <summary>A private table's keys go with the seat.</summary>
    public void Forget()
    {
        foreach (var key in new[] { "create", "join", "table_id" }) Configuration.Store.Delete(key);
    }

    protected override object SeatRequest() => new TPTableData();

    protected override object LeaveRequest()
    {
        Forget();
        return new TabbleData();
    }

    protected override string Farewell(TPGameResponseData reply) => reply.message is { Length: > 0 } why ? why : "You have left the table";

    // Only a full snapshot is drawn: any other answer would empty every seat.
    protected override bool HasSeats(TPGameResponseData reply) => reply.code == Accepted && reply.table_users.Count > 0;

    protected override string GameOf(TPGameResponseData reply) => reply.active_game_id;

    protected override bool GameRunning(TPGameResponseData reply) => reply.IsRunning;

    protected override string? WalletOf(TPGameResponseData reply) => TableFold.OwnWallet(reply, Configuration.GetId());

    void OnStarted(TPGameResponse reply)
    {
        if (reply.code == Refused)
        {
            SendAway("Insufficient Coins", 0);
        }
        else if (reply.code == Started)
        {
            gameID = $"{reply.game_id}";
            PullStatus();
        }
    }

    /// <summary>The reply's code decides: a wallet or an id that happens to hold "406" is no refusal.</summary>
    void OnChaal(Reply reply)
    {
        if (reply.code == Accepted) return;
        Owner.Stage.Log.LogInformation("A chaal was refused: {Message}", reply.message);
        if (Money.Parse(Configuration.GetWallet()) < Money.Parse(gameData.table_amount)) SendAway("Insufficient Coins", ShortLeaveSeconds);
        else CommonUtil.ShowToast(reply.message);
    }
}
