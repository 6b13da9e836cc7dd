namespace Ulvanta.Slots.Games.Payline;

/// <summary>What a board is for: a spin that was bet on, one that also wins free spins (and so shows scatters), or a free spin.</summary>
public enum SpinKind
{
    Plain,
    Triggering,
    FreeSpin,
}

/// <summary>How a board came about, for the log and the information panel.</summary>
public enum BoardSource
{
    Search,
    Cache,
    BestTry,
    Losing,

    /// <summary>Nothing was granted, so nothing was searched for.</summary>
    Nothing,
}

/// <summary>The board to present, and what it pays as it is shown.</summary>
public sealed record BoardResult(Board Board, Evaluation Evaluation, BoardSource Source, int Tries)
{
    public decimal Payout => Evaluation.Pay;

    public string Summary => Source switch
    {
        BoardSource.Losing => BoardSearch.NothingFound,
        BoardSource.Nothing => "",
        _ => Evaluation.Summary,
    };
}
