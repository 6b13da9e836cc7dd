/*
 * Plays single pieces of the table (cards, seats, dials, banners, rays, coins) on a blank player
 * and checks them at chosen moments. Each test puts its piece on show with Shown or a local Seen,
 * starts something, moves time on with Wait or Step, and then reads properties or a screenshot.
 * The player is created anew for each test, as xUnit builds one instance per test, and is disposed
 * afterwards. Painted results are compared through Difference.
 */
namespace Ulvanta.Tests.Art;

public sealed class PieceTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_revealed_card_gives_nothing_away_until_it_is_edge_on()
    {
        var card = Shown(new CardView { IsWild = true });

        card.Reveal("RS_K", seconds: 1);
        // The flip lasts one second and is edge-on halfway. At 0.4 s the back must still show with
        // its marks hidden, or the card would be known too early; at 1.1 s the flip is over and
        // the card lies flat.
        player.Wait(0.4f);
        Assert.Same(CardArt.Back, card.Sprite);
        Assert.DoesNotContain(card.Children, mark => mark.Visible);

        player.Wait(0.7f);
        Assert.Equal((CardArt.Face("rsk"), 0f), (card.Sprite, card.RotationY));
        Assert.Single(card.Children, mark => mark.Visible);
    }

    [Fact]
    public void A_card_reset_for_the_next_round_is_not_turned_up_by_the_old_flip()
    {
        var card = Shown(new CardView());
        card.Reveal("rsk", seconds: 1);
        player.Wait(0.3f);

        // Turning the card down at 0.3 s has to stop the running flip. The wait of one second
        // outlasts the 0.7 s that were left, so a flip still alive would show the face again.
        card.FaceUp = false;
        player.Wait(1);

        Assert.Equal((CardArt.Back, 0f), (card.Sprite, card.RotationY));
    }

    [Fact]
    public void A_seat_timer_waits_for_its_count_turns_red_at_ten_and_leaves_nothing_to_the_next_player()
    {
        var seat = Shown(new SeatView());
        seat.Sit("Meera", "8200.00");
        seat.ShowStatus("Waiting");

        seat.ShowTurn(11);
        // Three seconds pass and 11 still stands: the seat shows the number it was last given and
        // does not count down by itself.
        player.Wait(3);
        player.Sees("11");
        Assert.Equal(Theme.Good, seat.Timer.Color);

        seat.ShowTurn(10);
        Assert.Equal(Theme.Bad, seat.Timer.Color);

        seat.Vacate();
        seat.Sit("Ravi");
        player.Step();
        // The whole list of texts is compared, so a name, balance, status or count left over from
        // Meera fails the test.
        Assert.Equal(["Ravi"], player.Texts());
    }

    [Fact]
    public void A_dial_counts_every_second_once()
    {
        var dial = Shown(new CountdownDial());
        var seen = new List<int>();
        // The value is read inside the event, so the list holds what a listener sees at each tick.
        // A count of 3 ticks four times, the starting value and zero included, and the fourth
        // second of waiting would reveal a repeated tick.
        dial.Ring.Ticked += () => seen.Add(dial.Ring.SecondsLeft);

        dial.Count(3);
        player.Wait(4);

        Assert.Equal([3, 2, 1, 0], seen);
    }

    [Fact]
    public void A_new_banner_releases_the_one_it_replaces_and_stays_for_its_own_time()
    {
        var banner = Shown(new Banner());
        var first = banner.Show("START BET", seconds: 1);
        player.Wait(0.5f);

        var second = banner.Show("STOP BET", seconds: 2);
        // The first banner's own second would have run out 0.5 s into the second one. That the
        // banner is still visible at 1.9 s shows that the old timer no longer hides it; at 2.1 s
        // its own time is over.
        player.Wait(1.9f);
        Assert.Equal((true, false, true), (first.IsCompleted, second.IsCompleted, banner.Visible));

        player.Wait(0.2f);
        Assert.Equal((true, false), (second.IsCompleted, banner.Visible));
    }

    [Fact]
    public void Turning_rays_repaint_only_their_own_box_and_a_sixteenth_of_a_turn_looks_the_same()
    {
        var rays = Shown(new TurningRays(SKColors.White).Sized(400));
        player.Step();
        // In a box of 400 this point lies on the vertical middle line, 160 above the centre, where
        // the rays pass as they turn.
        var edge = rays.ToWindow(new Vector2(200, 40));
        SKColor At(float turn)
        {
            rays.Turn = turn;
            player.Step();
            var damage = player.Stage.Draw(player.Draw().Canvas).ToArray();
            // Each repainted area may reach up to 4 pixels beyond the box, which the shrinking
            // takes off before the check.
            Assert.All(damage, area => Assert.True(SKRectI.Round(rays.WindowBounds()).Contains(SKRectI.Inflate(area, -4, -4))));
            return player.Screenshot().GetPixel((int)edge.X, (int)edge.Y);
        }

        // The pattern repeats every 22.5 degrees, a sixteenth of a turn. Half of that, 11.25
        // degrees, puts the gap between two rays where the lit ray was, so the first and last
        // colours must match and the middle one be darker.
        var (lit, between, again) = (At(0), At(360f / 32), At(360f / 16));

        Assert.True(lit.Red > between.Red + 40, $"{lit} against {between}");
        Assert.Equal(lit, again);
    }

    [Fact]
    public void Rays_turned_less_than_a_step_repaint_nothing_and_a_step_repaints_their_box()
    {
        var rays = Shown(new TurningRays(SKColors.White).Sized(400));
        player.Step();
        var canvas = player.Draw().Canvas;

        rays.Turn = 0.3f;
        // The stage is drawn directly so that the areas it reports can be read: a turn of 0.3 is
        // too small to cause any, while a turn to 1 gives exactly one, 3 pixels wider than the box
        // on each side.
        Assert.Empty(player.Stage.Draw(canvas).ToArray());

        rays.Turn = 1;
        Assert.Equal([SKRectI.Round(rays.WindowBounds())], [.. player.Stage.Draw(canvas).ToArray().Select(area => SKRectI.Inflate(area, -3, -3))]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 30)]
    [InlineData(-62, -70)]
    public void A_tumbling_coin_looks_like_the_coin_turned_in_its_frame(float spin, float tilt)
    {
        SKBitmap Seen(Node coin)
        {
            player.Show(coin.Sized(88).Centered());
            player.Step();
            var seen = player.Screenshot();
            // The coin is removed once it is captured, so the next screenshot holds only the other
            // version.
            coin.Destroy();
            return seen;
        }

        var turned = Seen(new Picture(Chips.Coin) { RotationY = spin, Rotation = tilt });
        var tumbling = Seen(new Tumbler(Chips.Coin, tilt) { Spin = spin });

        // Painted turned rather than resampled, the small print of the coin is sharper: only its shape and colours must agree.
        Assert.InRange(Difference(turned, tumbling, SKRectI.Create(590, 310, 100, 100)), 0, 5);
    }

    [Fact]
    public void A_ribbon_stretched_across_looks_as_it_does_smoothed()
    {
        var ribbon = Sprite.Fitting((canvas, size) => canvas.Fill(Figures.Box(size), Brush.Horizontal(SKColors.Red.WithAlpha(0), SKColors.Red, Theme.Gold, SKColors.Red.WithAlpha(0))));
        SKBitmap Seen(Node shown)
        {
            player.Show(shown.Sized(900, 100).Centered());
            // Only the width shrinks, from 900 to 540, so the two ways of painting are compared on
            // a sprite squeezed in one direction.
            shown.ScaleXY = new Vector2(0.6f, 1);
            player.Step();
            var seen = player.Screenshot();
            shown.Destroy();
            return seen;
        }

        var smoothed = Seen(new Node { Background = ribbon });
        var stretched = Seen(new StretchingPicture { Sprite = ribbon });

        Assert.InRange(Difference(smoothed, stretched, SKRectI.Create(100, 280, 1080, 160)), 0, 1);
    }

    /// <summary>The mean difference of each colour of each pixel, out of 255.</summary>
    static double Difference(SKBitmap one, SKBitmap other, SKRectI area)
    {
        var sum = 0.0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
        }

        // Three colours are summed per pixel, hence the 3; alpha is not compared. If only red
        // differs, by 30 everywhere, the result is 10.
        return sum / (3.0 * area.Width * area.Height);
    }

    T Shown<T>(T piece)
        where T : Node
    {
        player.Show(piece.Centered());
        return piece;
    }
}
