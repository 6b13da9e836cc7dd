/*
 * Tries the building blocks of the game tables one at a time: dealt cards, an object pool, layouts
 * that follow the window's orientation, tabs and wheel labels. Each test that needs a stage shows
 * its nodes on a blank `Player`, then resizes, taps or lets time pass and reads positions and
 * visibility back from the nodes. The pool and the wheel are checked without being shown.
 */
namespace Ulvanta.Tests.Core;

public sealed class TablePieceTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Cards_are_dealt_one_after_another_onto_their_markers()
    {
        // The cards start hidden, as the deal itself shows each one when its turn comes.
        CardView[] cards = [new CardView().Hide(), new CardView().Hide()];
        Node[] places = [new Node().Sized(100), new Node { Rotation = 350, Scale = 0.5f }.Sized(100)];
        var shoe = new Node().At(1000, 50);
        player.Show([new Row(places).At(300, 200), shoe, .. cards]);

        var deal = shoe.Run(() => CardUtil.MoveAllCards(cards, shoe, places));
        player.Wait(0.15f);
        Assert.Equal((true, false), (cards[0].Visible, cards[1].Visible));
        player.Until(() => !deal.IsRunning, within: 0.3f);

        // The row starts at (300, 200) and its places are 100 wide, so their centers lie at 300 +
        // 50 and 300 + 150 across and 200 + 50 down.
        Assert.Equal([new(350, 250), new(450, 250)], cards.Select(card => Vector2.Round(card.CenterIn(player.Stage.Scene!))));
        // The marker's 350 degrees arrive as -10, the short way round from 0.
        Assert.Equal((-10, 0.5f), (cards[1].Rotation, cards[1].Scale));
    }

    [Fact]
    public void A_pool_hands_out_its_oldest_copy_and_never_the_same_one_twice()
    {
        var table = new Node();
        var pool = new ObjectPoolUtil<Node>(table, () => new Node()).InitializePool(1);
        // One copy was made ahead, so the second request has to create another.
        var (first, extra) = (pool.GetObject(), pool.GetObject());

        pool.ReturnObject(extra);
        pool.ReturnObject(extra);
        pool.SetLocalScale(2);
        pool.ReturnObject(first);

        // The scale reaches only copies lying in the pool: `extra` was back and gets 2, `first`
        // was still out and keeps 1.
        Assert.Equal((false, 2, 1), (extra.Visible, extra.Scale, first.Scale));
        // `extra` was returned twice but is handed out once, and before `first`, which came back
        // later.
        Assert.Equal([extra, first], [pool.GetObject(), pool.GetObject()]);
        Assert.Equal((0, true), (pool.Count, extra.Visible));
    }

    [Fact]
    public void Elements_move_when_the_window_turns_and_only_then()
    {
        var (manager, side, label) = (new UILayoutManager(), new Node(new Node()), Ui.Text("Wallet"));
        var told = new List<bool>();
        manager.OrientationChanged += told.Add;
        manager.Register(label, new(Anchors.Top) { Parent = side, SiblingIndex = 0, FontSize = 30 }, landscape: new(Anchors.Left));
        player.Show(manager, side, label);

        label.X = 5;
        player.Resize(1000, 700);
        // The window was wide already, so this resize must not lay out anew and undo the X of 5.
        Assert.Equal((Anchors.Left, 5), (label.Anchor, label.X));

        // A square window counts as portrait.
        player.Resize(700, 700);
        Assert.Equal((Anchors.Top, label, 30), (label.Anchor, side.Children[0], label.Style.Size));
        Assert.Equal([false, true], told);
    }

    [Fact]
    public void The_tile_strip_turns_into_a_list_without_its_banner()
    {
        var banner = new Node().Sized(300);
        var grid = new Grid(2, Enumerable.Range(0, 20).Select(_ => new Node().Sized(200))) { CellWidth = 200 };
        var tiles = new UIScrollOrientationManager(banner, grid, portrait => grid.Rows = portrait ? null : 2).Fill();
        player.Show(tiles);
        tiles.Offset = 400;
        Assert.Equal((false, true, 400), (tiles.Vertical, banner.Visible, tiles.Offset));

        player.Resize(720, 1280);

        // 20 tiles in two columns make ten rows of 200, so 2000 less the window's 1280 leaves 720
        // to scroll. The old offset of 400 goes back to 0.
        Assert.Equal((true, false, 0, 720), (tiles.Vertical, banner.Visible, tiles.Offset, tiles.MaxOffset));
    }

    [Fact]
    public void A_tab_shows_its_own_page_alone()
    {
        var (bank, wallet) = (Ui.Text("IFSC"), Ui.Text("Number"));
        player.Show(new Column(new TabGroup(("Bank", bank), ("Wallet", wallet)), bank, wallet));
        Assert.Equal((true, false), (bank.Visible, wallet.Visible));

        player.Tap("Wallet");

        Assert.Equal((false, true), (bank.Visible, wallet.Visible));
    }

    [Fact]
    public void Wheel_labels_run_counter_clockwise_from_the_right()
    {
        var wheel = new WheelTextRotator([new Node(), new Node(), new Node(), new Node()], radius: 100);

        // Four labels stand 90 degrees apart. Y grows downwards, so (0, -100) is the top, and the
        // order is right, top, left, bottom.
        Assert.Equal([new(100, 0), new(0, -100), new(-100, 0), new(0, 100)], wheel.Children.Select(label => Vector2.Round(label.Position)));
        Assert.Equal(-90, wheel.Children[0].Rotation);
    }
}
