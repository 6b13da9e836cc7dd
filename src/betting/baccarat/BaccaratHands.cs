using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.Baccarat;

/// <summary>Whose cards are whose, and what they score. The server names the winner; this only explains it.</summary>
public static class BaccaratHands
{
    /// <summary>Cards come in dealing order, two each in turn. A fifth is the player's only if the player's two call for one.</summary>
    public static (string[] Player, string[] Banker) Split(Round round)
    {
        string[] player = [round.Card(0), round.Card(2)];
        string[] banker = [round.Card(1), round.Card(3)];
        return round.Status.game_cards.Count switch
        {
            < 5 => (player, banker),
            > 5 => ([.. player, round.Card(4)], [.. banker, round.Card(5)]),
            _ when Score(player) <= 5 => ([.. player, round.Card(4)], banker),
            _ => (player, [.. banker, round.Card(4)]),
        };
    }

    /// <summary>The last digit of the sum. Null when a card is unknown, since no score is better than a wrong one.</summary>
    public static int? Score(IEnumerable<string> hand) => hand.Aggregate((int?)0, (sum, code) => sum + Points(Card.Read(code))) % 10;

    static int? Points(Card? card) => card?.Rank switch { Card.Ace => 1, >= 10 => 0, var pips => pips };
}
