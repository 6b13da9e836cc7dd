/*
 * Tests how a Hand sorts, groups and moves its cards. Layout writes the whole hand as one string,
 * with bars between groups and spaces between cards, so a single comparison covers both the
 * grouping and the order.
 */
using Ulvanta.Rummy.Rules;
using Card = Ulvanta.Rummy.Rules.Card;

namespace Ulvanta.Tests.Rummy;

public class HandTests
{
    readonly Hand hand = new();

    string Layout => string.Join('|', hand.Groups.Select(group => string.Join(' ', group)));

    [Fact]
    public void A_deal_replaces_the_hand_and_sorts_it_by_suit_and_rank_with_printed_jokers_last()
    {
        // This card must be gone after the second deal.
        hand.Deal(["BL2"]);
        hand.Deal(["JKR2", "BPK", "RP_10", "RS3", "RPA", "BP2", "RP9"]);

        Assert.Equal("rpa rp9 rp_10|rs3|bp2 bpk|jkr2", Layout);
    }

    [Fact]
    public void Moves_tell_twin_cards_apart_and_close_up_emptied_groups()
    {
        hand.Deal(["RP5", "RP5", "BL7", "RS8", "RS9"]);
        // After sorting, cards 0 and 1 are the two RP5, which look the same in Layout, so the
        // moves must go by object and not by code.
        var cards = hand.Cards;

        hand.Group([cards[3], cards[2], cards[1]]);
        Assert.Equal("rp5|rs9|rs8 bl7 rp5", Layout);
        Assert.Same(cards[0], hand.Cards[0]);

        // This empties the first group, which then disappears and leaves rs9 in front.
        hand.RearrangeGroup(cards[0], after: cards[3]);
        hand.RearrangeGroup(cards[3], after: cards[2]);
        // Moving a card after itself must change nothing.
        hand.RearrangeGroup(cards[4], after: cards[4]);
        Assert.Equal("rs9|rp5 bl7 rs8 rp5", Layout);
    }

    [Fact]
    public void There_is_never_a_seventh_group()
    {
        hand.Deal(["RP2", "RP3", "BL2", "RS2", "BP2", "JKR1"]);

        // The deal makes five groups, so RPK opens the sixth. BLK and the moved rp2 then have to
        // join that last group, and Group returns false without touching the hand.
        hand.Append(new Card("RPK"));
        hand.Append(new Card("BLK"));
        hand.Append(hand.Cards[0]);

        Assert.False(hand.Group(hand.Cards.Take(2)));
        Assert.Equal("rp3|bl2|rs2|bp2|jkr1|rpk blk rp2", Layout);
    }
}
