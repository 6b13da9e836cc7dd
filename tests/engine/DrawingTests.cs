/*
 * Checks that the shortcuts taken in drawing give the same pixels as painting afresh and cost no
 * needless paints: repainting only what changed, keeping still nodes painted together, sharing or
 * preparing sprites, and widening a narrow skin. The tests show nodes on a blank player, draw
 * them, and then compare screenshots or count the calls of a paint delegate. The test that
 * provokes errors empties the player's log at its end.
 */
using System.Collections.Concurrent;

namespace Ulvanta.Tests.Engine;

public class DrawingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1013, 700)]
    public void Repainting_only_what_changed_gives_the_same_picture_as_repainting_everything(int width, int height)
    {
        using var player = Player.Blank();
        player.Resize(width, height);
        // A fixed seed repeats the same changes on each run, so a failure can be reproduced.
        var random = new Random(7);
        List<Node> nodes =
        [
            .. Enumerable.Range(0, 12).Select(i => new Picture(Chips.For(10 * i)).Sized(60)),
            .. Enumerable.Range(0, 6).Select(i => Ui.Title($"Label {i}")),
            .. Enumerable.Range(0, 6).Select(i => Ui.Primary($"Button {i}")),
        ];
        // One parent fills the screen and the other clips to its own box, so nodes moving between
        // them change both where they lie and how much of them shows.
        Node[] parents = [new Node().Fill(), new Node { Clips = true }.Sized(500, 300).At(200, 100).On(Skins.Dialog)];
        player.Show(parents);
        // The ranges favour edge cases: rotation is zero at least half the time, scale is 0.5, 1
        // or 1.5, opacity is 0, 0.5 or 1, and a node stays visible two times in three.
        Action<Node>[] changes =
        [
            node => node.MoveTo(random.Next(600), random.Next(400), 0.1f),
            node => node.Rotation = random.Next(2) * random.Next(360),
            node => node.Scale = random.Next(1, 4) / 2f,
            node => node.Opacity = random.Next(3) / 2f,
            node => node.Visible = random.Next(3) > 0,
            node => parents[random.Next(2)].Add(node),
            node => node.BringToFront(),
            node => node.Subtree().OfType<Label>().FirstOrDefault()?.Text = new string('W', random.Next(8)),
        ];

        for (var frame = 1; frame <= 200; frame++)
        {
            changes[random.Next(changes.Length)](nodes[random.Next(nodes.Count)]);
            // The nodes start without a parent. Taking them in turn puts all 24 on the screen by
            // frame 24, and later shuffles them between the parents.
            parents[random.Next(2)].Add(nodes[frame % nodes.Count]);
            player.Step();
            player.Draw();
            // Comparing at five of the 200 frames lets leftovers of the 40 partial repaints before
            // each one pile up and be seen.
            if (frame % 40 == 0)
            {
                // The order matters: this shot holds what the partial repaints left, and RedrawAll
                // would wipe out that evidence.
                using var patched = player.Screenshot();
                player.Stage.RedrawAll();
                using var whole = player.Screenshot();

                // Smoothing may round differently at the edge of a repainted area; a leftover is far brighter than that.
                Assert.InRange(patched.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 4);
            }
        }
    }

    [Fact]
    public void A_still_table_under_moving_things_shows_exactly_what_painting_it_anew_shows_and_what_changes_on_it()
    {
        using var player = Player.Blank();
        var table = new Picture(new Skin(SKColors.DarkGreen, 40) { Border = SKColors.Gold, Shadow = 6 }) { Fit = PictureFit.Stretch }.Sized(900, 500).At(190, 110);
        var spots = Enumerable.Range(0, 4).Select(i => new Picture(Chips.For(10 * i)).Sized(120).At(260 + 200 * i, 300)).ToList();
        var coin = new Picture(Chips.For(50)).Sized(60);
        player.Show([table, .. spots, coin]);

        // Compares the live player byte for byte with a second player that has only ever painted
        // the present state. The second one is disposed before MakeCurrent hands drawing back to
        // the first, which the steps that follow rely on.
        void Shows(string moment)
        {
            using var patched = player.Screenshot();
            var fresh = Player.Blank();
            fresh.Show([Copy(table), .. spots.Select(Copy), Copy(coin)]);
            using var whole = fresh.Screenshot();
            fresh.Dispose();
            player.Stage.MakeCurrent();
            Assert.True(patched.Bytes.SequenceEqual(whole.Bytes), moment);
        }

        // Long enough for the table and its spots to be painted together; the coin crosses them all the while.
        for (var frame = 0; frame < 60; frame++)
        {
            // The coin runs from (200, 150) to (967, 445) without a pause, so something over the
            // table changes in each frame while the table and spots stay still.
            coin.Position = new Vector2(200 + 13 * frame, 150 + 5 * frame);
            player.Step();
            player.Draw();
        }

        Shows("the coin over the still table");
        // The spot has been still for 60 frames, so its change must also reach whatever was
        // painted together with the table.
        spots[2].Tint = SKColors.Gray;
        player.Step();
        Shows("a spot dimmed");
        spots[1].Visible = false;
        player.Step();
        Shows("a spot gone");

        // Carries over just the properties this test sets or changes. A test step that alters
        // another one, such as rotation, needs it added here, or the two pictures will differ for
        // no fault of the drawing.
        static Picture Copy(Picture shown) =>
            new Picture(shown.Sprite) { Fit = shown.Fit, Tint = shown.Tint, Visible = shown.Visible }.Sized(shown.Size.X, shown.Size.Y).At(shown.Position.X, shown.Position.Y);
    }

    [Fact]
    public void A_new_screens_pictures_are_painted_once_each_and_one_that_fails_is_reported_once_a_frame()
    {
        using var player = Player.Blank();
        // Counts paints by picture index in a dictionary that stands up to calls from several
        // threads.
        var paints = new ConcurrentDictionary<int, int>();
        var pictures = Enumerable.Range(0, 20).Select(i => new Picture(Sprite.Fitting((canvas, _) =>
        {
            paints.AddOrUpdate(i, 1, (_, count) => count + 1);
            canvas.Clear(SKColors.Gold);
        })).Sized(30 + i).At(40 * i, 0));
        // One failure sits inside a sprite's painting and the other inside a node's own drawing;
        // each must be logged once and leave the other pictures intact.
        var torn = new Picture(Sprite.Fitting((_, _) => throw new InvalidOperationException("torn"))).Sized(50).At(0, 100);
        var broken = new Drawing((_, _) => throw new InvalidOperationException("broken")).Sized(50).At(100, 100);
        player.Show([.. pictures, torn, broken]);

        player.Draw();
        Assert.Single(player.Log.Errors, error => error.Contains("torn"));
        Assert.Single(player.Log.Errors, error => error.Contains("broken"));
        // Forces a second full repaint, in which the sprites already painted must be reused.
        player.Stage.RedrawAll();
        player.Draw();

        // Sorting by index gives twenty ones. A picture that was never painted has no entry, so it
        // fails this too.
        Assert.Equal(Enumerable.Repeat(1, 20), paints.OrderBy(entry => entry.Key).Select(entry => entry.Value));
        // The last picture starts at x 760 and is 49 wide, so (765, 5) lies inside it.
        Assert.Equal(SKColors.Gold, player.Screenshot().GetPixel(40 * 19 + 5, 5));
        player.Log.Errors.Clear();
    }

    [Fact]
    public void Rounded_pictures_of_one_sprite_share_its_painting_as_rows_come_and_go()
    {
        using var player = Player.Blank();
        var paints = 0;
        var face = Sprite.Fitting((canvas, _) =>
        {
            Interlocked.Increment(ref paints);
            canvas.Clear(SKColors.Teal);
        });
        // Each call makes six new nodes over the same sprite, so the second Show drops all the old
        // ones, and the painting has to outlive them for the count to stay at one.
        Node[] Row() => [.. Enumerable.Range(0, 6).Select(i => new Picture(face) { CornerRadius = Skin.Round }.Sized(26).At(30 * i, 0))];

        player.Show(Row());
        player.Draw();
        player.Show(Row());
        player.Draw();

        Assert.Equal(1, paints);
        // The sixth picture starts at x 150 and is 26 wide, so (163, 13) is its centre, clear of
        // the rounded corners.
        Assert.Equal(SKColors.Teal, player.Screenshot().GetPixel(30 * 5 + 13, 13));
    }

    [Fact]
    public void Pictures_prepared_ahead_are_painted_at_the_next_frame_and_not_again_when_they_show()
    {
        using var player = Player.Blank();
        var paints = 0;
        var faces = Enumerable.Range(0, 5).Select(_ => Sprite.Fitting((canvas, _) =>
        {
            Interlocked.Increment(ref paints);
            canvas.Clear(SKColors.Crimson);
        })).ToList();

        // Five sprites at two zooms make ten paints, all done by the next Draw although no node
        // shows them yet.
        player.Stage.Prepare(faces, new Vector2(40, 56));
        player.Stage.Prepare(faces, new Vector2(40, 56), zoom: 1.4f);
        player.Draw();
        Assert.Equal(10, paints);

        var pictures = faces.Select((face, i) => new Picture(face).Sized(40, 56).At(60 * i, 20)).ToList();
        player.Show([.. pictures]);
        player.Draw();
        // Matches the zoom prepared above; at another scale the sprites could need painting again
        // and the count would pass ten.
        pictures.ForEach(picture => picture.Scale = 1.4f);

        player.Draw();
        Assert.Equal(10, paints);
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(1.3f, 16)]
    public void A_skin_drawn_from_one_narrow_picture_looks_as_if_painted_at_its_width(float scale, int tolerance)
    {
        using var player = Player.Blank();
        Sprite[] skins =
        [
            new Skin(SKColors.Gold, Skin.Round) { Bottom = SKColors.DarkOrange, Border = SKColors.White, Shadow = 3 },
            new Skin(new SKColor(0xFF1B2147), 16) { Border = SKColors.SlateGray, BorderWidth = 2 },
        ];
        float[] widths = [300, 90];
        // Each skin appears at both widths, with the skin itself in the upper node and the same
        // painting as a plain sprite 80 below it. The second skin's pairs lie 200 further down.
        var shown = skins.SelectMany((skin, row) => widths.SelectMany((width, column) => new[]
        {
            // The same art without a narrowest form, which is always painted at its full size.
            new Node { Scale = scale }.Sized(width, 40).At(60 + 420 * column, 40 + 200 * row).On(skin),
            new Node { Scale = scale }.Sized(width, 40).At(60 + 420 * column, 120 + 200 * row).On(Sprite.Fitting(skin.Paint, skin.Overhang)),
        }));
        var black = new Node { BackColor = SKColors.Black }.Sized(1280, 720);
        black.Add(shown);
        player.Show(black);

        using var shot = player.Screenshot();
        var worst = 0;
        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 900; x++)
            {
                // The strips begin 20 above the upper nodes, to take in shadows and scaled edges.
                // For the first skin, rows 20 to 99 are compared with rows 100 to 179.
                foreach (var row in new[] { 20, 220 })
                {
                    var (a, b) = (shot.GetPixel(x, y + row), shot.GetPixel(x, y + row + 80));
                    // Keeps the largest difference of any colour channel, so a single wrong pixel
                    // is enough to fail.
                    worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
                }
            }
        }

        // Scaled, as while it pops up, an edge may fall a fraction of a pixel apart.
        Assert.InRange(worst, 0, tolerance);
    }
}
