/*
 * Replays a ludo game beside the real one, keeping its own positions, scores and turn order, and
 * asserts that each reported step agrees. A turn goes through Begins and Decides; if a token
 * moves, Walks and then Lands follow, and Ends checks the final result. The order matters: Begins
 * stores the value that Decides and Walks read, and Lands expects Walks to have moved the token
 * already. Decides and Lands pass the seat on, while extraDue carries an earned extra turn into
 * the next Begins.
 */
using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Tests.Ludo;

/// <summary>
/// Follows a game from the outside with rules of its own, worked out on the board's cells rather than on ring numbers,
/// and throws at the first step where the game disagrees.
/// </summary>
sealed class Referee
{
    static readonly HashSet<(int, int)> Stars = [(6, 13), (1, 6), (8, 1), (13, 8), (2, 8), (6, 2), (12, 6), (8, 12)];

    readonly LudoGame game;
    readonly int[,] positions;
    /// <summary>
    /// Clock stamp of each token's last move, which puts tokens sharing a cell in order of arrival.
    /// </summary>
    readonly long[,] arrived;
    readonly int[] scores;
    readonly int[] numbersPlayed;
    /// <summary>
    /// Values rolled since the last reset, across all seats; it stays empty in Number mode.
    /// </summary>
    readonly List<int> window = [];
    long clock;
    int sixesInARow, drawnSixes, seat, value;
    bool extraDue;

    public Referee(LudoGame game)
    {
        this.game = game;
        positions = new int[game.Seats, 4];
        arrived = new long[game.Seats, 4];
        scores = new int[game.Seats];
        numbersPlayed = new int[game.Seats];
        var start = game.Mode == LudoMode.Classic ? -1 : 0;
        for (var s = 0; s < game.Seats; s++)
            for (var t = 0; t < 4; t++)
                positions[s, t] = start;

        if (game.Mode == LudoMode.Number)
        {
            // Seats must hold the same 24 numbers, though each may have them in a different order.
            var first = game.Numbers[0].Order();
            Assert.All(game.Numbers, numbers => Assert.Equal(first, numbers.Order()));
            Assert.Equal(24, game.Numbers[0].Count);
        }
    }

    public int Captures { get; private set; }
    public int TokensHome { get; private set; }

    public IReadOnlyList<int> NumbersPlayed => numbersPlayed;

    public void Begins(TurnStart turn)
    {
        Assert.Equal(seat, turn.Seat);
        Assert.Equal(extraDue, turn.IsExtra);
        Assert.InRange(turn.Value, 1, 6);
        value = turn.Value;
        if (game.Mode == LudoMode.Number)
        {
            Assert.Equal(extraDue, turn.IsBonus);
            // A bonus turn's value does not come from the seat's list, so the place in the list
            // stays where it was.
            if (!turn.IsBonus)
            {
                Assert.Equal(game.Numbers[seat][numbersPlayed[seat]], value);
                numbersPlayed[seat]++;
            }
        }
        else
        {
            // Ten values without a six force the eleventh to be one. A forced six is left out of
            // drawnSixes, so it does not use up the seat's single drawn six. Either way the
            // eleventh value becomes the first of the next window.
            if (window.Count == 10)
            {
                if (!window.Contains(6)) Assert.Equal(6, value);
                else if (value == 6) drawnSixes++;
                window.Clear();
            }
            else if (value == 6)
            {
                drawnSixes++;
            }

            Assert.True(drawnSixes <= 1, "a second six was drawn in one seat's turns");
            window.Add(value);
        }

        extraDue = false;
    }

    public void Decides(Decision decision)
    {
        if (game.Mode != LudoMode.Number) sixesInARow = value == 6 ? sixesInARow + 1 : 0;
        // A yard token (-1) needs a six, and home must not be overshot: from 53 a 3 reaches 56,
        // but a 4 is not legal.
        var legal = Enumerable.Range(0, 4).Where(t => positions[seat, t] == -1 ? value == 6 : positions[seat, t] + value <= 56).ToList();
        if (decision.Kind == DecisionKind.ThreeSixes)
        {
            Assert.Equal(3, sixesInARow);
            NextSeat();
            return;
        }

        if (decision.Kind == DecisionKind.Pass)
        {
            Assert.Empty(legal);
            if (decision.End is null) NextSeat();
            return;
        }

        Assert.NotEmpty(legal);
        if (game.IsBot(seat))
        {
            // A bot must bring out its lowest-numbered yard token when it can; otherwise any legal
            // token is accepted.
            var firstOut = legal.FirstOrDefault(t => positions[seat, t] == -1, -1);
            Assert.Equal(DecisionKind.BotMove, decision.Kind);
            Assert.Contains(decision.Token, firstOut >= 0 ? [firstOut] : legal);
            return;
        }

        Assert.Equal(legal, decision.Movable.Order());
        // A sole legal token moves by itself only if it is already on the board. With three tokens
        // home and one in the yard, a six still waits for a tap.
        Assert.Equal(legal.Count == 1 && value != 6 || legal.Count == 1 && positions[seat, legal[0]] >= 0 ? DecisionKind.AutoMove : DecisionKind.Tap, decision.Kind);
    }

    public void Walks(Walk walk)
    {
        var from = positions[seat, walk.Token];
        var to = from == -1 ? 0 : from + value;
        Assert.True(from != -1 || value == 6, "a token left the yard without a six");
        Assert.InRange(to, 0, 56);
        Assert.Equal((seat, from, to), (walk.Seat, walk.From, walk.To));
        positions[seat, walk.Token] = to;
        arrived[seat, walk.Token] = ++clock;
        // Leaving the yard scores the full 6, though the token only reaches position 0.
        scores[seat] += value;
    }

    public void Lands(Walk walk, Landing landing)
    {
        var corner = game.CornerOf(seat);
        var cell = Square(seat, walk.To);
        var here = new List<(int Seat, int Token)>();
        for (var s = 0; s < game.Seats; s++)
            for (var t = 0; t < 4; t++)
                if (positions[s, t] >= 0 && Equals(Square(s, positions[s, t]), cell))
                    here.Add((s, t));
        here.Sort((a, b) => arrived[a.Seat, a.Token].CompareTo(arrived[b.Seat, b.Token]));

        // Stars count only up to position 50. Two tokens of one seat also guard a cell, whichever
        // seat they belong to, so a seat's second token home is expected to be Safe.
        var guarded = walk.To <= 50 && Stars.Contains(BoardCells.Cell(corner, walk.To)) || here.GroupBy(h => h.Seat).Any(g => g.Count() > 1);
        // Of several opponents on the cell, the one that arrived first is captured.
        var victim = guarded ? null : here.Where(h => h.Seat != seat).Select(h => ((int, int)?)h).FirstOrDefault();
        Assert.True(guarded == landing.Safe, $"seat {seat} corner {corner} to {walk.To} cell {BoardCells.Cell(corner, walk.To)} here {string.Join(',', here)}");
        if (victim is var (vs, vt))
        {
            Captures++;
            Assert.Equal(new Capture(vs, vt, positions[vs, vt], game.Mode == LudoMode.Classic ? -1 : 0), landing.Captured);
            scores[seat] += 5;
            // The victim loses its position in points, so this must run before the position is
            // reset. Captured at 20, it costs its seat 20 while the captor gains 5.
            scores[vs] -= positions[vs, vt];
            positions[vs, vt] = landing.Captured!.To;
            arrived[vs, vt] = ++clock;
        }
        else
        {
            Assert.Null(landing.Captured);
        }

        Assert.Equal(walk.To == 56, landing.ReachedHome);
        TokensHome += landing.ReachedHome ? 1 : 0;
        Assert.Equal(scores, game.End is null ? game.Scores : ScoresBeforeBonus());

        var allHome = Enumerable.Range(0, 4).All(t => positions[seat, t] == 56);
        if (game.Mode != LudoMode.Number && allHome)
        {
            Assert.Equal(seat, landing.End?.Winner);
            return;
        }

        // A finished game passes no turn on, so seat stays with the last mover.
        if (landing.End is not null) return;
        extraDue = victim is not null || walk.To == 56 || (game.Mode != LudoMode.Number && value == 6);
        Assert.Equal(extraDue, landing.ExtraTurn);
        if (!extraDue) NextSeat();
    }

    /// <summary>The end must follow from the scores and the furthest tokens as this referee sees them.</summary>
    public void Ends(GameEnd end)
    {
        if (end.Kind == EndKind.TokensHome)
        {
            Assert.All(Enumerable.Range(0, 4), t => Assert.Equal(56, positions[end.Winner, t]));
            return;
        }

        var best = scores.Max();
        var leaders = Enumerable.Range(0, game.Seats).Where(s => scores[s] == best).ToList();
        if (leaders.Count == 1)
        {
            Assert.Equal((EndKind.Scores, leaders[0]), (end.Kind, end.Winner));
            return;
        }

        // Tied leaders are split by their single furthest token: at 40 against 33 the first wins,
        // and if those are equal too the winner is -1.
        var furthest = leaders.ToDictionary(s => s, s => Enumerable.Range(0, 4).Max(t => positions[s, t]));
        var top = furthest.Values.Max();
        var ahead = furthest.Where(f => f.Value == top).Select(f => f.Key).ToList();
        Assert.Equal(EndKind.TieBreak, end.Kind);
        Assert.Equal(ahead.Count == 1 ? ahead[0] : -1, end.Winner);
        Assert.Equal(leaders, end.Tied.Select(t => t.Seat));
    }

    /// <summary>
    /// Takes the 5 points for a tie-break win back off the winner, since this referee's scores
    /// never include them.
    /// </summary>
    int[] ScoresBeforeBonus() => [.. game.Scores.Select((score, s) => game.End!.Kind == EndKind.TieBreak && s == game.End.Winner ? score - 5 : score)];

    /// <summary>
    /// Home is keyed by seat, so tokens of different seats at 56 never share a square or capture
    /// each other.
    /// </summary>
    object Square(int s, int position) => position == 56 ? (s, 56) : BoardCells.Cell(game.CornerOf(s), position);

    void NextSeat()
    {
        // Six counts last for one seat's run of turns, extra ones included; the window is kept
        // because it spans seats.
        seat = (seat + 1) % game.Seats;
        (sixesInARow, drawnSixes) = (0, 0);
    }
}
