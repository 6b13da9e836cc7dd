using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.Poker;

/// <summary>A player's side of one game.</summary>
sealed class Contender(TableSeat seat, IReadOnlyList<Card> hole, decimal stack)
{
    public TableSeat Seat => seat;
    public long Id => seat.Id;
    public IReadOnlyList<Card> Hole => hole;

    /// <summary>What the player can still put in.</summary>
    public decimal Stack { get; set; } = stack;

    /// <summary>Put in during this betting round.</summary>
    public decimal Bet { get; set; }

    /// <summary>Put in during the whole game.</summary>
    public decimal Total { get; set; }

    public bool Folded { get; set; }
    public bool AllIn => Stack == 0 && !Folded;
    public bool CanAct => !Folded && Stack > 0;

    /// <summary>Has acted since the last raise.</summary>
    public bool Acted { get; set; }
}

/// <summary>One move as the game log keeps it.</summary>
/// <param name="Type">1 check, 2 call, 3 raise, 0 blind or fold.</param>
sealed record PokerMove(int Id, long PlayerId, string Name, int Type, int Round, decimal Amount, decimal Left, bool TimedOut);

/// <summary>
/// One game of hold'em poker without clock or money: blinds, four betting rounds, all-ins and side pots. Every move refuses
/// before it changes anything, and pays through <c>pay</c> before it takes effect.
/// </summary>
sealed class PokerGame
{
    public static readonly int[] Revealed = [0, 3, 4, 5];

    readonly Action<Contender, decimal> pay;
    readonly List<PokerMove> log = [];
    readonly List<Card> board;
    Dictionary<TableSeat, decimal> shares = [];

    /// <param name="players">In the order of play, the dealer first.</param>
    public PokerGame(long id, IReadOnlyList<(TableSeat Seat, decimal Stack)> players, decimal smallBlind, Random shuffles,
        Action<Contender, decimal> pay)
    {
        (Id, SmallBlind, this.pay) = (id, smallBlind, pay);
        var shoe = new Shoe(shuffles);
        Players = [.. players.Select(player => new Contender(player.Seat, shoe.Draw(2), player.Stack))];
        board = [.. shoe.Draw(5)];
        MinimumRaise = BigBlind;

        // Two players: the dealer posts the small blind and speaks first before the flop.
        var small = Players.Count == 2 ? Players[0] : Players[1];
        var big = After(small);
        Put(small, Math.Min(SmallBlind, small.Stack), "small blind", 0);
        Put(big, Math.Min(BigBlind, big.Stack), "big blind", 0);
        CurrentBet = BigBlind;
        (SmallBlindHolder, BigBlindHolder) = (small, big);
        Turn = NextToAct(big);
        SettleIfDone();
    }

    public long Id { get; }
    public decimal SmallBlind { get; }
    public decimal BigBlind => SmallBlind * 2;
    public IReadOnlyList<Contender> Players { get; }
    public Contender SmallBlindHolder { get; }
    public Contender BigBlindHolder { get; }

    /// <summary>0 before the flop, then 1, 2 and 3 for the flop, turn and river; 4 at the showdown.</summary>
    public int Round { get; private set; }

    public IReadOnlyList<Card> Board => board[..Revealed[Math.Min(Round, 3)]];

    public decimal CurrentBet { get; private set; }
    public decimal MinimumRaise { get; private set; }
    public decimal Pot => Players.Sum(player => player.Total);

    /// <summary>Whose move it is; null once the game is over.</summary>
    public Contender? Turn { get; private set; }

    public bool IsOver => Turn is null;

    /// <summary>The game went to a showdown, so every hand still in may be seen.</summary>
    public bool WentToShowdown { get; private set; }

    public Contender? Winner { get; private set; }

    public IEnumerable<PokerMove> Log => Enumerable.Reverse(log);

    public int MovesMade => log.Count;

    public IReadOnlyDictionary<TableSeat, decimal> Shares => shares;

    public Contender Of(long playerId) => Players.FirstOrDefault(player => player.Id == playerId) ?? throw new Refusal("You are not in this game");

    public decimal ToCall(Contender player) => Math.Min(CurrentBet - player.Bet, player.Stack);

    public void Check(Contender player)
    {
        MustMove(player);
        if (ToCall(player) > 0)
            throw new Refusal("You cannot check: call, raise or fold");
        Put(player, 0, "check", 1);
        Done(player);
    }

    public void Call(Contender player)
    {
        MustMove(player);
        Put(player, ToCall(player), "call", 2);
        Done(player);
    }

    /// <summary>Puts in the amount, held between the smallest raise and everything the player has.</summary>
    public void Raise(Contender player, decimal amount)
    {
        MustMove(player);
        var least = Math.Min(player.Stack, ToCall(player) + MinimumRaise);
        var added = Math.Clamp(decimal.Floor(amount), least, player.Stack);
        var raisedBy = player.Bet + added - CurrentBet;
        Put(player, added, raisedBy > 0 ? "raise" : "call", raisedBy > 0 ? 3 : 2);
        if (raisedBy > 0)
        {
            CurrentBet = player.Bet;

            // An all-in below a full raise does not give those who have acted another turn.
            if (raisedBy >= MinimumRaise)
            {
                MinimumRaise = raisedBy;
                foreach (var other in Players.Where(other => other != player))
                    other.Acted = false;
            }
        }

        Done(player);
    }

    public void Fold(Contender player, bool timedOut = false)
    {
        if (IsOver || player.Folded)
            throw new Refusal("You are not in this game");
        player.Folded = true;
        log.Add(new PokerMove(log.Count + 1, player.Id, "pack", 0, Round, 0, player.Stack, timedOut));
        if (Turn == player)
            Done(player);
        else
            SettleIfDone();
    }

    void MustMove(Contender player)
    {
        if (Turn != player)
            throw new Refusal("It is not your turn");
    }

    void Put(Contender player, decimal amount, string name, int type)
    {
        pay(player, amount);
        (player.Stack, player.Bet, player.Total) = (player.Stack - amount, player.Bet + amount, player.Total + amount);
        log.Add(new PokerMove(log.Count + 1, player.Id, name, type, Round, amount, player.Stack, TimedOut: false));
    }

    void Done(Contender player)
    {
        player.Acted = true;
        if (!SettleIfDone())
            Turn = NextToAct(player);
    }

    /// <summary>Moves to the next round when this one is complete; ends the game when it is decided. True when the turn was set.</summary>
    bool SettleIfDone()
    {
        var inHand = Players.Where(player => !player.Folded).ToList();
        if (inHand.Count == 1)
        {
            End([inHand[0]]);
            return true;
        }

        var acting = inHand.Where(player => player.CanAct).ToList();
        var complete = acting.TrueForAll(player => player.Acted && player.Bet == CurrentBet)
            && (acting.Count > 1 || acting.TrueForAll(player => player.Bet >= inHand.Max(other => other.Bet)));
        if (!complete)
            return false;

        // Nobody left to bet against: the rest of the board is dealt at once.
        do
            NextRound();
        while (Round < 4 && Players.Count(player => player.CanAct) < 2);

        if (Round == 4)
            Showdown();
        else
            Turn = NextToAct(Players[0]);
        return true;
    }

    void NextRound()
    {
        Round++;
        (CurrentBet, MinimumRaise) = (0, BigBlind);
        foreach (var player in Players)
            (player.Bet, player.Acted) = (0, false);
    }

    void Showdown()
    {
        WentToShowdown = true;
        var inHand = Players.Where(player => !player.Folded).ToList();
        var strength = inHand.ToDictionary(player => player, player => PokerHand.Strength([.. player.Hole, .. board]));
        var best = strength.Values.Max();
        End([.. inHand.Where(player => strength[player] == best)], strength);
    }

    /// <summary>Each level of what was put in is a pot of its own, shared by the best hands of those who reached it.</summary>
    void End(IReadOnlyList<Contender> best, Dictionary<Contender, long>? strength = null)
    {
        Turn = null;
        Winner = best[0];
        shares = [];
        var levels = Players.Select(player => player.Total).Where(total => total > 0).Distinct().Order().ToList();
        var below = 0m;
        foreach (var level in levels)
        {
            var pot = Players.Sum(player => Math.Min(player.Total, level) - Math.Min(player.Total, below));
            var eligible = Players.Where(player => !player.Folded && player.Total >= level).ToList();
            if (eligible.Count == 0)
                eligible = [.. best];
            var top = strength is null ? 0 : eligible.Max(player => strength[player]);
            var winners = strength is null ? eligible : eligible.Where(player => strength[player] == top).ToList();
            var each = Hundredths.Floor(pot / winners.Count);
            foreach (var winner in winners)
                shares[winner.Seat] = shares.GetValueOrDefault(winner.Seat) + each;
            shares[winners[0].Seat] += pot - each * winners.Count;
            below = level;
        }
    }

    Contender After(Contender player) => Players[(Players.ToList().IndexOf(player) + 1) % Players.Count];

    Contender? NextToAct(Contender from)
    {
        var next = from;
        for (var step = 0; step < Players.Count; step++)
        {
            next = After(next);
            if (next.CanAct)
                return next;
        }

        return null;
    }
}
