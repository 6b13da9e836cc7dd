using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>How a bot plays: from its own cards once it has seen them, and from what the whole table can see.</summary>
static class TeenPattiBot
{
    public static void Move(TeenPattiGame game, Hand bot, Random chance)
    {
        if (game.Asked is { } asked)
        {
            game.AnswerSideShow(bot, asked.Id, accept: Worth(bot) > 0.45 || chance.NextDouble() < 0.3);
            return;
        }

        // A blind bot looks at its cards sooner or later, and always before the stakes run high.
        if (!bot.Seen && (chance.NextDouble() < 0.35 || game.Stake >= game.Boot * 4))
            game.See(bot);

        // The higher the stake has climbed, the better a hand must be to stay in.
        var worth = bot.Seen ? Worth(bot) : 0.5;
        var nerve = 0.2 + 0.08 * Math.Log2((double)(game.Stake / game.Boot)) + chance.NextDouble() * 0.2;
        var isDouble = worth > 0.75 && chance.NextDouble() < 0.4;
        if (bot.Seen && worth < nerve)
            game.Pack(bot);
        else if (bot.Seen && game.Active.Count == 2 && worth > 0.55 && chance.NextDouble() < 0.5)
            game.Show(bot);
        else if (bot.Seen && game.Active.Count > 2 && game.Previous(bot).Seen && chance.NextDouble() < 0.1)
            game.AskSideShow(bot, game.Previous(bot).Id);
        else
            game.Chaal(bot, isDouble);
    }

    /// <summary>From 0 for the weakest hands to 1 for a set.</summary>
    static double Worth(Hand hand) => ThreeCardHand.KindOf(hand.Cards) switch
    {
        HandKind.HighCard => hand.Cards.Max(card => card.HighRank) / 14.0 * 0.4,
        HandKind.Pair => 0.5,
        HandKind.Colour => 0.65,
        HandKind.Sequence => 0.8,
        HandKind.PureSequence => 0.9,
        _ => 1,
    };
}
