/*
 * Watches the strip of last results over two forced rounds on each of several tables. It compares
 * the strip's sprites before the second close, during that round's reveal and after it, using the
 * table's result flag to tell these moments apart.
 */
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Betting;

/// <summary>When a round reaches the last results: the push that closes it already lists it, but the reveal comes first.</summary>
public sealed class LastResultsTimingTests
{
    [Theory]
    [InlineData("DragonTiger", "/dragon_tiger", 0, 1)]
    [InlineData("AndarBahar", "/ander_bahar", 0, 1)]
    [InlineData("Baccarat", "/baccarat", 0, 1)]
    [InlineData("HeadAndTail", "/head_tail", 0, 1)]
    [InlineData("RedAndBlack", "/red_black", 1, 2)]
    public void A_round_joins_the_last_results_at_its_reveal_and_not_at_its_close(string scene, string ns, int first, int second)
    {
        using var player = Player.At(scene, wallet: 5000);
        var table = (RoundBettingGame)player.Stage.Scene!;
        // The two wins must differ, or the newest mark would look the same before and after.
        player.World.Server.Outcomes.Win(ns, first);
        player.World.Server.Outcomes.Win(ns, second);
        var strip = player.Find<LastResults>();
        List<Sprite?> Marks() => [.. strip.Children.OfType<Picture>().Select(slot => slot.Sprite)];

        player.Until(() => table.IsShowingResult, within: 60);
        player.Until(() => !table.IsShowingResult, within: 30);
        var before = Marks();

        player.Until(() => table.IsShowingResult, within: 60);
        Assert.Equal(before, Marks());
        player.Until(() => !table.IsShowingResult, within: 30);
        var after = Marks();
        // The new mark enters at the front, the others move back one place and the last drops out.
        Assert.NotEqual(before[0], after[0]);
        Assert.Equal(before[..^1], after[1..]);
    }
}
