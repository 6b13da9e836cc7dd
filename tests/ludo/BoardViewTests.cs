using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Tests.Ludo;

public sealed class BoardViewTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Settling_the_board_moves_only_the_tokens_that_are_not_where_they_belong()
    {
        var board = new BoardView();
        player.Show(board);
        board.SetUp(new LudoGame(LudoMode.Classic, 4, passAndPlay: false, new Random(1)));
        var places = board.Tokens.Select(token => token.Position).ToList();

        // After every move all sixteen tokens are settled; those that stay where they are cost nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Arrange(seconds: 0.12f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A token that still stands in its place but has just set off elsewhere is brought back all the same.
        var runner = board.Tokens[5];
        runner.Run((start, t) => start + new Vector2(300 * t, 0), 1);
        board.Arrange(seconds: 0.12f);
        var shrunk = board.Tokens[9];
        shrunk.Scale = 0.5f;
        board.Arrange(seconds: 0.12f);
        player.Wait(1.5f);
        Assert.Equal(places, board.Tokens.Select(token => token.Position));
        Assert.Equal(1, shrunk.Scale);
    }

    [Fact]
    public void Tokens_that_share_a_square_are_counted_there_and_the_count_follows_them()
    {
        var board = new BoardView();
        player.Show(board);
        board.SetUp(new LudoGame(LudoMode.Dice, 2, passAndPlay: false, new Random(1)));
        Assert.Equal(["4", "4"], Counts());

        var first = board.TokenOf(0, 0);
        board.Run(() => board.Walk(first, 0, 2));
        player.Wait(0.3f);
        Assert.Equal(["3", "4"], Counts());
        player.Wait(1);
        board.Place(board.TokenOf(0, 1), 2);
        Assert.Equal(["2", "2", "4"], Counts());

        // Tokens in the yard each have a spot of their own, and home tokens of one seat count together.
        board.SetUp(new LudoGame(LudoMode.Classic, 2, passAndPlay: false, new Random(1)));
        Assert.Empty(Counts());
        board.Place(board.TokenOf(1, 0), Board.Home);
        board.Place(board.TokenOf(1, 3), Board.Home);
        Assert.Equal(["2"], Counts());

        List<string> Counts() => [.. board.Subtree().OfType<Label>().Where(label => label.Name == "stack" && label.IsShown).Select(label => label.Text).Order()];
    }
}
