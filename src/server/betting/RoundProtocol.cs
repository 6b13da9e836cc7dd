namespace Ulvanta.Server.Betting;

/// <summary>The names and types by which a game is known on the wire. The games agree on very few of them.</summary>
/// <param name="Name">The socket namespace without its slash, and the start of its event names.</param>
/// <param name="Api">The folder of its paths under "/api/".</param>
sealed record RoundProtocol(string Name, string Api)
{
    public static readonly string[] ThreeCards = ["card1", "card2", "card3"];

    public string Namespace => "/" + Name;

    /// <summary>The key by which a card refers to its round.</summary>
    public string CardRoundKey { get; init; } = Name + "_id";

    /// <summary>The keys of <see cref="RoundOutcome.Details"/> that the current round carries, empty while they are secret.</summary>
    public string[] RoundDetails { get; init; } = [];

    /// <summary>The keys of <see cref="RoundOutcome.Details"/> that earlier rounds carry.</summary>
    public string[] PastDetails { get; init; } = ["main_card"];

    /// <summary>Which of the spots' totals travel as text; the others are whole numbers.</summary>
    public Predicate<string> IsTextTotal { get; init; } = _ => false;

    public bool OnlineIsNumber { get; init; }

    public string Path(string call) => $"/api/{Api}/{call}";
}
