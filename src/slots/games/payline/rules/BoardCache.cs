namespace Ulvanta.Slots.Games.Payline;

/// <summary>The boards found during a stay at the slot, by the ratio of the grant to the bet, to show again when a search fails.</summary>
public sealed class BoardCache
{
    readonly Dictionary<decimal, List<Board>> boards = [];

    public void Add(decimal ratio, Board board)
    {
        if (!boards.TryGetValue(ratio, out var list))
            boards[ratio] = list = [];
        list.Add(board.Copy());
    }

    /// <summary>One of the ratio's boards, drawn evenly from those that pay no more than the amount at this bet.</summary>
    public (Board Board, Evaluation Evaluation)? Pick(decimal ratio, decimal amount, Func<Board, Evaluation> evaluate, Random chance)
    {
        var fitting = boards.GetValueOrDefault(ratio, [])
            .Select(board => (Board: board.Copy(), Evaluation: evaluate(board)))
            .Where(candidate => candidate.Evaluation.Pay <= amount)
            .ToList();
        return fitting.Count == 0 ? null : fitting[chance.Next(fitting.Count)];
    }
}
