/*
 * Compares the games' hand ranking with a slow, simple judge written here. `JudgeThree` and
 * `JudgeFive` look a hand up among listed runs and counts of equal ranks, `JudgeBest` tries every
 * five cards, and `Compare` orders the verdicts. Three-card hands are checked over the whole deck,
 * longer ones on random deals and planted cases, and the labels through `OwnHand`. In both the
 * lower kind number is the better.
 */
using CsCheck;
using Ulvanta.Games.Cards;

namespace Ulvanta.Tests.Games;

/// <summary>The ranks agree with a judge that knows nothing but the definitions and tries every way of picking the cards.</summary>
public sealed class HandRankTests
{
    static readonly string[] Suits = ["rp", "bl", "rs", "bp"];
    /// <summary>
    /// `Range` takes a start and a count, so the ranks run from 2 to 14, the ace being 14, and 4
    /// suits of 13 make 52 cards.
    /// </summary>
    static readonly Card[] Deck = [.. Suits.SelectMany(suit => Enumerable.Range(2, 13).Select(rank => new Card(suit, rank)))];

    [Theory]
    [InlineData("bla rs2 bp3", "SEQUENCE", 3)]
    [InlineData("rsq rsk rsa", "PURE SEQUENCE", 2)]
    [InlineData("rsk bla bp2", "HIGH CARD", 6)]
    [InlineData("rs7 bl7 bp7", "SET", 1)]
    [InlineData("rs7 bl7 bp9", "PAIR", 5)]
    [InlineData("rs2 rs7 rs_J", "COLOR", 4)]
    [InlineData("bpk RS_K", "PAIR", 9)]
    [InlineData("bpk rsq", "HIGH CARD", 10)]
    [InlineData("rs5 bl5 bp5 rs2 bl9", "THREE OF KIND", 7)]
    [InlineData("rs5 bl5 bp5 rs9 bl9", "FULL HOUSE", 4)]
    [InlineData("rs5 bl5 bp9 rs9 blk", "TWO PAIR", 8)]
    [InlineData("bla rs2 bp3 rs4 bl5", "STRAIGHT", 6)]
    [InlineData("blq rsk bpa rs2 bl3", "HIGH CARD", 10)]
    [InlineData("rs2 rs7 rs9 rsj rsk bl3", "FLUSH", 5)]
    [InlineData("rs2 bl3 bp4 rs5 bl6 rsk rpk", "STRAIGHT", 6)]
    [InlineData("rp9 rp10 rpj rpq rpk bla", "STRAIGHT FLUSH", 2)]
    [InlineData("rp10 rpj rpq rpk rpa bla bpa", "STRAIGHT FLUSH", 1)]
    [InlineData("bp4 rp4 rs4 bl4 bla", "FOUR OF A KIND", 3)]
    public void The_own_hand_label_names_the_kind_and_its_number(string codes, string label, int number)
    {
        var hand = codes.Split(' ');
        // The number of codes picks the game: three are teen patti, any other count poker. So
        // "HIGH CARD" is 6 in one and 10 in the other, and two cards can already be a pair.
        var strength = hand.Length == 3 ? OwnHand.TeenPatti(hand) : OwnHand.Poker(hand);

        Assert.Equal((label, number), (strength?.Category.Label, strength?.Category.Number));
    }

    /// <summary>
    /// The last case is a proper card, but a single one: it goes to `Poker` and gets no strength
    /// either.
    /// </summary>
    [Theory]
    [InlineData("rs1 bl2 bp3")]
    [InlineData("rs2 bl3 jkr1")]
    [InlineData("rs2")]
    public void A_code_that_names_no_card_leaves_the_label_as_it_was(string codes) =>
        Assert.Null(codes.Split(' ').Length == 3 ? OwnHand.TeenPatti(codes.Split(' ')) : OwnHand.Poker(codes.Split(' ')));

    [Fact]
    public void Every_three_card_hand_ranks_and_ties_as_the_judge_says()
    {
        // All 52 · 51 · 50 / 6 = 22,100 hands, which is also the sum of the six counts below.
        var hands = Choose(Deck, 3).Select(hand => (Hand: hand, Ours: ThreeCardHand.Rank(hand), Judged: JudgeThree(hand))).ToList();

        // How many of each kind a deck holds, from the smallest and best.
        Assert.Equal([52, 48, 720, 1096, 3744, 16440], hands.CountBy(hand => hand.Ours.Category.Number).OrderBy(kind => kind.Key).Select(kind => kind.Value));
        Assert.All(hands, hand => Assert.Equal(hand.Judged.Number, hand.Ours.Category.Number));
        AssertSameOrder(hands.Select(hand => (hand.Ours, hand.Judged)));
    }

    [Fact]
    public void The_best_five_of_five_to_seven_cards_is_the_best_that_any_five_of_them_make()
    {
        // Both hands are cut from one shuffled deck, so they never share a card.
        var twoHands = Gen.Int[5, 7].SelectMany(mine => Gen.Int[5, 7].SelectMany(theirs =>
            Gen.Shuffle(Deck).Select(deck => (Mine: deck[..mine], Theirs: deck[mine..(mine + theirs)]))));

        twoHands.Sample(hands =>
        {
            var (mine, theirs) = (BestFive.Of(hands.Mine), BestFive.Of(hands.Theirs));
            var (judgedMine, judgedTheirs) = (JudgeBest(hands.Mine), JudgeBest(hands.Theirs));

            Assert.Equal(Said(judgedMine.Number, judgedMine.Ranks), Said(mine.Category.Number, mine.Ranks));
            // `CompareTo` promises only a sign, not a size, so it is reduced to -1, 0 or 1 like
            // the judge's answer.
            Assert.Equal(Compare(judgedMine, judgedTheirs), Math.Sign(mine.CompareTo(theirs)));
        }, iter: 20_000, print: hands => $"{Text(hands.Mine)} against {Text(hands.Theirs)}");
    }

    [Fact]
    public void Rare_hands_are_found_among_seven_cards()
    {
        // Random deals seldom hold these, so each is planted among cards that tempt a wrong answer.
        (string Cards, int Number, int[] Ranks)[] cases =
        [
            ("bla bl2 bl3 bl4 bl5 bl6 rs7", 2, [6]),
            ("bla bl2 bl3 bl4 bl5 rsk rsq", 2, [5]),
            ("rs9 bp9 bl9 rp9 rs5 bl5 bp5", 3, [9, 5]),
            ("rs9 bp9 bl9 rp5 rs5 bl5 bpk", 4, [9, 5]),
            ("rs9 bp9 rp4 rs4 bl2 bp2 rsa", 8, [9, 4, 14]),
            ("rsa bl2 bp3 rs4 bl5 bp6 rp7", 6, [7]),
            ("rsk blq bpa rs2 bl3 bp4 rp9", 10, [14, 13, 12, 9, 4]),
        ];

        // The first case holds a straight to 7 but must give the straight flush to 6. In the
        // second the ace counts low, so the top is 5. Three pairs keep the best two and take the
        // ace, not a 2, as the fifth card. King, queen, ace, 2, 3 is no run.
        Assert.All(cases, planted =>
        {
            var best = OwnHand.Poker(planted.Cards.Split(' '))!.Value;
            Assert.Equal(Said(planted.Number, planted.Ranks), Said(best.Category.Number, best.Ranks));
        });
    }

    static void AssertSameOrder(IEnumerable<(HandStrength Ours, Judgement Judged)> hands)
    {
        // After sorting weakest first, comparing neighbours is enough: 22,099 checks instead of
        // some 244 million pairs. Ties are checked too, since equal verdicts must give 0.
        var sorted = hands.OrderBy(hand => hand.Judged, Comparer<Judgement>.Create(Compare)).ToList();
        Assert.All(sorted.Zip(sorted.Skip(1)), pair =>
            Assert.Equal(Compare(pair.Second.Judged, pair.First.Judged), Math.Sign(pair.Second.Ours.CompareTo(pair.First.Ours))));
    }

    /// <summary>A kind by its number, 1 the best, and what breaks a tie within it, compared in order.</summary>
    sealed record Judgement(int Number, int[] Ranks);

    /// <summary>
    /// The signs are opposite on purpose: a lower number wins, but a higher rank does. Within one
    /// kind both lists have the same length, so `Zip` drops nothing. [9, 4] against [9, 7] gives
    /// -1.
    /// </summary>
    static int Compare(Judgement a, Judgement b) =>
        a.Number != b.Number ? Math.Sign(b.Number - a.Number)
            : a.Ranks.Zip(b.Ranks).Select(pair => Math.Sign(pair.First - pair.Second)).FirstOrDefault(sign => sign != 0);

    // The runs, lowest first: teen patti holds A-2-3 second only to A-K-Q; poker holds A-2-3-4-5 the lowest.
    static readonly string[] ThreeRuns = ["234", "345", "456", "567", "678", "789", "89T", "9TJ", "TJQ", "JQK", "A23", "QKA"];
    /// <summary>
    /// Each run ends in the card that ranks it, so "A2345" has 5 as its top. In the three-card list
    /// above it is the position that ranks a run.
    /// </summary>
    static readonly string[] FiveRuns = ["A2345", "23456", "34567", "45678", "56789", "6789T", "789TJ", "89TJQ", "9TJQK", "TJQKA"];

    /// <summary>
    /// The length of `byCount` is the number of different ranks: 1 for a set, 2 for a pair. A run
    /// breaks ties by its position, so A-2-3 of one suit is kind 2 with [10], just below A-K-Q with
    /// [11].
    /// </summary>
    static Judgement JudgeThree(Card[] hand)
    {
        var run = Array.FindIndex(ThreeRuns, run => SameRanks(run, hand));
        var flush = hand.All(card => card.Suit == hand[0].Suit);
        var byCount = ByCount(hand);
        return (byCount.Length, run >= 0, flush) switch
        {
            (1, _, _) => new(1, byCount),
            (_, true, true) => new(2, [run]),
            (_, true, false) => new(3, [run]),
            (3, _, true) => new(4, byCount),
            (2, _, _) => new(5, byCount),
            _ => new(6, byCount),
        };
    }

    /// <summary>
    /// Needs at least five cards; seven give 21 picks.
    /// </summary>
    static Judgement JudgeBest(Card[] cards) =>
        Choose(cards, 5).Select(JudgeFive).Aggregate((best, next) => Compare(next, best) > 0 ? next : best);

    static Judgement JudgeFive(Card[] five)
    {
        var run = Array.FindIndex(FiveRuns, run => SameRanks(run, five));
        var top = run < 0 ? 0 : Rank(FiveRuns[run][^1]);
        var flush = five.All(card => card.Suit == five[0].Suit);
        var counts = string.Concat(five.CountBy(card => card.Rank).Select(rank => rank.Value).OrderDescending());
        var byCount = ByCount(five);
        // The first arm that fits wins, so their order matters: both kinds of straight flush must
        // come before the plain flush and straight. 9 9 4 4 A has counts "221" and becomes kind 8
        // with [9, 4, 14].
        return (counts, run >= 0, flush) switch
        {
            (_, true, true) when top == 14 => new(1, [top]),
            (_, true, true) => new(2, [top]),
            ("41", _, _) => new(3, byCount),
            ("32", _, _) => new(4, byCount),
            (_, _, true) => new(5, byCount),
            (_, true, _) => new(6, [top]),
            ("311", _, _) => new(7, byCount),
            ("221", _, _) => new(8, byCount),
            ("2111", _, _) => new(9, byCount),
            _ => new(10, byCount),
        };
    }

    /// <summary>Each rank once, the most frequent first and, among as frequent, the highest.</summary>
    static int[] ByCount(Card[] cards) =>
        [.. cards.CountBy(card => card.Rank).OrderByDescending(rank => rank.Value).ThenByDescending(rank => rank.Key).Select(rank => rank.Key)];

    /// <summary>
    /// Both sides are sorted, so neither the order of the cards nor the ace's place in the run
    /// matters. A hand with a pair matches no run, as runs repeat no rank.
    /// </summary>
    static bool SameRanks(string run, Card[] cards) =>
        run.Select(Rank).Order().SequenceEqual(cards.Select(card => card.Rank).Order());

    /// <summary>
    /// '2' is at index 0 and gives 2, 'T' gives 10 and 'A' 14, the same scale as the deck's.
    /// </summary>
    static int Rank(char name) => "23456789TJQKA".IndexOf(name) + 2;

    /// <summary>
    /// Takes each card in turn as the first and picks the rest only from those after it, so no set
    /// comes twice. `first` stops where too few cards would remain, and a count of 0 yields one
    /// empty pick, which ends the recursion.
    /// </summary>
    static IEnumerable<Card[]> Choose(Card[] cards, int count) => count == 0
        ? [[]]
        : Enumerable.Range(0, cards.Length - count + 1)
            .SelectMany(first => Choose(cards[(first + 1)..], count - 1).Select(rest => (Card[])[cards[first], .. rest]));

    static string Said(int number, IEnumerable<int> ranks) => $"{number}: {string.Join(" ", ranks)}";

    static string Text(Card[] cards) => string.Join(" ", cards.Select(card => $"{card.Suit}{Card.NameOf(card.Rank)}"));
}
