/*
 * Tests the standard meld rules in three ways: against written examples with 9 as the wild rank,
 * against a slow search through all runs and sets, and against the server's own Judge. The
 * examples fix labels, points and the JSON. The two random tests take their groups from NearMeld,
 * which bends a planned meld a little so that valid and invalid groups both turn up often.
 */
using Ulvanta.Rummy.Rules;
using Ulvanta.Server.Rummy.Rules;
using Card = Ulvanta.Rummy.Rules.Card;

namespace Ulvanta.Tests.Rummy;

public class MeldRulesTests
{
    const int Wild = 9;

    static readonly string[] Suits = ["rp", "bl", "rs", "bp"];
    /// <summary>
    /// The ace stands at both ends, so a 2 3 and q k a can be read off as runs but k a 2 cannot.
    /// </summary>
    static readonly string[] Ladder = "a 2 3 4 5 6 7 8 9 10 j q k a".Split(' ');

    /// <summary>
    /// Ace, jack, queen and king count 10, jokers and wild cards 0: ace to 7 makes 10 + 27 = 37,
    /// and three wild 9s make Invalid (0). The wild 9 still counts as itself in bp8 bp9 bp10, which
    /// stays pure. Elsewhere it fills a gap, as in bp10 jkr1 jkr2 rp9 bpa, where three cards stand
    /// for j q k. A set takes only one such card, so bp7 rp7 jkr1 rs9 fails.
    /// </summary>
    [Theory]
    [InlineData("rpa rp2 rp3", "Pure Sequence(15)")]
    [InlineData("RP_Q rpk rpa", "Pure Sequence(30)")]
    [InlineData("rpa rp2 rp3 rp4 rp5 rp6 rp7", "Pure Sequence(37)")]
    [InlineData("bp8 bp9 bp10", "Pure Sequence(18)")]
    [InlineData("rpk rpa rp2", "Invalid (22)")]
    [InlineData("bp4 bp6 rp9", "Impure Sequence(10)")]
    [InlineData("bp10 jkr1 jkr2 rp9 bpa", "Impure Sequence(20)")]
    [InlineData("bpj jkr1 bpa", "Invalid (20)")]
    [InlineData("bp7 rp7 jkr1", "Set(14)")]
    [InlineData("bp7 rp7 jkr1 rs9", "Invalid (14)")]
    [InlineData("bp7 rp7 bp7", "Invalid (21)")]
    [InlineData("bp9 rp9 rs9", "Invalid (0)")]
    [InlineData("bp7 bp8", "Invalid (15)")]
    public void A_group_is_labelled_with_its_kind_and_points(string group, string label) => Assert.Equal([label], Check(group).Labels);

    /// <summary>
    /// The second tick means an impure sequence, so it stays off for a hand with two pure ones. The
    /// third hand has one sequence only, and the fourth has two but none pure: both match all their
    /// cards and still may not declare. In the last, a lone king is left over.
    /// </summary>
    [Theory]
    [InlineData("rp2 rp3 rp4|bl5 bl6 bl7|bp4 rs4 bl4|bpk rsk blk rpk", true, true, false, true)]
    [InlineData("rp2 rp3 rp4|bl5 jkr1 bl7|bp4 rs4 bl4|bpk rsk blk rpk", true, true, true, true)]
    [InlineData("rp2 rp3 rp4|bl5 rp5 rs5|bp4 rs4 bl4|bpk rsk blk rpk", false, true, false, true)]
    [InlineData("rp2 jkr2 rp4|bl5 jkr1 bl7|bp4 rs4 bl4|bpk rsk blk rpk", false, false, true, true)]
    [InlineData("rp2 rp3 rp4|bl5 bl6 bl7|bp4 rs4 bl4|bpk rsk blk|rpk", false, true, false, false)]
    public void A_declaration_needs_thirteen_matched_cards_and_two_sequences_one_pure(
        string hand, bool declares, bool pureTick, bool impureTick, bool scoreTick)
    {
        var verdict = Check(hand);

        Assert.Equal(declares, verdict.isvaliddeclare);
        Assert.Equal((pureTick, impureTick, scoreTick), (verdict.puresequence, verdict.sequence, verdict.AllMatched));
    }

    [Fact]
    public void Two_sequences_take_the_points_off_the_labels_and_the_json_keeps_the_real_codes()
    {
        // rs9 is wild here and stands for bl6. The hand has ten cards, yet two sequences are
        // enough to shorten the labels; the unmatched king keeps its 10 points.
        var verdict = Check("rp2 rp3 rp4|bl5 rs9 bl7|bp4 rs4 bl4|bpk");

        Assert.Equal(["Pure Sequence", "Impure Sequence", "Set", "Invalid (10)"], verdict.Labels);
        // Pure and impure sequences share code 5, sets have 6 and unmatched cards 0. The wild card
        // goes out as RS9, not as the card it stands for.
        Assert.Equal(
            """[{"card_group":"5","cards":["RP2","RP3","RP4"]},{"card_group":"5","cards":["BL5","RS9","BL7"]},"""
            + """{"card_group":"6","cards":["BP4","RS4","BL4"]},{"card_group":"0","cards":["BPK"]}]""",
            verdict.ToJson());
    }

    [Fact]
    public void Meld_verdicts_agree_with_a_brute_force_check_on_random_groups()
    {
        var random = new Random(1);
        var seen = new List<MeldKind>();
        for (var i = 0; i < 20_000; i++)
        {
            var wild = random.Next(1, 14);
            // Sizes run from 2 to 9, so groups too short to be a meld are judged too.
            var group = NearMeld(random, random.Next(2, 10), wild);

            var kind = MeldRules.Judge(group, wild).Kind;

            Assert.True(BruteForce(group, wild) == kind, $"{string.Join(' ', group.AsEnumerable())} with {wild} wild is not {kind}");
            seen.Add(kind);
        }

        // Guards the test itself: a kind that hardly came up would leave its rule untested.
        Assert.All(Enum.GetValues<MeldKind>(), kind => Assert.True(seen.Count(other => other == kind) > 500));
    }

    [Fact]
    public void The_server_accepts_every_hand_that_the_client_offers_to_declare_and_no_other()
    {
        // Each shape adds up to 13 cards, so the hands differ in how they are split and not in
        // size.
        int[][] shapes = [[3, 3, 3, 4], [3, 5, 5], [4, 4, 5], [3, 3, 7], [3, 10], [13]];
        var random = new Random(2);
        var offered = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var wild = random.Next(1, 14);
            var groups = shapes[random.Next(shapes.Length)].Select(size => NearMeld(random, size, wild)).ToList();

            var verdict = MeldRules.Standard.Check(groups, wild);

            var shown = groups.ConvertAll(group => group.Select(card => RummyCard.Read(card.Wire)!.Value).ToArray());
            // Compares for equality, so a hand refused by the client but accepted by the server
            // fails as well.
            Assert.True(verdict.isvaliddeclare == new Judge(wild).Wins(shown), $"{verdict.ToJson()} with {wild} wild");
            offered += verdict.isvaliddeclare ? 1 : 0;
        }

        // Keeps the comparison meaningful: the hands may not be nearly all winners or nearly all
        // losers.
        Assert.InRange(offered, 500, 19_500);
    }

    static HandVerdict Check(string hand) =>
        MeldRules.Standard.Check(hand.Split('|').Select(group => group.Split(' ').Select(code => new Card(code)).ToList()), Wild);

    /// <summary>A run (which may wrap round) or a set, with a few cards swapped: wholly random cards would hardly ever meld.</summary>
    static Card[] NearMeld(Random random, int size, int wild)
    {
        // Above five cards a run is always planned, as a set has only four suits to offer; smaller
        // groups are runs two times in three.
        var (suit, rank, isRun) = (random.Next(4), random.Next(13), size > 5 || random.Next(3) > 0);
        // Twenty draws in 24 follow the plan; one gives a printed joker, two a card of the wild
        // rank and one a stray, which half the time keeps the suit. Runs wrap at 13: from the
        // queen, three cards give q k a, which is valid, and from the king k a 2, which is not.
        var group = Enumerable.Range(0, size).Select(place => new Card(random.Next(24) switch
        {
            0 => "jkr" + random.Next(1, 3),
            1 or 2 => Suits[random.Next(4)] + Ladder[wild - 1],
            3 => Suits[random.Next(2) == 0 ? suit : random.Next(4)] + Ladder[random.Next(13)],
            _ => isRun ? Suits[suit] + Ladder[(rank + place) % 13] : Suits[(suit + place) % 4] + Ladder[rank],
        })).ToArray();
        // The verdict may not depend on the order in which the cards lie.
        random.Shuffle(group);
        return group;
    }

    /// <summary>Writes out every run and set there is, and looks for one that holds the group's cards.</summary>
    static MeldKind BruteForce(Card[] group, int wild)
    {
        var all = group.Select(card => card.name).ToList();
        // Naturals are the cards that can only stand for themselves. The first two letters are the
        // suit, so the rank is what follows them.
        var naturals = all.FindAll(code => !code.StartsWith("jkr") && code[2..] != Ladder[wild - 1]);
        if (all.Count < 3 || naturals.Count == 0)
            return MeldKind.Invalid;

        // A run has exactly as many places as the group has cards. For three cards there are 14 -
        // 3 + 1 = 12 starts in each suit, the last one being q k a.
        var runs = (from suit in Suits
                    from start in Enumerable.Range(0, Ladder.Length - all.Count + 1)
                    select Ladder.Skip(start).Take(all.Count).Select(rank => suit + rank)).ToList();
        var sets = Ladder.Select(rank => Suits.Select(suit => suit + rank));

        // The order matters. All cards are tried first, so a wild card in its own place leaves the
        // run pure. Next only the naturals must fit, and since the run is as long as the group,
        // the wild cards fill exactly the places left. A set allows at most one wild card.
        return runs.Any(run => Holds(run, all)) ? MeldKind.PureSequence
            : runs.Any(run => Holds(run, naturals)) ? MeldKind.ImpureSequence
            : all.Count - naturals.Count <= 1 && sets.Any(set => Holds(set, naturals)) ? MeldKind.Set
            : MeldKind.Invalid;

        // ToList runs once, so the cards are all removed from the same copy of the meld. A card
        // that appears twice finds its place already used, Remove returns false and the meld does
        // not hold the group.
        static bool Holds(IEnumerable<string> meld, List<string> cards) => cards.TrueForAll(meld.ToList().Remove);
    }
}
