/*
 * Plays roulette scenes in a window of 720 by 1280 through the test Player, which opens a scene,
 * resizes the window and taps. The first test turns the window before betting, measures the
 * betting places by their window bounds and then places a bet. The second bets first and turns the
 * window afterwards, so coins already lying there have to move with the table.
 */
using Ulvanta.Games.Rounds;
using Ulvanta.Games.Seated;
using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Triple;

namespace Ulvanta.Tests.Roulette;

/// <summary>An upright window gets an upright table: laid out for its shape, read at full size, and played the same way.</summary>
[Collection("Roulette tables")]
public sealed class UprightTests
{
    /// <summary>
    /// Must match the size given to Resize, since the bounds are checked against this rectangle.
    /// </summary>
    static readonly SKRect Window = SKRect.Create(720, 1280);

    [Theory]
    [InlineData("Roulette", "17")]
    [InlineData("Roulette3D", "17")]
    [InlineData("TripleFun", "7")]
    public void Upright_the_table_fills_the_window_reads_at_full_size_and_takes_a_bet(string scene, string number)
    {
        using var player = Player.At(scene, wallet: 5000);
        player.Resize(720, 1280);
        var table = (RoundBettingGame)player.Stage.Scene!;
        // The bet at the end needs both an open desk and an open round, so the test waits for the
        // two together.
        player.Until(() => table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 40);

        Assert.True(table.IsPortrait);
        Assert.Empty(player.Blemishes());

        // Every place to bet lies in the window above the chips, the cells side by side, and together they span the width.
        var boxes = table.View is TripleView triple ? [.. triple.Boxes.Values.Where(box => box.IsShown)] : table.View.Spots.Values.ToList<Button>();
        var (rack, bounds) = (table.View.Rack.WindowBounds(), boxes.Select(box => box.WindowBounds()).ToList());
        Assert.All(bounds, box => Assert.True(Window.Contains(box) && box.Bottom <= rack.Top, $"{box} against the chips at {rack}"));
        // Trimming 1 off the sides keeps cells that only share an edge from counting as
        // overlapping. Only number cells and box buttons are compared; other kinds of spot may lie
        // across them.
        var cells = boxes.Where(box => box is NumberCell or BoxButton).Select(box => box.WindowBounds().Inset(1)).ToList();
        // Skip(i + 1) pairs each cell with later ones only, so none is compared with itself and no
        // pair comes up twice.
        Assert.DoesNotContain(cells.SelectMany((one, i) => cells.Skip(i + 1), (one, other) => (one, other)), pair => pair.one.IntersectsWith(pair.other));
        // From the leftmost edge to the rightmost, the places must cover at least 540 of the 720.
        Assert.True(bounds.Max(box => box.Right) - bounds.Min(box => box.Left) >= 0.75f * Window.Width);

        player.Tap("Chip 10");
        if (table.View is TripleView view)
        {
            // The triple table shows the bet as a stake on its box, while the other tables are
            // checked by the ledger, which falls from 5000 to 4990.
            player.Tap(view.Boxes[number]);
            Assert.Equal(10, view.Boxes[number].Stake);
        }
        else
        {
            player.Tap(table.View.Spots[int.Parse(number)]);
            player.Until(() => player.Ledger == 4990);
        }
    }

    [Fact]
    public void Coins_on_the_cloth_stay_on_their_spots_when_the_window_turns()
    {
        using var player = Player.At("Roulette", wallet: 5000);
        var table = (RoundBettingGame)player.Stage.Scene!;
        player.Until(() => table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 40);
        player.Tap("Chip 10");
        // The spot objects are kept across the turn and their bounds read again afterwards, so the
        // coins are compared with the new places.
        BetSpot[] spots = [table.View.Spots[44], table.View.Spots[17]];
        foreach (var spot in spots)
        {
            player.Tap(spot);
        }

        // Two chips of 10 have left the 5000, so both bets are in before the window turns.
        player.Until(() => player.Ledger == 4980);
        player.Wait(1);

        player.Resize(720, 1280);
        player.Wait(0.2f);

        var coins = table.View.Coins.Children.Where(coin => coin.IsShown).Select(coin => coin.WindowBounds()).ToList();
        // A coin belongs to a spot when its centre lies inside, so it may stick out over the edge.
        Assert.All(spots, spot => Assert.Contains(coins, coin => spot.WindowBounds().Contains(coin.MidX, coin.MidY)));
    }
}
