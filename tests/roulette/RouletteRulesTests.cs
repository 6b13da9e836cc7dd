/*
 * Checks the rules behind the roulette games by calling them directly, with no table, server or
 * clock. The first tests turn space names into bet codes and codes into covered numbers and odds,
 * and place the pockets on the wheel. The later ones cover the game of three digits: sorted forms,
 * boxes still in reach, history pairs, places in a cycle and the printed receipt.
 */
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Tests.Roulette;

/// <summary>
/// Codes run in blocks: -1 is 00, 0 to 36 the numbers, 37 to 48 the outside bets, 49 to 72 the
/// pairs side by side in a row, 73 to 75 the pairs with zero, 76 to 108 the pairs across rows, 109
/// and 110 the threes with zero, and 111 to 132 the corners. Twelve rows of three give 24, 33 and
/// 22 for the larger blocks, which is why they end where they do.
/// </summary>
public class RouletteRulesTests
{
    /// <summary>
    /// Single numbers carry the prefix high, and 00 is read with or without it. A name that is out
    /// of range or has stray letters gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData("high17", 17)]
    [InlineData("high0", 0)]
    [InlineData("high36", 36)]
    [InlineData("high00", -1)]
    [InlineData("00", -1)]
    [InlineData("1st 12", 37)]
    [InlineData("2to1row3", 48)]
    [InlineData("1and2", 49)]
    [InlineData("35and36", 72)]
    [InlineData("0and1", 73)]
    [InlineData("0and3", 75)]
    [InlineData("1and4", 76)]
    [InlineData("33and36", 108)]
    [InlineData("01and2", 109)]
    [InlineData("02and3", 110)]
    [InlineData("124n5", 111)]
    [InlineData("7810n11", 115)]
    [InlineData("8911n12", 116)]
    [InlineData("10to14", 117)]
    [InlineData("32to36", 132)]
    [InlineData("Table", null)]
    [InlineData("12a", null)]
    [InlineData("high37", null)]
    public void A_space_names_its_bet_and_a_stray_name_names_none(string name, int? id) => Assert.Equal(id, BetIds.Of(name));

    [Fact]
    public void The_map_holds_97_names_each_code_once_and_every_code_draws_on_a_space_of_its_own()
    {
        // 97 is 00 plus the 96 codes from 37 to 132. The numbers 0 to 36 are not in the map, yet
        // the round trip below must work for them too.
        Assert.Equal(97, BetIds.Mappings.Count);
        Assert.Equal([-1, .. Enumerable.Range(37, 96)], BetIds.Mappings.Select(bet => bet.Id));
        Assert.All(Enumerable.Range(-1, 134), id => Assert.Equal(id, BetIds.Of(BetIds.NameOf(id))));
        Assert.Equal("00", BetIds.NameOf(-1));
    }

    /// <summary>
    /// The odds are 36 divided by the count of covered numbers: 18 reds give 2, a pair 18, a corner
    /// 9. Covers lists them in rising order.
    /// </summary>
    [Theory]
    [InlineData(-1, "-1", 36)]
    [InlineData(44, "1 3 5 7 9 12 14 16 18 19 21 23 25 27 30 32 34 36", 2)]
    [InlineData(46, "1 4 7 10 13 16 19 22 25 28 31 34", 3)]
    [InlineData(75, "0 3", 18)]
    [InlineData(109, "0 1 2", 12)]
    [InlineData(113, "4 5 7 8", 9)]
    [InlineData(132, "32 33 35 36", 9)]
    public void A_bet_covers_its_numbers_and_pays_36_shared_among_them(int id, string numbers, int odds)
    {
        Assert.Equal(numbers, string.Join(' ', PayTable.Covers(id)));
        Assert.Equal(odds, PayTable.Odds(id));
    }

    [Theory]
    [InlineData("00", -1)]
    [InlineData("-1", -1)]
    [InlineData("0", 0)]
    [InlineData("36", 36)]
    [InlineData("37", null)]
    [InlineData("", null)]
    public void A_winning_text_names_a_pocket_and_both_forms_of_00_mean_00(string winning, int? pocket) =>
        Assert.Equal(pocket, Pockets.Parse(winning));

    [Fact]
    public void Every_pocket_has_its_own_angle_and_colour()
    {
        // The range starts at -1, so its 38 values are 00, 0 and 1 to 36.
        var angles = Enumerable.Range(-1, 38).Select(Pockets.AngleOf).ToList();

        Assert.Equal(38, angles.Distinct().Count());
        // 00 sits at angle 0 and 0 lies 19 pockets on, at 180 degrees, straight across the wheel.
        Assert.Equal((0f, 360f * 19 / 38), (Pockets.AngleOf(-1), Pockets.AngleOf(0)));
        Assert.Equal(18, Enumerable.Range(1, 36).Count(n => Pockets.ColourOf(n) == PocketColour.Red));
        Assert.Equal((PocketColour.Green, PocketColour.Green, PocketColour.Black), (Pockets.ColourOf(-1), Pockets.ColourOf(0), Pockets.ColourOf(2)));
    }

    /// <summary>
    /// Digits sort upwards with zero as the highest: 3 0 7 becomes 370 and 0 0 5 becomes 500.
    /// </summary>
    [Theory]
    [InlineData("3 0 7", "370")]
    [InlineData("0 0 5", "500")]
    [InlineData("4 4 4", "444")]
    [InlineData("0 0 0", "000")]
    public void A_cycle_reads_in_its_sorted_form(string digits, string form) =>
        Assert.Equal(form, TripleDigits.SortedForm(digits.Split(' ').Select(int.Parse)));

    [Fact]
    public void The_boxes_in_reach_narrow_with_each_digit()
    {
        // The drawn 5 may stand in any place, but the other two digits keep their sorted order:
        // 125 is in, while 215 turns 1 and 2 round and is out.
        var afterFive = TripleDigits.StillInReach([5]);
        Assert.Contains("512", afterFive);
        Assert.Contains("152", afterFive);
        Assert.Contains("125", afterFive);
        Assert.DoesNotContain("215", afterFive);

        // All six orders of three different digits remain, listed with zero last; equal digits
        // leave one box, and no digits give an empty list, not every box.
        Assert.Equal(["370", "307", "730", "703", "037", "073"], TripleDigits.StillInReach([3, 7, 0]));
        Assert.Equal(["444"], TripleDigits.StillInReach([4, 4, 4]));
        Assert.Empty(TripleDigits.StillInReach([]));
    }

    /// <summary>
    /// Each half gives the last digit of its sum: 1+2+3 is 6 and 4+5+7 is 16, hence "66". The flag
    /// is true where the two digits match. Splitting on single spaces turns the gap in the third
    /// case into empty slots, which count as zero.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 4 5 7 _", "66", true)]
    [InlineData("1 2 3 1 1 1 _", "63", false)]
    [InlineData("1 2 3   _", "60", false)]
    public void A_history_row_pairs_its_two_sums(string slots, string pair, bool red) =>
        Assert.Equal((pair, red), TripleDigits.PairOf(slots.Split(' ')));

    /// <summary>
    /// The place runs 1, 2, 3 and not 0, 1, 2: round 3 gives 3, and 76 leaves 1 when divided by 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(76, 1)]
    public void A_round_id_tells_its_place_in_the_cycle(long id, int round) => Assert.Equal(round, TripleDigits.RoundOf(id));

    [Fact]
    public void A_receipt_puts_odd_bets_left_and_even_bets_right()
    {
        // The first and third bets, 7 and 3, go left in the order given, and 148 goes right. The
        // total comes in as text and the date as an argument, so the whole page can be compared.
        TripleBetData[] bets = [new("91", "7", "20"), new("91", "148", "10"), new("91", "3", "50")];

        Assert.Equal(
            "<html><body style='font-family: monospace; margin:6px; font-size:11px;'><h3 style='margin:2px 0;'>Bet Receipt</h3>" +
            "<div>Date: 05-03-2030  01:07 PM</div><hr style='margin:4px 0;'><div><b>Game ID:</b> 91</div><br>" +
            "<table width='100%' style='border-collapse:collapse;'><tr><td width='50%' valign='top'>" +
            "<table width='100%' style='border-collapse:collapse;'><tr><th align='left'>Number</th><th align='left'>BetAmt</th></tr>" +
            "<tr><td>7</td><td>20</td></tr><tr><td>3</td><td>50</td></tr>" +
            "</table></td><td width='50%' valign='top'>" +
            "<table width='100%' style='border-collapse:collapse;'><tr><th align='left'>Number</th><th align='left'>BetAmt</th></tr>" +
            "<tr><td>148</td><td>10</td></tr>" +
            "</table></td></tr></table><hr style='margin:4px 0;'><div><b>Total Bet Amount:</b> 80</div></body></html>",
            ReceiptFormatter.MakeReceipt(bets, "80", new DateTime(2030, 3, 5, 13, 7, 0)));
    }

    [Fact]
    public void An_empty_receipt_names_no_game_and_lists_no_bet()
    {
        var receipt = ReceiptFormatter.MakeReceipt([], "0", new DateTime(2030, 3, 5, 9, 0, 0));

        Assert.Contains("<div><b>Game ID:</b> </div>", receipt);
        // Bet rows use a bare td while the layout cells carry a width, so finding no bare td means
        // that no bet was listed.
        Assert.DoesNotContain("<td>", receipt.Replace("<td width", ""));
        Assert.EndsWith("<b>Total Bet Amount:</b> 0</div></body></html>", receipt);
    }
}
