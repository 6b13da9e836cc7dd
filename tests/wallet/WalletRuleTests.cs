/*
 * Tests the wallet's rules as plain functions, with no world, screen or server, so they need no
 * waiting. They cover which gateway serves a method, which chips are offered, the dollar price,
 * the line breaks of an address and the objections to a withdrawal. Each case gives the input
 * beside the exact expected result.
 */
using Ulvanta.Wallet.AddCash;
using Ulvanta.Wallet.Common;
using Ulvanta.Wallet.Withdrawal;

namespace Ulvanta.Tests.WalletScreens;

public sealed class WalletRuleTests
{
    /// <summary>
    /// The address "auto" counts in any case and with spaces around it. OKEX is served even with an
    /// ordinary number, while a bank is not served even with AUTO.
    /// </summary>
    [Theory]
    [InlineData("EasyPaisa Auto", " auto ", "EP")]
    [InlineData("JazzCash-Auto", "AUTO", "JZ")]
    [InlineData("OKEX Pay", "0300", "JZ")]
    [InlineData("EasyPaisa Auto", "0300", "")]
    [InlineData("Bank Transfer", "AUTO", "")]
    public void Name_and_address_decide_whether_a_gateway_serves_a_method(string name, string address, string payType) =>
        Assert.Equal(payType, PayTypes.Of(new Datum_Payment { name = name, address = address }));

    [Fact]
    public void Chips_are_sorted_by_coins_without_repeats_and_a_bad_one_hides_no_other()
    {
        (string Price, string Coin)[] chips = [("400", "500"), ("9", "abc"), ("100", "100"), ("1.5", "7"), ("300", "500"), ("0", "5")];
        var plans = chips.Select((chip, id) => new Chip_Payment { id = $"{id}", price = chip.Price, coin = chip.Coin });

        var offered = DepositAmount.Offered(plans).Select(chip => (chip.PlanId, chip.Bonus, chip.BonusPercent));

        // Chips 1 and 3 are dropped for "abc" and "1.5". Of the two with 500 coins, number 4
        // stays: 500 - 300 = 200, and 200 / 300 is 66.66667%. Chip 5 costs 0, so its bonus has no
        // percentage.
        Assert.Equal([("5", 5, ""), ("2", 0, ""), ("4", 200, "66.66667%")], offered);
    }

    /// <summary>
    /// 2750 / 275.5 is 9.98 when rounded. At 1e-27 the price would be 5e29, more than a decimal
    /// holds, and must end in the message, not an exception.
    /// </summary>
    [Theory]
    [InlineData(500, "100", "Please Pay 05.00")]
    [InlineData(2750, "275.5", "Please Pay 09.98")]
    [InlineData(500, "", DollarRate.Missing)]
    [InlineData(500, "1e-27", DollarRate.Missing)]
    public void A_usdt_deposit_is_priced_at_the_dollar_rate(int amount, string rate, string text) =>
        Assert.Equal(text, DollarRate.Request(amount, rate));

    /// <summary>
    /// Without a hyphen, 34 characters split 17 and 17. The first address breaks at 16, just after
    /// a hyphen; in the third the nearest hyphen is five characters from the break, too far to be
    /// used.
    /// </summary>
    [Theory]
    [InlineData("PLAY-MONEY-USDT-NOT-A-REAL-ADDRESS", 2, "PLAY-MONEY-USDT-|NOT-A-REAL-ADDRESS")]
    [InlineData("TQn9Y2khEsLJW1ChVWFMSMeRDow5KcbLSE", 2, "TQn9Y2khEsLJW1ChV|WFMSMeRDow5KcbLSE")]
    [InlineData("PLAY-MONEY-32E9EDA0E8B89D1C7772", 2, "PLAY-MONEY-32E9E|DA0E8B89D1C7772")]
    [InlineData("0x7f3a91c25be04d6688aa01f4c39d72be5a10c6e2", 3, "0x7f3a91c25be0|4d6688aa01f4c3|9d72be5a10c6e2")]
    public void A_long_address_is_broken_into_even_lines_after_a_hyphen_where_one_is_near(string address, int lines, string shown) =>
        Assert.Equal(shown, AddressLabel.Broken(address, lines).Replace('\n', '|'));

    /// <summary>
    /// 500.01 meets the balance check although no account is saved, which fixes the order of the
    /// two. The whole balance may be withdrawn, and null means no objection.
    /// </summary>
    [Theory]
    [InlineData("", "", "Please enter amount")]
    [InlineData("-10", "", "Please enter a valid amount")]
    [InlineData("12,50", "", "Please enter a valid amount")]
    [InlineData("500.01", "", "Insufficient wallet balance")]
    [InlineData("500", "", "Please save your JazzCash details first")]
    [InlineData("500", "0300", null)]
    public void A_typed_withdrawal_is_checked_in_order(string typed, string number, string? objection) =>
        Assert.Equal(objection, new PayoutAccount("JazzCash", "Priya", number).Objection(typed, balance: 500));
}
