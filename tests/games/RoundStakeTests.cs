using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Games;

public class RoundStakeTests
{
    public static TheoryData<decimal, decimal, decimal> Additions => new()
    {
        // A garbled push may name the largest amount there is; a tap on top of it must not end the table's routine.
        { decimal.MaxValue, 100, decimal.MaxValue },
        { decimal.MaxValue - 50, 100, decimal.MaxValue },
        // A bet taken back after the board was cleared leaves nothing, not a debt.
        { 100, -250, 0 },
        { 100, 50, 150 },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void A_spot_s_stakes_stay_between_nothing_and_the_largest_amount(decimal held, decimal change, decimal expected)
    {
        var round = new Round(new RoundStatus { game_data = [new GameData { id = "7" }] });
        round.AddStake(3, own: held, total: held);

        round.AddStake(3, own: change, total: change);

        Assert.Equal((expected, expected), round.StakesOn(3));
    }
}
