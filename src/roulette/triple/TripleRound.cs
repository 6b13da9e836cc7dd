namespace Ulvanta.Roulette.Triple;

/// <summary>The player's side of one round: its slip and the gates that it passes. A new round starts afresh.</summary>
sealed class TripleRound(Round round)
{
    public Round Round { get; } = round;

    public BetSlip<string> Slip { get; } = new();

    /// <summary>Where a cycle begins: only then are three-digit boxes taken.</summary>
    public int Place { get; } = Rules.TripleDigits.RoundOf(long.TryParse(round.Id, out var id) ? id : 0);

    /// <summary>The ten-second point has passed.</summary>
    public bool Onetime { get; set; }

    /// <summary>
    /// A countdown above the ten-second point came while this round was open. Only after it does a low count mean that the
    /// point has come: a count that lingers from the round before is no count of this one.
    /// </summary>
    public bool SawTimeToBet { get; set; }

    /// <summary>The round's bets have been handed to the sender.</summary>
    public bool BetOkClicked { get; set; }

    /// <summary>The server took a batch of this round.</summary>
    public bool BetSuccess { get; set; }

    /// <summary>A batch went out and its reply never came: only the round's result can tell whether it was taken.</summary>
    public bool Doubtful { get; set; }

    /// <summary>The player has something riding on this round, or may have.</summary>
    public bool WasPlayed => Slip.Placed.Count > 0 || Sending > 0 || Doubtful;

    /// <summary>The round's close was seen, and its result shown.</summary>
    public bool ResultShown { get; set; }

    /// <summary>What is on its way, beside what waits on the slip.</summary>
    public decimal Sending { get; set; }

    public decimal Pending => Slip.UnsentTotal + Sending;

    /// <summary>What waits on the slip once its round can no longer send it: it was not placed.</summary>
    public IReadOnlyList<(string Spot, decimal Amount)> NotPlaced => Onetime && !Slip.IsSending ? Slip.Unsent : [];
}
