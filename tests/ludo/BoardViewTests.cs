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
}
