/*
 * Checks how the deal and the tournament tables label groups of cards and when they let a hand be
 * declared. Hands are written as text, with a bar between groups and a space between cards, and
 * Check turns them into cards and judges them with 6 as the wild rank. The last test draws its own
 * hands and wild ranks and compares both tables with the server's Judge.
 */
using Ulvanta.Rummy.Deal;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Tournament;
using Ulvanta.Server.Rummy.Rules;
using Card = Ulvanta.Rummy.Rules.Card;

namespace Ulvanta.Tests.Rummy;

public class DealMeldRulesTests
{
    /// <summary>
    /// Ranks count from 1 for the ace to 13 for the king, so a rank is found at Ranks[wild - 1].
    /// </summary>
    const int Wild = 6;

    static readonly string[] Suits = ["rp", "bl", "rs", "bp"];
    static readonly string[] Ranks = "a 2 3 4 5 6 7 8 9 10 j q k".Split(' ');

    /// <summary>
    /// An invalid group shows its points, with ace and king at 10 and printed jokers at 0: bpa rsk
    /// bp5 makes 25, and bp4 jkr1 bp7 makes 11 because one joker cannot fill both the 5 and the 6.
    /// A wild 6 in its own place keeps a run pure. The ace may stand below the 2 or above the king,
    /// but not between them, and a set may not repeat a suit.
    /// </summary>
    [Theory]
    [InlineData("rp5 rp6 rp7", "Pure Sequence", "Pure Sequence (0)")]
    [InlineData("rpa rp2 rp3 rp4 rp5 rp6 rp7", "Pure Sequence", "Pure Sequence (0)")]
    [InlineData("rpa rp2 jkr1 rp4 rp5 rp6 rp7 rp8", "Impure Sequence", "Impure Sequence (0)")]
    [InlineData("rpq rpk rpa", "Pure Sequence", "Pure Sequence (0)")]
    [InlineData("rpk rpa rp2", "Invalid (22)", "Invalid (22)")]
    [InlineData("bp4 jkr1 bp7", "Invalid (11)", "Invalid (11)")]
    [InlineData("bp4 jkr1 jkr2 bp7", "Impure Sequence", "Impure Sequence (0)")]
    [InlineData("bp9 rs9 bl9", "Pure Set", "Pure Set (0)")]
    [InlineData("bp9 rs9 jkr1", "Impure Set", "Impure Set (0)")]
    [InlineData("bp9 bp9 rs9", "Invalid (27)", "Invalid (27)")]
    [InlineData("bpa rsk bp5", "Invalid (25)", "Invalid (25)")]
    [InlineData("jkr1 rs2 bl3", "Invalid (5)", "Invalid (5)")]
    [InlineData("bp9 rs9", "Invalid (18)", "Invalid (18)")]
    public void Each_table_labels_a_group_in_its_own_words(string group, string deal, string tournament)
    {
        Assert.Equal([deal], Check(DealMeldRules.Instance, group).Labels);
        Assert.Equal([tournament], Check(TournamentMeldRules.Instance, group).Labels);
    }

    /// <summary>
    /// Two sequences turn "Pure Set" into "Set". The third hand has only one, so its sets keep the
    /// long name and it may not declare. The fourth has two, but its kings are split into pairs,
    /// worth 20 points each, and unmatched cards rule out a declaration.
    /// </summary>
    [Theory]
    [InlineData("rp2 rp3 rp4|bl5 jkr1 bl7|bp9 rs9 bl9|bpk rsk blk rpk", true, "Pure Sequence|Impure Sequence|Set|Set")]
    [InlineData("rp2 rp3 rp4|bl5 bl6 bl7|bp9 rs9 bl9|bpk rsk blk rpk", true, "Pure Sequence|Pure Sequence|Set|Set")]
    [InlineData("rp2 rp3 rp4|bp8 rs8 bl8|bp9 rs9 bl9|bpk rsk blk rpk", false, "Pure Sequence|Pure Set|Pure Set|Pure Set")]
    [InlineData("rp2 rp3 rp4|bl5 jkr1 bl7|bp9 rs9 bl9|bpk rsk|blk rpk", false, "Pure Sequence|Impure Sequence|Set|Invalid (20)|Invalid (20)")]
    public void Sets_read_set_once_the_hand_has_its_two_sequences_and_only_thirteen_matched_cards_declare(
        string hand, bool declares, string labels)
    {
        var verdict = Check(DealMeldRules.Instance, hand);

        Assert.Equal(declares, verdict.isvaliddeclare);
        Assert.Equal(labels, string.Join('|', verdict.Labels));
    }

    [Fact]
    public void The_tournament_confirms_with_the_desk_card_still_counted_in_its_group()
    {
        // The groups hold 4 + 3 + 3 + 4 = 14 cards, one more than a full hand, and the tournament
        // must still let them through.
        var fourteen = Check(TournamentMeldRules.Instance, "rp2 rp3 rp4 rp5|bl5 jkr1 bl7|bp9 rs9 bl9|bpk rsk blk rpk");
        // bl5 bl7 bl9 has gaps and no joker or 6 to fill them, so this one group blocks the
        // confirmation.
        var invalid = Check(TournamentMeldRules.Instance, "rp2 rp3 rp4 rp5|bl5 bl7 bl9|bp9 rs9 bl9|bpk rsk blk rpk");

        Assert.True(TournamentMeldRules.MayConfirm(fourteen));
        Assert.False(TournamentMeldRules.MayConfirm(invalid));
    }

    [Fact]
    public void The_server_accepts_every_hand_that_either_table_offers_to_declare()
    {
        // The fixed seed draws the same hands on each run, so a failure can be repeated.
        var random = new Random(3);
        var offered = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var wild = random.Next(1, 14);
            // The sizes add up to the 13 cards that a declaration needs.
            var groups = new[] { 3, 3, 3, 4 }.Select(size => NearMeld(random, size, wild)).ToList();

            var deal = DealMeldRules.Instance.Check(groups, wild);
            var tournament = TournamentMeldRules.Instance.Check(groups, wild);

            // The cards pass through their wire text into the server's own card type, so both
            // sides judge the same hand.
            var shown = groups.ConvertAll(group => group.Select(card => RummyCard.Read(card.Wire)!.Value).ToArray());
            var wins = new Judge(wild).Wins(shown);
            Assert.True(deal.isvaliddeclare == wins, $"{deal.ToJson()} with {wild} wild");
            Assert.Equal(deal.isvaliddeclare, tournament.isvaliddeclare);
            offered += wins ? 1 : 0;
        }

        // Agreement would prove little if hardly any hand won or nearly all did, so winners must
        // make up between 1% and 99% of the 20,000.
        Assert.InRange(offered, 200, 19_800);
    }

    static HandVerdict Check(MeldRules rules, string hand) =>
        rules.Check(hand.Split('|').Select(group => group.Split(' ').Select(code => new Card(code)).ToList()), Wild);

    /// <summary>A run or a set with now and then a joker or a stray card, since random cards would hardly ever meld.</summary>
    static List<Card> NearMeld(Random random, int size, int wild)
    {
        var (suit, rank, isRun) = (random.Next(4), random.Next(13), random.Next(2) == 0);
        // Nine draws in twelve keep to the planned meld; the others give a printed joker, a card
        // of the wild rank or a random card. A run's start is held back so that it ends at the
        // king at the latest: rank 12 with size 3 starts at index 10 and gives j q k. A set steps
        // through the suits, so four cards get four different ones.
        return [.. Enumerable.Range(0, size).Select(place => new Card(random.Next(12) switch
        {
            0 => "jkr" + random.Next(1, 3),
            1 => Suits[random.Next(4)] + Ranks[wild - 1],
            2 => Suits[random.Next(4)] + Ranks[random.Next(13)],
            _ => isRun ? Suits[suit] + Ranks[Math.Min(rank, 13 - size) + place] : Suits[(suit + place) % 4] + Ranks[rank],
        }))];
    }
}
