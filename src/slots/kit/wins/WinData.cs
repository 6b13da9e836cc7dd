namespace Ulvanta.Slots.Kit.Wins;

/// <summary>A window cell: which reel from the left, which cell from the bottom.</summary>
public readonly record struct Spot(int Reel, int Cell);

/// <summary>One win: the cells that make it, and what it pays.</summary>
public sealed record WinData(IReadOnlyList<Spot> symbols, int freeSpins, int pay, int payMult, int freeSpinsMult, Action? winEvent)
{
    public override string ToString() => $"Pay: {pay} ; FreeSpin: {freeSpins} ; PayMult: {payMult} ; FreeSpinsMult: {freeSpinsMult}";
}

public enum JackPotType
{
    None = 0,
    Mini = 1,
    Maxi = 2,
    Mega = 3,
}

public enum JackPotIncType
{
    Const = 0,
    Percent = 1,
}
