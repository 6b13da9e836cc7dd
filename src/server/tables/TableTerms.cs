namespace Ulvanta.Server.Tables;

/// <summary>What a table is played for. Players who ask for equal public terms are seated together.</summary>
/// <param name="Stake">Teen patti: the boot. Poker: the small blind.</param>
/// <param name="Entry">The least money with which a player is dealt in.</param>
/// <param name="TakesBots">Private tables wait for friends; every other table fills its seats with bots.</param>
sealed record TableTerms(Game Kind, decimal Stake, decimal Entry, int Seats, bool IsPrivate = false, bool IsCustom = false)
{
    public bool TakesBots => !IsPrivate;
}
