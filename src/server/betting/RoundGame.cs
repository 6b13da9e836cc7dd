namespace Ulvanta.Server.Betting;

/// <summary>The rules and the pay table of one round game. It holds no state: a runner plays it.</summary>
abstract class RoundGame
{
    public abstract Game Game { get; }

    public abstract RoundProtocol Protocol { get; }

    public abstract IReadOnlyList<Spot> Spots { get; }

    /// <summary>The number that the countdown starts from.</summary>
    public virtual int Countdown => 15;

    /// <summary>The one detail that players see while they bet, if any.</summary>
    public virtual string? OpenDetail => null;

    /// <summary>How long tables need to show this outcome. A countdown during that time would reopen their betting.</summary>
    public abstract double ResultSeconds(RoundOutcome outcome);

    /// <summary>Everything that chance decides in one round.</summary>
    public abstract IReadOnlyList<string> Draw(Random random);

    public abstract RoundOutcome Judge(IReadOnlyList<string> draw);

    /// <summary>Further keys of the status that only this game has.</summary>
    public virtual IEnumerable<(string Key, object Value)> StatusExtras(decimal staked) => [];

    /// <summary>The listed odds of the given spots.</summary>
    protected Dictionary<int, decimal> Pay(params int[] winners) =>
        Spots.Where(spot => winners.Contains(spot.Code)).ToDictionary(spot => spot.Code, spot => spot.Odds);
}
