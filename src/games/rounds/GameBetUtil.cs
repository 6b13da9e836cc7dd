namespace Ulvanta.Games.Rounds;

/// <summary>The chip that is picked, what a tap stakes with it, and how many chips from the cheapest up can be picked.</summary>
public readonly record struct ChipState(int Selected, decimal Amount, int Usable);

/// <summary>The rules of a betting table that need no widgets.</summary>
public static class GameBetUtil
{
    /// <summary>Keeps the chips, which rise in value, in line with the wallet. Closed betting disables them all and keeps the choice.</summary>
    public static ChipState UpdateButtonInteractability(ChipState state, IReadOnlyList<decimal> chips, decimal wallet, bool open)
    {
        if (!open)
        {
            return state with { Usable = 0 };
        }

        var covered = chips.Count(chip => chip <= wallet);
        var selected = Math.Min(state.Selected, covered - 1);
        return covered == 0 ? new ChipState(0, 0, 1) : new ChipState(selected, chips[selected], covered);
    }

    /// <summary>Whole percentages that add up to 100, of the entries counted. The second count takes what rounding leaves.</summary>
    public static int[] Shares(IReadOnlyList<int> counts)
    {
        var counted = counts.Sum();
        var shares = counts.Select(count => counted == 0 ? 0 : (int)Math.Round(100.0 * count / counted)).ToArray();
        shares[1] += counted == 0 ? 0 : 100 - shares.Sum();
        return shares;
    }
}
