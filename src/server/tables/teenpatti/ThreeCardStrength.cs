using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>Orders three-card hands: first by kind, then by the ranks that decide between two hands of one kind.</summary>
static class ThreeCardStrength
{
    /// <summary>The larger, the stronger; equal only for hands that tie.</summary>
    public static int Of(IReadOnlyList<Card> hand)
    {
        var kind = ThreeCardHand.KindOf(hand);
        int[] high = [.. hand.Select(card => card.HighRank).OrderDescending()];
        int[] deciding = kind switch
        {
            HandKind.Set => [high[0]],

            // A-K-Q is the best run, A-2-3 the next, and then K-Q-J down to 4-3-2.
            HandKind.Sequence or HandKind.PureSequence => [high is [14, 13, 12] ? 16 : high is [14, 3, 2] ? 15 : high[0]],
            HandKind.Pair => high[0] == high[1] ? [high[0], high[2]] : [high[1], high[0]],
            _ => high,
        };
        return deciding.Aggregate((int)kind, (value, rank) => value * 32 + rank) << (5 * (3 - deciding.Length));
    }
}
