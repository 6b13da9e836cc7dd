/*
 * Fits a PokerGame into the CardTable life cycle. Begin builds a game from the seated players, and
 * the answers about whose move is awaited, whether play is over and how the pot is shared are read
 * from Game. Timeouts, departures and bot moves become calls on that same game. Game is null
 * before the first Begin and after Clear, so the members that write Game! need a game to be there.
 */
namespace Ulvanta.Server.Tables.Poker;

/// <summary>A poker table: five seats, the dealer's button moving on by one seat each game.</summary>
sealed class PokerTable(TableHall hall, long id, TableTerms terms) : CardTable(hall, id, terms)
{
    public const int SeatCount = 5;
    const int TurnSeconds = 30;

    /// <summary>
    /// Seat position of the latest dealer. Clear leaves it alone, so the button moves on from game
    /// to game.
    /// </summary>
    int lastDealer;

    public PokerGame? Game { get; private set; }

    protected override string TimerEvent => "poker_timer";

    protected override bool IsOver => Game?.IsOver ?? false;

    protected override Awaited? Awaiting => Game is { Turn: { } turn } ? new Awaited(turn.Seat, TurnSeconds, Game.MovesMade) : null;

    /// <summary>1 for the dealer, 2 and 3 for the small and big blinds, 0 for anybody else.</summary>
    public int RoleOf(TableSeat seat) => Game switch
    {
        null => 0,
        _ when Game.Players[0].Seat == seat => 1,
        _ when Game.SmallBlindHolder.Seat == seat => 2,
        _ when Game.BigBlindHolder.Seat == seat => 3,
        _ => 0,
    };

    /// <summary>Refuses when the player has no hand in the running game.</summary>
    public Contender HandOf(TableSeat seat) =>
        Game is { IsOver: false } game ? game.Of(seat.Id) : throw new Refusal("Please wait for the next game");

    protected override void Begin(IReadOnlyList<TableSeat> players, Purse purse)
    {
        // Relies on players being sorted by position. After a dealer at 2, seats 1, 2 and 4 give
        // 4; after 4 nobody is higher, so players[0] at 1 deals.
        var dealer = players.FirstOrDefault(seat => seat.Position > lastDealer) ?? players[0];
        lastDealer = dealer.Position;
        // Rotates the list to put the dealer first, because RoleOf takes Players[0] for the
        // dealer: 1, 2, 4 with dealer 4 becomes 4, 1, 2.
        var order = players.SkipWhile(seat => seat != dealer).Concat(players.TakeWhile(seat => seat != dealer));
        Game = new PokerGame(GameId, [.. order.Select(seat => (seat, decimal.Floor(purse.Available(seat))))], Terms.Stake, Hall.Shuffles,
            (player, amount) => purse.Take(player.Seat, amount));
    }

    protected override IReadOnlyDictionary<TableSeat, decimal> Shares() => Game!.Shares;

    protected override void Quit(TableSeat seat)
    {
        // A seat without a hand, or with one already folded, has nothing left to fold.
        if (Game!.Players.FirstOrDefault(player => player.Seat == seat) is { Folded: false } player)
            Game.Fold(player);
    }

    protected override void TimeOut(TableSeat seat) => Game!.Fold(Game.Of(seat.Id), timedOut: true);

    protected override void BotMove(TableSeat bot) => PokerBot.Move(Game!, Game!.Of(bot.Id), Hall.Chance);

    protected override void Clear() => Game = null;
}
