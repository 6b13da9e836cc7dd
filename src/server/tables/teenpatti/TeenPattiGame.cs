using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>A player's side of one game.</summary>
sealed class Hand(TableSeat seat, IReadOnlyList<Card> cards)
{
    public TableSeat Seat => seat;
    public long Id => seat.Id;
    public IReadOnlyList<Card> Cards => cards;
    public bool Seen { get; set; }
    public bool Packed { get; set; }
    public int Strength => ThreeCardStrength.Of(cards);
}

/// <summary>One move as the game log keeps it.</summary>
sealed record Move(int Id, long PlayerId, string Action, bool Double, bool Seen, decimal Amount, bool TimedOut);

/// <summary>A side show asked of the previous player. Accepted, the weaker hand packs.</summary>
sealed record SideShow(int Id, Hand From, Hand To)
{
    public bool? Accepted { get; set; }
}

/// <summary>
/// One game of teen patti without clock or money: turns, stakes and outcomes. Every move refuses before it changes anything,
/// and pays through <c>pay</c> before it takes effect, so that a wallet too small for it leaves the game as it was.
/// </summary>
sealed class TeenPattiGame
{
    readonly Action<Hand, decimal> pay;
    readonly List<Move> log = [];
    List<Hand> sharing = [];
    int sideShows;

    public TeenPattiGame(long id, IReadOnlyList<TableSeat> players, decimal boot, Random shuffles, Action<Hand, decimal> pay)
    {
        (Id, Boot, this.pay) = (id, boot, pay);
        var shoe = new Shoe(shuffles);
        Players = [.. players.Select(seat => new Hand(seat, shoe.Draw(3)))];
        Stake = boot;
        foreach (var hand in Players)
            Put(hand, "boot", boot, isDouble: false);
        Turn = Players[0];
    }

    public long Id { get; }
    public decimal Boot { get; }
    public decimal MaximumBlind => Boot * 32;
    public decimal PotLimit => Boot * 256;

    /// <summary>In the order of play.</summary>
    public IReadOnlyList<Hand> Players { get; }

    /// <summary>What a blind player puts in for a single stake; a player who has seen puts in twice as much.</summary>
    public decimal Stake { get; private set; }

    public decimal Pot { get; private set; }

    /// <summary>Whose move it is; null once the game is over.</summary>
    public Hand? Turn { get; private set; }

    public Hand? Winner { get; private set; }

    /// <summary>The hands compared at the end, which everybody may see.</summary>
    public IReadOnlyList<Hand> Shown { get; private set; } = [];

    /// <summary>The side show that waits for its answer.</summary>
    public SideShow? Asked { get; private set; }

    /// <summary>The latest side show of the game, answered or not.</summary>
    public SideShow? LastSideShow { get; private set; }

    /// <summary>Newest first.</summary>
    public IEnumerable<Move> Log => Enumerable.Reverse(log);

    public int MovesMade => log.Count;

    public bool IsOver => Winner is not null;

    public IReadOnlyList<Hand> Active => [.. Players.Where(hand => !hand.Packed)];

    public Hand Of(long playerId) => Players.FirstOrDefault(hand => hand.Id == playerId) ?? throw new Refusal("You are not in this game");

    /// <summary>What the hand's single or double stake costs now.</summary>
    public decimal Cost(Hand hand, bool isDouble) => (isDouble ? Math.Min(Stake * 2, MaximumBlind) : Stake) * (hand.Seen ? 2 : 1);

    /// <summary>The earlier player still in the game, whom a side show asks.</summary>
    public Hand Previous(Hand hand)
    {
        var at = Players.ToList().IndexOf(hand);
        for (var step = 1; step < Players.Count; step++)
        {
            var before = Players[(at - step + Players.Count) % Players.Count];
            if (!before.Packed)
                return before;
        }

        return hand;
    }

    public void See(Hand hand)
    {
        if (IsOver || hand.Packed)
            throw new Refusal("You are not in this game");
        hand.Seen = true;
    }

    public void Chaal(Hand hand, bool isDouble)
    {
        MustMove(hand);
        var amount = Cost(hand, isDouble);
        var stake = amount / (hand.Seen ? 2 : 1);
        Put(hand, hand.Seen ? "chaal" : "blind", amount, isDouble);
        Stake = stake;
        if (Pot >= PotLimit)
            Compare(Active);
        else
            PassTurn();
    }

    public void Pack(Hand hand, bool timedOut = false)
    {
        if (IsOver || hand.Packed)
            throw new Refusal("You are not in this game");
        hand.Packed = true;
        log.Add(new Move(log.Count + 1, hand.Id, "pack", false, hand.Seen, 0, timedOut));
        if (Asked is { } asked && (asked.From == hand || asked.To == hand))
            Asked = null;

        if (Active.Count == 1)
            End(Active[0], []);
        else if (Turn == hand || Turn!.Packed)
            PassTurn();
    }

    public void AskSideShow(Hand hand, long previousId)
    {
        MustMove(hand);
        if (!hand.Seen)
            throw new Refusal("See your cards before you ask for a side show");
        if (Active.Count < 3)
            throw new Refusal("With two players left, ask for a show");
        var previous = Previous(hand);
        if (previous.Id != previousId)
            throw new Refusal("A side show can be asked only of the previous player");

        Put(hand, "side show", Cost(hand, isDouble: false), isDouble: false);
        LastSideShow = Asked = new SideShow(++sideShows, hand, previous);
    }

    public void AnswerSideShow(Hand hand, int id, bool accept)
    {
        if (Asked is not { } asked || asked.To != hand || asked.Id != id)
            throw new Refusal("No side show is waiting for you");

        (asked.Accepted, Asked) = (accept, null);
        if (accept)
        {
            var weaker = asked.From.Strength > asked.To.Strength ? asked.To : asked.From;
            weaker.Packed = true;
            log.Add(new Move(log.Count + 1, weaker.Id, "pack", false, weaker.Seen, 0, TimedOut: false));
        }

        Turn = asked.From;
        PassTurn();
    }

    /// <summary>With two left, the player whose move it is pays a stake to see both hands compared.</summary>
    public void Show(Hand hand)
    {
        MustMove(hand);
        if (Active.Count != 2)
            throw new Refusal("A show needs exactly two players");
        Put(hand, "show", Cost(hand, isDouble: false), isDouble: false);

        // On a tie, whoever asked for the show loses.
        var other = Active.Single(player => player != hand);
        End(hand.Strength > other.Strength ? hand : other, Active);
    }

    void MustMove(Hand hand)
    {
        if (Turn != hand)
            throw new Refusal("It is not your turn");
        if (Asked is not null)
            throw new Refusal("Waiting for the side show's answer");
    }

    void Put(Hand hand, string action, decimal amount, bool isDouble)
    {
        pay(hand, amount);
        Pot += amount;
        log.Add(new Move(log.Count + 1, hand.Id, action, isDouble, hand.Seen, amount, TimedOut: false));
    }

    /// <summary>At the pot's limit every hand still in is shown, and the best takes the pot; equal best hands share it.</summary>
    void Compare(IReadOnlyList<Hand> hands)
    {
        var best = hands.Max(hand => hand.Strength);
        End(hands.First(hand => hand.Strength == best), hands);
        sharing = [.. hands.Where(hand => hand.Strength == best)];
    }

    void End(Hand winner, IReadOnlyList<Hand> shown)
    {
        (Winner, Turn, Shown, Asked, sharing) = (winner, null, shown, null, [winner]);
    }

    void PassTurn()
    {
        var at = Players.ToList().IndexOf(Turn!);
        for (var step = 1; step <= Players.Count; step++)
        {
            var next = Players[(at + step) % Players.Count];
            if (!next.Packed)
            {
                Turn = next;
                return;
            }
        }
    }

    /// <summary>Who gets how much of the pot: the winner, or the equal best hands of a show at the limit, alike.</summary>
    public Dictionary<TableSeat, decimal> Shares()
    {
        if (Winner is null)
            return [];
        var each = Hundredths.Floor(Pot / sharing.Count);
        var shares = sharing.ToDictionary(hand => hand.Seat, _ => each);
        shares[Winner.Seat] += Pot - each * sharing.Count;
        return shares;
    }
}
