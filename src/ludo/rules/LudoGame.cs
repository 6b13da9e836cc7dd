namespace Ulvanta.Ludo.Rules;

public enum TurnPhase
{
    /// <summary>Between turns: the next one may begin.</summary>
    Starting,

    /// <summary>The value is drawn, and is being rolled or shown.</summary>
    Showing,

    /// <summary>The value is known, and a token is to be picked.</summary>
    Choosing,

    /// <summary>A token is walking.</summary>
    Walking,

    Over,
}

/// <summary>
/// One game of ludo, as plain rules: seats, turns, values, legal moves, captures, scores, extra turns and the end. Chance
/// is handed in, and the screen calls the steps of each turn in order: <see cref="BeginTurn"/>, <see cref="Reveal"/>,
/// <see cref="Move"/> and <see cref="Land"/>. A step out of order, or any step once the game is over, changes nothing.
/// </summary>
public sealed class LudoGame
{
    public const int TokensPerSeat = 4;
    public const int CaptureBonus = 5;

    readonly Random chance;
    readonly ValueSource values;
    readonly int[] scores;
    readonly Token[] tokens;
    long arrivals;
    Token? walking;
    bool extraDue;
    bool bonusDue;
    bool numbersOver;

    public LudoGame(LudoMode mode, int seats, bool passAndPlay, Random chance)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(seats is 2 or 4, true, nameof(seats));
        (Mode, Seats, PassAndPlay, this.chance) = (mode, seats, passAndPlay, chance);
        values = new ValueSource(chance, seats, mode);
        scores = new int[seats];
        var start = mode == LudoMode.Classic ? Board.Yard : 0;
        tokens = [.. Enumerable.Range(0, seats * TokensPerSeat).Select(i => new Token(i / TokensPerSeat, i % TokensPerSeat, start))];
    }

    public LudoMode Mode { get; }

    public int Seats { get; }

    /// <summary>People play every seat on one device, instead of bots playing all but the first.</summary>
    public bool PassAndPlay { get; }

    public IReadOnlyList<Token> Tokens => tokens;

    public IReadOnlyList<int> Scores => scores;

    /// <summary>The seat whose turn it is. Seat 0, the local player, always starts.</summary>
    public int Turn { get; private set; }

    public TurnPhase Phase { get; private set; }

    /// <summary>The value of the current turn: the die, the number, or a bonus value.</summary>
    public int Value { get; private set; }

    /// <summary>Sixes in a row that the die has shown in this seat's turns.</summary>
    public int SixesInARow { get; private set; }

    /// <summary>The tokens that the current turn lets move.</summary>
    public IReadOnlyList<int> Movable { get; private set; } = [];

    public GameEnd? End { get; private set; }

    /// <summary>In "NUMBER", each seat's dealt numbers in the order that it plays them.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Numbers => values.Dealt;

    public bool IsBot(int seat) => seat != 0 && !PassAndPlay;

    public int CornerOf(int seat) => Board.CornerOf(seat, Seats);

    public IEnumerable<Token> TokensOf(int seat) => tokens.Skip(seat * TokensPerSeat).Take(TokensPerSeat);

    public Token TokenOf(int seat, int index) => tokens[seat * TokensPerSeat + index];

    /// <summary>Draws the value of the turn of <see cref="Turn"/>.</summary>
    public TurnStart? BeginTurn()
    {
        if (Phase != TurnPhase.Starting)
        {
            return null;
        }

        var (bonus, extra) = (Mode == LudoMode.Number && bonusDue, extraDue);
        if (Mode != LudoMode.Number)
        {
            Value = values.Roll();
        }
        else if (bonus)
        {
            Value = values.Bonus();
        }
        else
        {
            Value = values.NextNumber(Turn);
            numbersOver |= Turn == Seats - 1 && MovesLeft == 1;
        }

        (bonusDue, extraDue) = (false, false);
        Phase = TurnPhase.Showing;
        return new TurnStart(Turn, Value, bonus, extra, Mode == LudoMode.Number ? MovesLeft : 0, values.NumberIndex);
    }

    /// <summary>The value has been shown: decides whether a token moves, which, or whether the turn passes.</summary>
    public Decision? Reveal()
    {
        if (Phase != TurnPhase.Showing)
        {
            return null;
        }

        if (Mode != LudoMode.Number)
        {
            SixesInARow = Value == 6 ? SixesInARow + 1 : 0;
            if (SixesInARow == 3)
            {
                return Pass(DecisionKind.ThreeSixes);
            }
        }

        var own = TokensOf(Turn).ToList();
        if (Mode == LudoMode.Classic && own.All(token => token.InYard) && Value != 6)
        {
            return Pass(DecisionKind.Pass);
        }

        var walkers = own.Where(token => token.CanWalk(Value)).Select(token => token.Index).ToList();
        var leavers = Value == 6 ? own.Where(token => token.InYard).Select(token => token.Index).ToList() : [];
        if (IsBot(Turn))
        {
            // A bot brings a token out whenever it can, and otherwise moves any token at random.
            var pick = leavers.Count > 0 ? leavers[0] : walkers.Count > 0 ? walkers[chance.Next(walkers.Count)] : -1;
            return pick < 0 ? Pass(DecisionKind.Pass) : Choose(DecisionKind.BotMove, pick, [pick]);
        }

        if (leavers.Count > 0)
        {
            return Choose(DecisionKind.Tap, -1, [.. walkers, .. leavers]);
        }

        return walkers.Count switch
        {
            0 => Pass(DecisionKind.Pass),
            1 => Choose(DecisionKind.AutoMove, walkers[0], walkers),
            _ => Choose(DecisionKind.Tap, -1, walkers),
        };
    }

    /// <summary>Starts the walk of one of the movable tokens of the turn; null when that token may not move now.</summary>
    public Walk? Move(int index)
    {
        if (Phase != TurnPhase.Choosing || !Movable.Contains(index))
        {
            return null;
        }

        var token = TokenOf(Turn, index);
        var from = token.Position;
        token.Position = token.InYard ? 0 : from + Value;
        token.Arrival = ++arrivals;
        walking = token;

        // Coming out of the yard scores the six, though the token walks a single square.
        scores[Turn] += Value;
        (Phase, Movable) = (TurnPhase.Walking, []);
        return new Walk(Turn, index, from, token.Position, token.Position - from, Value);
    }

    /// <summary>The walk has ended: captures, the end of the game, and the next turn.</summary>
    public Landing Land()
    {
        if (Phase == TurnPhase.Over)
        {
            return new Landing(null, false, false, false, null, GameWasOver: true);
        }

        if (Phase != TurnPhase.Walking)
        {
            throw new InvalidOperationException("No token is walking.");
        }

        var mover = walking!;
        var (captured, safe) = CaptureAt(mover);
        var home = mover.IsHome;

        GameEnd? end = null;
        if (Mode == LudoMode.Number ? numbersOver : AllHome(Turn))
        {
            end = Mode == LudoMode.Number ? EndByScores() : Finish(new GameEnd(EndKind.TokensHome, Turn, [.. scores], []));
            return new Landing(captured, home, safe, false, end);
        }

        var extra = captured is not null || home || (Mode != LudoMode.Number && Value == 6);
        if (extra)
        {
            (extraDue, bonusDue) = (true, Mode == LudoMode.Number);
        }
        else
        {
            NextSeat();
        }

        Phase = TurnPhase.Starting;
        return new Landing(captured, home, safe, extra, null);
    }

    /// <summary>The clock of a "DICE" game has run out: the highest score wins. Null once the game is over.</summary>
    public GameEnd? TimeUp() => Phase == TurnPhase.Over ? null : EndByScores();

    bool AllHome(int seat)
    {
        for (var index = 0; index < TokensPerSeat; index++)
        {
            if (!TokenOf(seat, index).IsHome) return false;
        }

        return true;
    }

    (Capture? Captured, bool Safe) CaptureAt(Token mover)
    {
        // Counted by hand rather than queried: this runs in the frame in which a walking token lands.
        var square = Board.SquareOf(CornerOf(Turn), mover.Position);
        Span<int> here = stackalloc int[Seats];
        Token? victim = null;
        foreach (var token in tokens)
        {
            if (Board.SquareOf(CornerOf(token.Seat), token.Position) != square) continue;
            here[token.Seat]++;

            // The other colour's token that came first is the one sent back.
            if (token.Seat != Turn && (victim is null || token.Arrival < victim.Arrival)) victim = token;
        }

        // Two tokens of one colour guard their square, whoever's they are, and so does a star.
        var safe = Board.IsStar(CornerOf(Turn), mover.Position);
        foreach (var count in here) safe |= count > 1;
        if (safe || victim is null)
        {
            return (null, safe);
        }

        var from = victim.Position;
        scores[Turn] += CaptureBonus;
        scores[victim.Seat] -= from;
        victim.Position = Mode == LudoMode.Classic ? Board.Yard : 0;
        victim.Arrival = ++arrivals;
        return (new Capture(victim.Seat, victim.Index, from, victim.Position), false);
    }

    Decision Pass(DecisionKind kind)
    {
        // The last seat's last number ends the game even when it cannot be played.
        if (Mode == LudoMode.Number && numbersOver)
        {
            return new Decision(kind, -1, [], EndByScores());
        }

        NextSeat();
        Phase = TurnPhase.Starting;
        return new Decision(kind, -1, []);
    }

    Decision Choose(DecisionKind kind, int token, List<int> movable)
    {
        (Phase, Movable) = (TurnPhase.Choosing, movable);
        return new Decision(kind, token, movable);
    }

    void NextSeat()
    {
        Turn = (Turn + 1) % Seats;
        SixesInARow = 0;
        values.NextSeat();
    }

    GameEnd EndByScores() => Finish(GameEnd.ByScores([.. scores], tokens));

    GameEnd Finish(GameEnd end)
    {
        (Phase, End, Movable) = (TurnPhase.Over, end, []);
        for (var seat = 0; seat < Seats; seat++)
        {
            scores[seat] = end.Scores[seat];
        }

        return end;
    }

    int MovesLeft => ValueSource.Numbers - values.NumberIndex;
}
