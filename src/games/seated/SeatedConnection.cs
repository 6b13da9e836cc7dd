using Microsoft.Extensions.Logging;

namespace Ulvanta.Games.Seated;

/// <summary>
/// A seated table's line to the servers. Moves and their replies go over the socket; the table as a whole is pulled whenever the
/// server says "trigger". The seat is asked for again on every connect, so a reconnect finds the player where they sat. Each kind
/// of table names its namespace, how it asks for a seat, where its snapshots come from and what they look like.
/// </summary>
public abstract class SeatedConnection<TSnapshot> where TSnapshot : Reply, new()
{
    protected const int Accepted = 200;
    const int NotSeated = 403;
    const float LeaveReplySeconds = 2;
    const float SeatReplySeconds = 5;

    /// <summary>The count comes every second while it runs; this much silence is a frozen server.</summary>
    const float CountSilence = 3;

    readonly StatusPoll<TSnapshot> status;
    bool in_game = true;
    bool running;
    bool leaveSent;

    protected SeatedConnection(Node owner, string custom_namespace)
    {
        Owner = owner;
        status = new StatusPoll<TSnapshot>(owner, () => StatusPath, StatusForm, OnStatus);
        Socket = new GameSocket(owner, custom_namespace);
        Socket.Connected += OnConnected;
        Socket.Disconnected += () => ConnectionChanged?.Invoke();
        Socket.Closing += () => SendLeave();

        Socket.On<string>("trigger", OnTrigger);
        Socket.On<string>(TimerEvent, OnCount);
        Socket.On<string>("leave-table", _ => Exit());
        On<SocketResponse>(SeatEvent, OnTable);
    }

    public event Action? ConnectionChanged;

    public event Func<TSnapshot, Task>? SnapshotArrived;

    /// <summary>The server's clock has moved: see <see cref="chaaltimer"/>.</summary>
    public event Action? Counted;

    /// <summary>The table that the player chose in the list.</summary>
    public abstract TableChoice Choice { get; }

    public bool IsConnected => Socket.IsConnected;

    public string TableId { get; private set; } = "";

    /// <summary>The latest snapshot.</summary>
    public TSnapshot gameData { get; private set; } = new();

    /// <summary>The server's last count: seconds to the deal, or left in the turn.</summary>
    public int chaaltimer { get; private set; } = 7;

    /// <summary>Whether the player still holds the seat: false once they have left or been sent away.</summary>
    public bool IsSeated => in_game;

    protected Node Owner { get; }

    protected GameSocket Socket { get; }

    /// <summary>The game that the status request asks about: the last one that the server named.</summary>
    protected string gameID { get; set; } = "";

    /// <summary>The event that carries the server's count every second.</summary>
    protected abstract string TimerEvent { get; }

    /// <summary>Where snapshots are posted for.</summary>
    protected abstract string StatusPath { get; }

    /// <summary>The name under which the status request carries the table's id.</summary>
    protected virtual string TableField => "table_id";

    /// <summary>The event that asks for the seat, and whose reply gives it.</summary>
    protected virtual string SeatEvent => "get-table";

    /// <summary>
    /// Whether this table's server reads every emit's argument as a string that holds its JSON, rather than as an object. The
    /// form is the table's own: tables that share these events may still read them differently.
    /// </summary>
    protected virtual bool SendsText => false;

    /// <summary>Gives up the seat. The player leaves whether or not the server answers.</summary>
    public void leave()
    {
        in_game = false;
        Owner.After(SendLeave() ? LeaveReplySeconds : 0, Exit, realTime: true);
    }

    /// <summary>Closes the line, so that no reconnect seats the player again, and leaves the table's screen.</summary>
    public void Exit()
    {
        in_game = false;
        Socket.Close();
        OpenExit();
    }

    /// <summary>Asks for a fresh snapshot at once.</summary>
    public void PullStatus() => status.Pull();

    /// <summary>What "get-table" carries.</summary>
    protected abstract object SeatRequest();

    /// <summary>What "leave-table" carries.</summary>
    protected abstract object LeaveRequest();

    /// <summary>What the player is told when the server has taken the seat away.</summary>
    protected abstract string Farewell(TSnapshot reply);

    /// <summary>False for a snapshot that says nothing about the table, which is then asked for again.</summary>
    protected abstract bool HasSeats(TSnapshot reply);

    /// <summary>The game that a snapshot is of, or "" for none.</summary>
    protected abstract string GameOf(TSnapshot reply);

    /// <summary>
    /// Whether a snapshot shows a game being played. Only then does the server count every second; between games it may fall
    /// silent, and that silence is no frozen server.
    /// </summary>
    protected abstract bool GameRunning(TSnapshot reply);

    /// <summary>The player's own wallet as a snapshot gives it, for a table whose snapshots are where the wallet comes from.</summary>
    protected virtual string? WalletOf(TSnapshot reply) => null;

    /// <summary>Sends a move in the form that this table's server reads.</summary>
    protected bool Send(string name, object payload) => SendsText ? Socket.EmitAsText(name, payload) : Socket.Emit(name, payload);

    /// <summary>Where a player goes who leaves the table.</summary>
    protected virtual void OpenExit() => GameSelection.loadscene();

    protected void On<T>(string name, Action<T> handle) where T : class => Socket.On<string>(name, text =>
    {
        if (Json.TryRead<T>(text) is { } reply) handle(reply);
        else Owner.Stage.Log.LogWarning("The reply to {Event} could not be read.", name);
    });

    /// <summary>Tells the player why, and leaves after a moment.</summary>
    protected void SendAway(string reason, float seconds)
    {
        if (!in_game) return;
        in_game = false;
        CommonUtil.ShowToast(reason);
        Owner.After(seconds, leave, realTime: true);
    }

    bool SendLeave() => leaveSent = leaveSent || Send("leave-table", LeaveRequest());

    void OnConnected()
    {
        AskForSeat();
        ConnectionChanged?.Invoke();
    }

    void AskForSeat()
    {
        // Asking again for a seat that was given up would stake the player at a new table.
        if (!in_game || !Send(SeatEvent, SeatRequest())) return;
        Owner.After(SeatReplySeconds, () =>
        {
            if (TableId == "") AskForSeat();
        });
    }

    void OnTable(SocketResponse reply)
    {
        if (reply.code != Accepted) SendAway(reply.message, 1.5f);
        else if (reply.table_data is [var seat, ..]) TableId = seat.table_id is { Length: > 0 } id ? id : seat.poker_table_id;
    }

    void OnCount(string text)
    {
        if (!int.TryParse(text, out var count)) return;
        chaaltimer = count;
        Watch(count > 0 && running);
        Counted?.Invoke();
    }

    void Watch(bool due)
    {
        if (due) Socket.ExpectWithin(CountSilence);
        else Socket.ExpectNothing();
    }

    void OnTrigger(string text)
    {
        if (text != "call_status") gameID = text;
        status.Pull();
    }

    Form? StatusForm() => !in_game || TableId == "" ? null : new Form
    {
        { "user_id", Configuration.GetId() },
        { TableField, TableId },
        { "game_id", gameID },
        { "token", Configuration.GetToken() },
    };

    bool OnStatus(TSnapshot reply, Action<string> storeWallet)
    {
        if (reply.code == NotSeated)
        {
            SendAway(Farewell(reply), 2);
        }
        else if (!HasSeats(reply))
        {
            return false;
        }
        else if (in_game)
        {
            gameData = reply;
            if (GameOf(reply) is { Length: > 0 } game) gameID = game;
            if (WalletOf(reply) is { } wallet) storeWallet(wallet);

            // A game's first count can come before the snapshot that shows it running, so the watch starts with the game too.
            if (GameRunning(reply) != running) Watch(running = !running);
            Owner.Run(() => SnapshotArrived?.Invoke(reply) ?? Task.CompletedTask);
        }

        return true;
    }
}
