namespace Ulvanta.Slots.Games.Payline;

/// <summary>What the player has set up for the next spin: the bet on all lines, what it means a line, and the chance of free spins.</summary>
/// <param name="Pays">The symbol table's pays at this line bet.</param>
/// <param name="FreeSpinTrigger">Free spins come with a chance of (this + 1) in 30.</param>
sealed record Wager(int Bet, decimal BetPerLine, int Lines, IReadOnlyList<decimal> Pays, int FreeSpinTrigger)
{
    /// <summary>The most that one spin pays.</summary>
    public decimal Cap => (decimal)Bet * PaylineSettings.HighestPayout * Lines;
}
