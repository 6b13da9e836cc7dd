using CardCode = Ulvanta.Games.Cards.CardCode;
using Microsoft.Extensions.Logging;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Table;

/// <summary>
/// A rummy table's line to the servers: the seated table's, with the cards. Each kind of table names its namespace and how it asks
/// for a seat.
/// </summary>
public abstract class RummyConnection : SeatedConnection<CachetaGameData>
{
    const int Refused = 406;

    protected RummyConnection(Node owner, string custom_namespace) : base(owner, custom_namespace)
    {
        On<GameResponse>("start-game", OnStarted);
        On<JsonCardData>("my-card", OnCards);
        On<OneCard>("get-card", reply => OnDraw(reply, reply.card.FirstOrDefault()?.cards, Pile.Closed));
        On<DropCardResponse>("get-drop-card", reply => OnDraw(reply, reply.card.FirstOrDefault()?.card, Pile.Open));
        Socket.On<string>("drop-card", text => DiscardAnswered?.Invoke(Json.TryRead<OnDropCardData>(text) ?? new OnDropCardData()));
    }

    /// <summary>The whole hand as the server holds it, in lower case.</summary>
    public event Action<IReadOnlyList<string>>? CardsArrived;

    public event Action<string, Pile>? CardDrawn;

    public event Action<string>? DrawRefused;

    /// <summary>A reply that cannot be read comes as a refusal without a message.</summary>
    public event Action<OnDropCardData>? DiscardAnswered;

    /// <summary>The name of the game, for the header.</summary>
    public abstract string Title { get; }

    /// <summary>How the hand draws, puts down and declares here.</summary>
    public virtual DeclarationRules Declaring => DeclarationRules.Standard;

    /// <summary>How the table names the melds on its labels.</summary>
    public virtual MeldRules Rules => MeldRules.Standard;

    /// <summary>Whether points add up from game to game, and so belong on the seats.</summary>
    public virtual bool KeepsTotals => false;

    /// <summary>Whether the hand is shown by itself a moment after another player has declared, or only by the player's tap.</summary>
    public virtual bool DeclaresBackByItself => true;

    /// <summary>Whether the seats run the generic seat timer, which takes back a timed-out card itself, in place of the table's own.</summary>
    public virtual bool UsesGenericTimer => false;

    /// <summary>How the results board draws its rows, once the table is decided or while deals follow.</summary>
    public virtual ResultsLook LookOfResults(bool decided) => ResultsLook.Standard;

    /// <summary>How long the results board stays before the table asks for the next game.</summary>
    public virtual int ResultsSeconds => 6;

    /// <summary>The results board's countdown.</summary>
    public virtual string NextGameText(int seconds) => $"New game starts in {seconds}!";

    /// <summary>What the board says in place of a countdown once the whole table is decided; null while games follow.</summary>
    public virtual string? TableVerdict(CachetaGameData game) => null;

    /// <summary>The player has declared, rightly, wrongly or back, in this game.</summary>
    public bool declared { get; private set; }

    protected override string TimerEvent => "rummy_timer";

    protected override string StatusPath => Configuration.GameRummyStatus;

    public bool API_CALL_get_card() => Socket.Emit("get-card", new basicID());

    public bool API_CALL_get_drop_card() => Socket.Emit("get-drop-card", new basicID());

    public void API_CALL_getCardList() => Socket.Emit("my-card", new GameCardData { gameid = gameData.active_game_id });

    public bool API_CALL_drop_card(string card, string json) => Socket.Emit("drop-card", new GameCardDropData { card = card, json = json });

    public void API_CALL_pack_game(string json) => Socket.Emit("pack-game", new GamePackData { json = json });

    public void API_CALL_declare(string json) => Declare("declare", json);

    public void API_CALL_Wrongdeclare(string json) => Declare("wrong-delclare", json);

    public void API_CALL_declareBack(string json)
    {
        if (!declared && !Declare("declare-back", json)) CommonUtil.ShowToast("Declare Back Not Done");
    }

    /// <summary>Tells the server that the table is clear for the next game.</summary>
    public void StartGame() => Socket.Emit("start-game", StartRequest());

    public void ForgetGame() => (gameID, declared) = ("", false);

    public void GoToHomePage() => Exit();

    protected override object SeatRequest() => new PointRummyTableData
    {
        boot_value = Choice.BootValue,
        no_of_players = Choice.Players,
        id = Choice.Id,
    };

    protected override object LeaveRequest() => new PointRummyTableData();

    /// <summary>What "start-game" carries.</summary>
    protected virtual object StartRequest() => new basicID();

    protected override bool HasSeats(CachetaGameData reply) => reply.table_users.Count > 0;

    protected override string GameOf(CachetaGameData reply) => reply.active_game_id;

    protected override bool GameRunning(CachetaGameData reply) => reply.IsRunning;

    protected override string? WalletOf(CachetaGameData reply) => TableFold.OwnWallet(reply, Configuration.GetId());

    bool Declare(string name, string json) => declared = Socket.Emit(name, new GamePackData { json = json });

    void OnStarted(GameResponse reply)
    {
        gameID = $"{reply.game_id}";
        if (reply.code == Refused) CommonUtil.ShowToast(reply.message);
    }

    void OnCards(JsonCardData reply)
    {
        var cardNames = reply.cards.Select(dealt => dealt.card.ToLowerInvariant()).Where(CardCode.IsCard).Take(Hand.Size + 1).ToList();
        if (cardNames.Count > 0) CardsArrived?.Invoke(cardNames);
        else Owner.Stage.Log.LogDebug("Received empty or invalid card data!");
    }

    void OnDraw(Reply reply, string? askedCard, Pile pile)
    {
        if (reply.code == Accepted && askedCard is not null && CardCode.IsCard(askedCard)) CardDrawn?.Invoke(askedCard, pile);
        else DrawRefused?.Invoke(reply.code == Accepted ? "" : reply.message);
    }
}
