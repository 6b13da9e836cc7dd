using CardCode = Ulvanta.Games.Cards.CardCode;
using Microsoft.Extensions.Logging;
using Ulvanta.Rummy.Engine;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Table;

/// <summary>
/// A table's line to the servers. Moves and their replies go over the socket; the table as a whole is pulled whenever the server
/// says "trigger". Each kind of table names its namespace and how it asks for a seat.
/// </summary>
public abstract class RummyConnection
{
    const int Accepted = 200;
    const int NotSeated = 403;
    const int Refused = 406;
    const float LeaveReplySeconds = 2;
    const float SeatReplySeconds = 5;

    readonly Node owner;
    readonly GameSocket socket;
    readonly StatusPoll status;
    string gameID = "";
    bool in_game = true;
    bool leaveSent;

    protected RummyConnection(Node owner, string custom_namespace)
    {
        this.owner = owner;
        status = new StatusPoll(owner, StatusForm, OnStatus);
        socket = new GameSocket(owner, custom_namespace);
        socket.Connected += OnConnected;
        socket.Disconnected += () => ConnectionChanged?.Invoke();
        socket.Closing += () => SendLeave();

        socket.On<string>("trigger", OnTrigger);
        socket.On<string>("rummy_timer", OnCount);
        socket.On<string>("leave-table", _ => GoToHomePage());
        On<SocketResponse>("get-table", OnTable);
        On<GameResponse>("start-game", OnStarted);
        On<JsonCardData>("my-card", OnCards);
        On<OneCard>("get-card", reply => OnDraw(reply, reply.card.FirstOrDefault()?.cards, Pile.Closed));
        On<DropCardResponse>("get-drop-card", reply => OnDraw(reply, reply.card.FirstOrDefault()?.card, Pile.Open));
        socket.On<string>("drop-card", text => DiscardAnswered?.Invoke(Json.TryRead<OnDropCardData>(text) ?? new OnDropCardData()));
    }

    public event Action? ConnectionChanged;

    public event Func<CachetaGameData, Task>? SnapshotArrived;

    /// <summary>The server's clock has moved: see <see cref="chaaltimer"/>.</summary>
    public event Action? Counted;

    /// <summary>The whole hand as the server holds it, in lower case.</summary>
    public event Action<IReadOnlyList<string>>? CardsArrived;

    public event Action<string, Pile>? CardDrawn;

    public event Action<string>? DrawRefused;

    /// <summary>A reply that cannot be read comes as a refusal without a message.</summary>
    public event Action<OnDropCardData>? DiscardAnswered;

    /// <summary>The name of the game, for the header.</summary>
    public abstract string Title { get; }

    /// <summary>The table that the player chose in the list.</summary>
    public abstract PointRummyTableData Choice { get; }

    /// <summary>Whether points add up from game to game, and so belong on the seats.</summary>
    public virtual bool KeepsTotals => false;

    public bool IsConnected => socket.IsConnected;

    public string TableId { get; private set; } = "";

    /// <summary>The latest snapshot.</summary>
    public CachetaGameData gameData { get; private set; } = new();

    /// <summary>The server's last count: seconds to the deal, or left in the turn.</summary>
    public int chaaltimer { get; private set; } = 7;

    /// <summary>The player has declared, rightly, wrongly or back, in this game.</summary>
    public bool declared { get; private set; }

    public bool API_CALL_get_card() => socket.Emit("get-card", new basicID());

    public bool API_CALL_get_drop_card() => socket.Emit("get-drop-card", new basicID());

    public void API_CALL_getCardList() => socket.Emit("my-card", new GameCardData { gameid = gameData.active_game_id });

    public bool API_CALL_drop_card(string card, string json) => socket.Emit("drop-card", new GameCardDropData { card = card, json = json });

    public void API_CALL_pack_game(string json) => socket.Emit("pack-game", new GamePackData { json = json });

    public void API_CALL_declare(string json) => Declare("declare", json);

    public void API_CALL_Wrongdeclare(string json) => Declare("wrong-delclare", json);

    public void API_CALL_declareBack(string json)
    {
        if (!declared && !Declare("declare-back", json)) CommonUtil.ShowToast("Declare Back Not Done");
    }

    /// <summary>Tells the server that the table is clear for the next game.</summary>
    public void StartGame() => socket.Emit("start-game", new basicID());

    public void ForgetGame() => (gameID, declared) = ("", false);

    /// <summary>Gives up the seat. The player gets home whether or not the server answers.</summary>
    public void leave()
    {
        in_game = false;
        owner.After(SendLeave() ? LeaveReplySeconds : 0, GoToHomePage, realTime: true);
    }

    public void GoToHomePage()
    {
        in_game = false;
        socket.Close();
        GameSelection.loadscene();
    }

    /// <summary>What the player is told when the server has taken the seat away.</summary>
    protected abstract string Farewell(Reply reply);

    void On<T>(string name, Action<T> handle) where T : class => socket.On<string>(name, text =>
    {
        if (Json.TryRead<T>(text) is { } reply) handle(reply);
        else owner.Stage.Log.LogWarning("The reply to {Event} could not be read.", name);
    });

    bool Declare(string name, string json) => declared = socket.Emit(name, new GamePackData { json = json });

    bool SendLeave() => leaveSent = leaveSent || socket.Emit("leave-table", new PointRummyTableData());

    void SendAway(string reason, float seconds)
    {
        if (!in_game) return;
        in_game = false;
        CommonUtil.ShowToast(reason);
        owner.After(seconds, leave, realTime: true);
    }

    void OnConnected()
    {
        AskForSeat();
        ConnectionChanged?.Invoke();
    }

    void AskForSeat()
    {
        // Asking again for a seat that was given up would stake the player at a new table.
        if (!in_game || !socket.Emit("get-table", Choice)) return;
        owner.After(SeatReplySeconds, () =>
        {
            if (TableId == "") AskForSeat();
        });
    }

    void OnTable(SocketResponse reply)
    {
        if (reply.code != Accepted) SendAway(reply.message, 1.5f);
        else if (reply.table_data is [var seat, ..]) TableId = seat.table_id;
    }

    void OnStarted(GameResponse reply)
    {
        gameID = $"{reply.game_id}";
        if (reply.code == Refused) CommonUtil.ShowToast(reply.message);
    }

    void OnCount(string text)
    {
        if (!int.TryParse(text, out var count)) return;
        chaaltimer = count;
        Counted?.Invoke();
    }

    void OnTrigger(string text)
    {
        if (text != "call_status") gameID = text;
        status.Pull();
    }

    Form? StatusForm() => !in_game || TableId == "" ? null : new Form
    {
        { "user_id", Configuration.GetId() },
        { "table_id", TableId },
        { "game_id", gameID },
        { "token", Configuration.GetToken() },
    };

    /// <summary>False for a reply that says nothing about the table.</summary>
    bool OnStatus(CachetaGameData reply)
    {
        if (reply.code == NotSeated)
        {
            SendAway(Farewell(reply), 2);
        }
        else if (reply.table_users.Count == 0)
        {
            return false;
        }
        else if (in_game)
        {
            gameData = reply;
            if (reply.active_game_id != "") gameID = reply.active_game_id;
            owner.Run(() => SnapshotArrived?.Invoke(reply) ?? Task.CompletedTask);
        }

        return true;
    }

    void OnCards(JsonCardData reply)
    {
        var cardNames = reply.cards.Select(dealt => dealt.card.ToLowerInvariant()).Where(CardCode.IsCard).Take(Hand.Size + 1).ToList();
        if (cardNames.Count > 0) CardsArrived?.Invoke(cardNames);
        else owner.Stage.Log.LogDebug("Received empty or invalid card data!");
    }

    void OnDraw(Reply reply, string? askedCard, Pile pile)
    {
        if (reply.code == Accepted && askedCard is not null && CardCode.IsCard(askedCard)) CardDrawn?.Invoke(askedCard, pile);
        else DrawRefused?.Invoke(reply.code == Accepted ? "" : reply.message);
    }
}
