/*
 * Fits TeenPattiGame into the CardTable life cycle: Begin deals a game, Awaiting and IsOver report
 * how it stands, Shares divides the pot and Clear removes the game. Timeouts, departures and bot
 * moves use the same game methods as the players' own moves.
 */
namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>A teen patti table: five seats, one game at a time.</summary>
sealed class TeenPattiTable(TableHall hall, long id, TableTerms terms) : CardTable(hall, id, terms)
{
    public const int SeatCount = 5;
    const int TurnSeconds = 30;
    const int AnswerSeconds = 10;

    public TeenPattiGame? Game { get; private set; }

    protected override string TimerEvent => "timer";

    protected override bool IsOver => Game?.IsOver ?? false;

    /// <summary>
    /// The last number tells one wait from the next. After 7 moves it is 15 while a side show waits
    /// and 14 for a turn. Declining logs no move, so only the added 1 separates the answer's wait
    /// from the turn that follows.
    /// </summary>
    protected override Awaited? Awaiting => Game switch
    {
        null or { IsOver: true } => null,
        { Asked: { } asked } => new Awaited(asked.To.Seat, AnswerSeconds, Game.MovesMade * 2 + 1),
        _ => new Awaited(Game.Turn!.Seat, TurnSeconds, Game.MovesMade * 2),
    };

    /// <summary>Refuses when the player has no hand in the running game.</summary>
    public Hand HandOf(TableSeat seat) =>
        Game is { IsOver: false } game ? game.Of(seat.Id) : throw new Refusal("Please wait for the next game");

    /// <summary>
    /// The constructor collects every boot through this callback before Game is assigned, so an
    /// exception from the purse leaves Game unchanged.
    /// </summary>
    protected override void Begin(IReadOnlyList<TableSeat> players, Purse purse) =>
        Game = new TeenPattiGame(GameId, players, Terms.Stake, Hall.Shuffles, (hand, amount) => purse.Take(hand.Seat, amount));

    protected override IReadOnlyDictionary<TableSeat, decimal> Shares() => Game!.Shares();

    protected override void Quit(TableSeat seat)
    {
        if (Game!.Players.FirstOrDefault(hand => hand.Seat == seat) is { Packed: false } hand)
            Game.Pack(hand);
    }

    protected override void TimeOut(TableSeat seat)
    {
        var hand = Game!.Of(seat.Id);
        // An unanswered side show counts as declined, and the asked player stays in the game; only
        // a missed turn packs the hand.
        if (Game.Asked is { } asked && asked.To == hand)
            Game.AnswerSideShow(hand, asked.Id, accept: false);
        else
            Game.Pack(hand, timedOut: true);
    }

    protected override void BotMove(TableSeat bot) => TeenPattiBot.Move(Game!, Game!.Of(bot.Id), Hall.Chance);

    protected override void Clear() => Game = null;
}
