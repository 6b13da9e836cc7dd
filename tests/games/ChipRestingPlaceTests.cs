/*
 * Plays real rounds at each betting table and checks that no coin lies over a spot's title band.
 * Every spot gets a chip while betting is open; once it closes and the coins have settled, the
 * bounds of coins and bands are compared in window coordinates. Several seeds and rounds vary
 * where the coins fall.
 */
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Games;

public sealed class ChipRestingPlaceTests
{
    /// <summary>Long enough after betting closes for the last coin thrown to have settled, and before any reveal gathers them.</summary>
    const float Settled = 1.1f;

    [Theory]
    [InlineData("RedAndBlack")]
    [InlineData("AndarBahar")]
    [InlineData("AndarBaharPlus")]
    [InlineData("Baccarat")]
    [InlineData("DragonTiger")]
    [InlineData("AnimalRoulette")]
    [InlineData("CarRoulette")]
    [InlineData("HeadAndTail")]
    [InlineData("JhandiMunda")]
    [InlineData("SevenUpDown")]
    [InlineData("ColorPrediction")]
    // Jackpot teen patti is left out: its stakes show as pots inside the spots, and no coin lies on the felt.
    public void No_coin_comes_to_rest_over_a_spots_name_and_odds(string scene)
    {
        var coinsSeen = 0;
        foreach (var seed in (int[])[1, 2, 3])
        {
            using var player = Player.At(scene, wallet: 50_000, seed: seed);
            var table = (RoundBettingGame)player.Stage.Scene!;
            for (var round = 0; round < 2; round++)
            {
                player.Until(() => table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 40);
                // Kept because the table may move on to another round before the coins are read.
                var open = table.Round!;
                player.Tap("Chip 10");
                foreach (var spot in table.View.Spots.Values)
                {
                    player.Tap(spot);
                }

                player.Until(() => !open.Data.IsOpen || table.Round != open, within: 40);
                player.Wait(Settled);
                var bands = table.View.Spots.Values.Select(spot => (spot.Name, Band: WindowRect(spot, spot.TitleBand))).ToList();
                foreach (var coin in open.Coins.Where(coin => coin.Visible))
                {
                    var rest = coin.WindowBounds();
                    // With no match, `Find` returns a default tuple, whose null name means that
                    // nothing is covered.
                    var covered = bands.Find(band => band.Band.IntersectsWith(rest));
                    Assert.True(covered.Name is null, $"A coin at {rest} covers the title of {covered.Name} ({scene}, seed {seed}).");
                    coinsSeen++;
                }
            }
        }

        // Six rounds must show at least twelve coins, or the test could pass without having
        // checked anything.
        Assert.True(coinsSeen >= 12, $"Only {coinsSeen} coins came to rest at {scene}.");
    }

    /// <summary>
    /// Sorts the two mapped corners, so the rectangle stays valid even if the mapping flips an
    /// axis. Two corners are enough only while the node isn't tilted.
    /// </summary>
    static SKRect WindowRect(Node node, SKRect local)
    {
        var (from, to) = (node.ToWindow(new(local.Left, local.Top)), node.ToWindow(new(local.Right, local.Bottom)));
        return new SKRect(Math.Min(from.X, to.X), Math.Min(from.Y, to.Y), Math.Max(from.X, to.X), Math.Max(from.Y, to.Y));
    }
}
