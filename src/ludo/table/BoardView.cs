using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Table;

/// <summary>
/// The board and its tokens. It knows where each square lies, under any colour scheme and turn of the board, and walks
/// tokens along their paths; it knows nothing of whose turn it is or what a move is worth.
/// </summary>
public sealed class BoardView : Node
{
    public const float StepSeconds = 0.2f;
    public const float StepPause = 0.04f;
    const float JumpHeight = 16;
    const float WalkBackSeconds = 0.009f;

    readonly Picture board = new Picture().Fill();
    readonly Node tokenLayer = new Node().Fill();
    readonly Node lineLayer = new Node().Fill();
    readonly Node countLayer = new Node { Interactive = false }.Fill();
    readonly Particles sparks = new(new ParticleStyle(Sprite.Vector(12, 12, (canvas, size) => canvas.FillCircle(size / 2, 6, SKColors.White))) { Size = 12, Life = 0.9f, Speed = 260 });
    readonly List<TokenView> tokens = [];
    readonly Dictionary<TokenView, int> positions = [];
    Func<int, int> cornerOf = seat => seat;

    /// <summary>A token has changed squares, or the board has turned, since the stacks were last counted.</summary>
    bool countsStale = true;

    public BoardView()
    {
        this.Sized(LudoArt.BoardSide).Add(board, lineLayer, tokenLayer, countLayer, sparks);
        Repaint();
    }

    /// <summary>The colour of the player's own corner, in board order.</summary>
    public int Scheme { get; private set; }

    /// <summary>Quarter turns of the board view: 0 upright, 1 turned.</summary>
    public int Turns { get; private set; }

    public IReadOnlyList<TokenView> Tokens => tokens;

    public event Action<TokenView>? TokenTapped;

    public TokenView TokenOf(int seat, int index) => tokens.First(token => token.Seat == seat && token.Index == index);

    /// <summary>Lays out a new game's tokens where the rules have them.</summary>
    public void SetUp(LudoGame game)
    {
        tokenLayer.Clear();
        tokens.Clear();
        positions.Clear();
        lineLayer.Clear();
        cornerOf = game.CornerOf;
        foreach (var token in game.Tokens)
        {
            var view = tokenLayer.Add(new TokenView(token.Seat, token.Index, LudoArt.ColourOf(game.CornerOf(token.Seat), Scheme)));
            view.Clicked += () => TokenTapped?.Invoke(view);
            view.Enabled = false;
            tokens.Add(view);
            positions[view] = token.Position;
        }

        countsStale = true;
        Arrange();
    }

    public int CornerOf(int seat) => cornerOf(seat);

    public void Recolour(int scheme)
    {
        Scheme = scheme;
        Repaint();
        tokens.ForEach(token => token.Paint(LudoArt.ColourOf(cornerOf(token.Seat), scheme)));
    }

    public void Turn(int turns)
    {
        (Turns, countsStale) = (turns, true);
        Repaint();
        Arrange(seconds: 0.1f);
    }

    public void Highlight(int seat, IReadOnlyList<int> movable)
    {
        foreach (var token in tokens)
        {
            token.Highlight(token.Seat == seat && movable.Contains(token.Index));
        }
    }

    public void ClearHighlights()
    {
        tokens.ForEach(token => token.Highlight(false));
        Arrange(seconds: 0.1f);
    }

    /// <summary>Walks a token square by square: each step a hop, with a pulse, and a short rest.</summary>
    public Task Walk(TokenView token, int from, int to) => Walk(token, from, to, StepSeconds, StepPause, JumpHeight);

    /// <summary>A walk at a pace of its own, as a demonstration plays it.</summary>
    public async Task Walk(TokenView token, int from, int to, float stepSeconds, float pause, float jumpHeight)
    {
        token.BringToFront();
        for (var position = from; position < to; position++)
        {
            var next = position + 1;
            positions[token] = next;
            Count();
            var target = PointOf(token, next) - new Vector2(TokenView.Side / 2);
            await token.Hop(target, jumpHeight, stepSeconds);
            await this.Wait(pause);
        }

        Arrange(seconds: 0.12f);
    }

    /// <summary>Puts a token on a square at once, as a demonstration sets its scene.</summary>
    public void Place(TokenView token, int position)
    {
        (positions[token], countsStale) = (position, true);
        Arrange();
    }

    /// <summary>Where a token stands: a square of its path, or <see cref="Board.Yard"/> or <see cref="Board.Home"/>.</summary>
    public int PositionOf(TokenView token) => positions[token];

    /// <summary>A captured token runs back along its path almost at once, then to its start or its yard.</summary>
    public async Task SendBack(TokenView token, int from, int to)
    {
        var points = Enumerable.Range(0, from + 1).Reverse().Select(position => PointOf(token, position)).ToList();
        if (to == Board.Yard) points.Add(PointOf(token, Board.Yard));
        var seconds = Math.Max(0.15f, points.Count * WalkBackSeconds);
        var offset = new Vector2(TokenView.Side / 2);
        await token.Run((start, t) => points[Math.Min(points.Count - 1, (int)(t * points.Count))] - offset, seconds);
        (positions[token], countsStale) = (to, true);
        Arrange(seconds: 0.12f);
    }

    public void Burst(TokenView token, int count)
    {
        sparks.Position = token.Position + new Vector2(TokenView.Side / 2);
        sparks.Tint = LudoArt.Colours[token.Colour].Lighten(0.3f);
        sparks.Burst(count);
    }

    /// <summary>A short shake of the whole board.</summary>
    public Task Shake() => this.Animate(0.35f, t => board.Position = new Vector2(6 * MathF.Sin(t * 40) * (1 - t), 0)).Eased(Ease.Linear);

    /// <summary>Draws a line from a token to its home, point by point, in its colour, then makes it blink.</summary>
    public async Task DrawPathLine(int seat, int from, float secondsAPoint)
    {
        var colour = LudoArt.Colours[LudoArt.ColourOf(cornerOf(seat), Scheme)];
        var token = tokens.First(view => view.Seat == seat);
        var points = Enumerable.Range(Math.Max(0, from), Board.Home - Math.Max(0, from) + 1).Select(position => PointOf(token, position)).ToList();
        var shown = 1;
        var line = lineLayer.Add(new Drawing((draw, _) =>
        {
            for (var i = 1; i < shown; i++)
            {
                draw.Canvas.DrawLine(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, draw.Stroke(colour.Darken(0.15f), 6));
            }
        }).Fill());
        for (; shown < points.Count; shown++)
        {
            line.Redraw();
            await this.Wait(secondsAPoint);
        }

        line.Redraw();
        for (var blink = 0; blink < 4; blink++)
        {
            line.Opacity = blink % 2 == 0 ? 0.25f : 1;
            await this.Wait(0.2f);
        }
    }

    /// <summary>Puts every token where it stands, side by side with the others on its square.</summary>
    public void Arrange(float seconds = 0)
    {
        if (countsStale) Count();
        // Counted in place rather than grouped: the board is arranged after every move, and sixteen tokens are few.
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            var square = SquareKey(token);
            var (place, sharing) = (0, 0);
            for (var j = 0; j < tokens.Count; j++)
            {
                if (SquareKey(tokens[j]) != square) continue;
                if (j < i) place++;
                sharing++;
            }

            var position = positions[token];
            var (offset, scale) = position == Board.Yard ? (Vector2.Zero, 1f) : Spread(place, sharing);
            var target = PointOf(token, position) + offset - new Vector2(TokenView.Side / 2);
            if (seconds > 0)
            {
                token.Settle(target, scale, seconds);
            }
            else
            {
                (token.Position, token.Scale) = (target, scale);
            }
        }
    }

    /// <summary>
    /// Marks each square where tokens stand together with how many there are, since shrunk side by side they are hard to
    /// count, and a stack of three reads as a row of dots.
    /// </summary>
    void Count()
    {
        countsStale = false;
        countLayer.Clear();
        foreach (var stack in tokens.Where(token => positions[token] != Board.Yard).GroupBy(SquareKey).Where(stack => stack.Count() > 1))
        {
            var point = PointOf(stack.First(), positions[stack.First()]);
            var badge = new Label($"{stack.Count()}", Texts.Small.Sized(14).In(Theme.Ink)) { Align = Align.Center, Name = "stack", Interactive = false }
                .Sized(CountSide).On(CountBadge);
            var corner = point + new Vector2(LudoArt.Cell * 0.5f - CountSide * 0.75f, -LudoArt.Cell * 0.5f - CountSide * 0.25f);
            countLayer.Add(badge.At(corner.X, corner.Y));
        }
    }

    const float CountSide = 22;

    static readonly Sprite CountBadge = new Skin(Theme.Gold, CountSide / 2) { Border = Theme.Ink, BorderWidth = 1.5f };

    /// <summary>One token stands in the middle; two side by side, smaller; more in rows, smaller still.</summary>
    static (Vector2 Offset, float Scale) Spread(int i, int count)
    {
        const float Unit = LudoArt.Cell / 50;
        float[] firstRow = [-20, -7, 7, 20], secondRow = [-15, 0, 15];
        return count switch
        {
            1 => (Vector2.Zero, 1),
            2 => (new Vector2(i == 0 ? -20 : 20, 0) * Unit, 0.7f),
            _ when i < 4 => (new Vector2(firstRow[i], -6) * Unit, 0.5f),
            _ => (new Vector2(secondRow[(i - 4) % 3], 10) * Unit, 0.5f),
        };
    }

    /// <summary>Tokens with one key share a spot: each yard token has its own, a seat's home tokens one, a cell's tokens one.</summary>
    (int, int, int) SquareKey(TokenView token)
    {
        const int OnACell = -2;
        var position = positions[token];
        if (position == Board.Yard) return (token.Seat, token.Index, Board.Yard);
        if (position == Board.Home) return (token.Seat, -1, Board.Home);
        var (col, row) = BoardCells.Cell(cornerOf(token.Seat), position);
        return (col, row, OnACell);
    }

    Vector2 PointOf(TokenView token, int position)
    {
        var corner = cornerOf(token.Seat);
        if (position == Board.Yard) return LudoArt.YardSpot(corner, Turns, token.Index);
        if (position < Board.Home) return LudoArt.Centre(BoardCells.Cell(corner, position), Turns);

        // Home tokens gather on their corner's triangle of the middle square.
        var middle = new Vector2(LudoArt.BoardSide / 2);
        return middle + (LudoArt.Centre(BoardCells.Cell(corner, 55), Turns) - middle) * 0.42f;
    }

    void Repaint() => board.Sprite = LudoArt.Board(Scheme, Turns);
}
