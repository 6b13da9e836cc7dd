namespace Ulvanta.Server.Rummy.Rules;

/// <summary>The cards as they lie when a game begins. The closed pile is in the order it will be drawn.</summary>
public sealed record Deal(
    IReadOnlyList<IReadOnlyList<RummyCard>> Hands, RummyCard Wild, RummyCard Open, IReadOnlyList<RummyCard> Closed, int FirstTurn)
{
    public const int HandSize = 13;

    /// <summary>Shuffles and deals. Whatever <paramref name="stacked"/> names is taken out of the pack and placed first.</summary>
    public static Deal Shuffle(int players, Random random, StackedDeal? stacked = null)
    {
        stacked ??= new StackedDeal();
        var shuffled = RummyCard.Pack.ToArray();
        random.Shuffle(shuffled);
        var pack = shuffled.ToList();

        var hands = Enumerable.Range(0, players).Select(seat => Pick(stacked.Hands.ElementAtOrDefault(seat) ?? "", HandSize)).ToList();
        var (wild, open, draws) = (Pick(stacked.Wild, 1), Pick(stacked.Open, 1), Pick(stacked.Draws, pack.Count));

        // A printed joker has no rank to make wild, and nobody may pick a joker from the open pile.
        TopUp(wild, 1, card => !card.IsPrintedJoker);
        TopUp(open, 1, card => !card.IsPrintedJoker && card.Rank != wild[0].Rank);
        hands.ForEach(hand => TopUp(hand, HandSize, _ => true));
        return new Deal(hands, wild[0], open[0], [.. draws, .. pack], (stacked.FirstTurn ?? random.Next(players)) % players);

        List<RummyCard> Pick(string codes, int most)
        {
            var cards = RummyCard.ReadAll(codes);
            return cards.Count <= most && cards.TrueForAll(pack.Remove) ? cards : throw new ArgumentException($"Cannot deal {codes}.");
        }

        void TopUp(List<RummyCard> cards, int count, Predicate<RummyCard> fits)
        {
            while (cards.Count < count)
            {
                var index = pack.FindIndex(fits);
                cards.Add(pack[index]);
                pack.RemoveAt(index);
            }
        }
    }
}
