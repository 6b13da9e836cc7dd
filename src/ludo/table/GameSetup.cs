using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Table;

/// <summary>What the dashboard chose for a game.</summary>
/// <param name="Fee">The chips paid to play; nothing in pass-and-play.</param>
public sealed record GameSetup(LudoMode Mode, int Seats, bool PassAndPlay, int Fee, string PlayerName, int Avatar)
{
    /// <summary>Every seat's fee goes to the winner.</summary>
    public int Prize => Fee * Seats;
}
