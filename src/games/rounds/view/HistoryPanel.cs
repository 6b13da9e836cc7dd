namespace Ulvanta.Games.Rounds;

/// <summary>The last results in full, and how often each side won.</summary>
public sealed class HistoryPanel : Column
{
    const float BarWidth = 520;

    /// <param name="sides">The spots whose wins are counted; none for a game that only lists its results.</param>
    /// <param name="won">Whether a result is a win of a side; by default, when the result names the side's code.</param>
    public HistoryPanel(IReadOnlyList<GameData> results, IReadOnlyList<Spot> sides, Func<GameData, Sprite?> markOf, Func<GameData, Spot, bool>? won = null)
    {
        (Gap, Width) = (16, BarWidth);
        won ??= (result, side) => Round.Number(result.winning) == side.Code;
        if (sides.Count > 1)
        {
            int[] counts = [.. sides.Select(side => results.Count(result => won(result, side)))];
            var shares = GameBetUtil.Shares(counts);
            Add(new Row(sides.Select((side, i) => Tally(side, counts[i], shares[i]).Grow())) { Gap = 12 });
            Add(new Row(sides.Select((side, i) => new Node { BackColor = side.Color.Lighten(0.15f) }.Sized(BarWidth * shares[i] / 100, 12)))
            {
                Clips = true,
                ClipRadius = 6,
                Background = Skins.Flat(Theme.Night),
            });
        }

        var marks = results.Select(markOf).OfType<Sprite>().Take(40).Select(mark => new Picture(mark).Sized(40)).ToList();
        Add(Ui.Note(marks.Count == 0 ? "No round has been played yet." : "Newest first"), new Grid(10, marks) { Gap = new Vector2(8) });
    }

    static Node Tally(Spot side, int wins, int share) => new Column(
        new Label(side.Name, Texts.Title.Sized(20).In(side.Color.Lighten(0.55f))).Aligned(Align.Center),
        new Label($"{share}%", Texts.Amount.Sized(30)).Aligned(Align.Center),
        new Label(wins == 1 ? "1 win" : $"{wins} wins", Texts.Quiet).Aligned(Align.Center)).Padded(14).On(Skins.Card);
}
