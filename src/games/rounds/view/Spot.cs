namespace Ulvanta.Games.Rounds;

/// <summary>Something to bet on: its code on the wire, and how it looks.</summary>
/// <param name="Odds">What it pays, stake included, such as "×2".</param>
public sealed record Spot(int Code, string Name, string Odds, SKColor Color)
{
    /// <summary>A picture in the middle of the spot, under the coins.</summary>
    public Sprite? Art { get; init; }

    /// <summary>A sign that heads the spot in place of its name.</summary>
    public Sprite? Emblem { get; init; }

    /// <summary>What stands for it among the last results; without one, the first letter of its name.</summary>
    public string? Mark { get; init; }
}
