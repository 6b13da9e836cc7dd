namespace Ulvanta.Server.Rummy.Formats;

/// <summary>How one table turns scores into money.</summary>
abstract class Format(Terms terms, Ledger ledger)
{
    const decimal CommissionRate = 0.05m;

    protected Terms Terms => terms;

    /// <summary>A contest of several games has begun: nobody may join it, and absent players are dealt in all the same.</summary>
    public virtual bool IsUnderWay => false;

    /// <summary>The contest has a winner: the results stay on the table until everybody has gone.</summary>
    public virtual bool IsDecided => false;

    /// <summary>Until the first deal of a table.</summary>
    public virtual int FirstCountdown => 10;

    /// <summary>As long as clients show the board, so that none of them finds a finished game after its reset.</summary>
    public virtual int ResultsSeconds => 6;

    /// <summary>A seat that its format handed out stays until the table's first deal, whoever leaves the screen.</summary>
    public virtual bool KeepsSeatsBeforeDeal => false;

    /// <summary>The next game may be dealt as soon as one client has cleared its board and asks for it.</summary>
    public virtual bool DealsOnRequest => false;

    public static decimal CommissionOn(decimal winnings) => Hundredths.Floor(winnings * CommissionRate);

    public abstract void Begin(IReadOnlyList<Seat> players, long tableId, long gameId);

    public abstract void Settle(IReadOnlyList<Seat> players, Seat winner);

    public virtual void Folded(Seat seat)
    {
    }

    public virtual void Left(Seat seat)
    {
    }

    /// <summary>Why the seat cannot stay for the next game; null when it can.</summary>
    public virtual string? ReasonToGo(Seat seat) =>
        (seat.Coins ?? ledger.BalanceOf(seat.Id).Total) < terms.Boot ? "You do not have enough money for another game" : null;

    protected void TakeBoot(Seat seat, long round)
    {
        if (seat.IsBot)
            seat.Coins -= terms.Boot;
        else if (terms.Boot > 0)
            seat.Stake = ledger.Stake(seat.Id, terms.Kind, round, spot: "", terms.Boot);
    }

    /// <summary>Gives the boot back with what was won on top, or less what was lost.</summary>
    protected void Pay(Seat seat, decimal win, string outcome, decimal commission = 0)
    {
        seat.Win = win;
        seat.Coins += terms.Boot + win;
        if (seat.Stake is { } stake)
            ledger.Settle(stake, terms.Boot + win, commission, outcome);
        seat.Stake = null;
    }
}
