namespace Ulvanta.Server.Slots;

/// <summary>Lets tests and the tour decide coming slot results. Nothing on the wire reaches it.</summary>
public sealed class SlotOutcomes
{
    readonly Gate gate;
    readonly PaylineSpins spins;
    readonly ReelRounds rounds;

    internal SlotOutcomes(Gate gate, PaylineSpins spins, ReelRounds rounds) => (this.gate, this.spins, this.rounds) = (gate, spins, rounds);

    /// <summary>The next payline spin grants this much, within what it asks for at most.</summary>
    public void Grant(decimal amount) => gate.Run(() => spins.Force(amount));

    /// <summary>The reel slot's next grid to close, fifteen letters row by row from the top, such as "A A A * B ...".</summary>
    public void Grid(string letters) => gate.Run(() => rounds.Force(letters.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
}
