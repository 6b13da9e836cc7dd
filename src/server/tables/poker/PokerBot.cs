/*
 * Picks and plays one move for the bot whose turn it is: Worth rates the hand, and Move weighs
 * that rating against chance and the price of a call.
 */
namespace Ulvanta.Server.Tables.Poker;

/// <summary>How a bot plays: from its own two cards and the board, which everybody sees.</summary>
static class PokerBot
{
    public static void Move(PokerGame game, Contender bot, Random chance)
    {
        var worth = Worth(game, bot);
        var toCall = game.ToCall(bot);
        // A pair of aces before the flop is worth 0.9 and raises with chance 0.32; at 0.5 or less
        // the bot never raises.
        var raise = chance.NextDouble() < (worth - 0.5) * 0.8;
        // With something to pay, worth is held against the pot odds: 10 to call into a pot of 30
        // gives 0.25 + 0.1, so below 0.35 the bot folds seven times in ten.
        if (toCall == 0)
        {
            if (raise)
                game.Raise(bot, game.Pot / 2);
            else
                game.Check(bot);
        }
        else if (worth < (double)(toCall / (game.Pot + toCall)) + 0.1 && chance.NextDouble() < 0.7)
            game.Fold(bot);
        else if (raise)
            game.Raise(bot, toCall + game.Pot / 2);
        else
            game.Call(bot);
    }

    /// <summary>From 0 for the weakest hands to about 1 for the strongest.</summary>
    static double Worth(PokerGame game, Contender bot)
    {
        var (first, second) = (bot.Hole[0].HighRank, bot.Hole[1].HighRank);
        if (game.Board.Count == 0)
        {
            var suited = bot.Hole[0].Suit == bot.Hole[1].Suit ? 0.05 : 0;
            // Ace and king of one suit give 27 / 28 * 0.6 + 0.05, about 0.63.
            return first == second ? 0.55 + first / 40.0 : (first + second) / 28.0 * 0.6 + suited;
        }

        var kind = PokerHand.KindOf(PokerHand.Strength([.. bot.Hole, .. game.Board]));
        // A flush, kind 5, already reaches the cap with 0.15 + 0.85, so stronger kinds are worth
        // the same.
        return Math.Min(1, 0.15 + (int)kind * 0.17 + Math.Max(first, second) / 140.0);
    }
}
