namespace Ulvanta.Games.Rounds;

/// <summary>How things stand when a spot is tapped.</summary>
/// <param name="Amount">The chosen chip's value, or zero when no chip can be used.</param>
/// <param name="ChipsLive">Betting has been opened for the player.</param>
/// <param name="Status">The round's status at the last push; empty before the first.</param>
public readonly record struct Tap(int Spot, decimal Amount, decimal Wallet, bool ChipsLive, string Status);

/// <summary>Returns null to let a bet pass, or else the toast that refuses it: empty to refuse in silence.</summary>
public delegate string? Guard(Tap tap);

public static class Guards
{
    /// <summary>The order of andar bahar and of most card tables.</summary>
    public static readonly Guard[] CardTable = [NoChip("Insufficient balance"), RoundClosed(), WalletBelowChip("Insufficient Balance")];

    /// <summary>The order of the wheels.</summary>
    public static readonly Guard[] Wheel =
        [NoChip("Insufficient balance"), ChipsDead("Please wait for the round to start"), RoundClosed("Game is not active")];

    public static Guard NoChip(string toast) => tap => tap.Amount == 0 ? toast : null;

    public static Guard ChipsDead(string toast = "") => tap => tap.ChipsLive ? null : toast;

    public static Guard RoundClosed(string toast = "") => tap => tap.Status == "0" ? null : toast;

    public static Guard WalletBelowChip(string toast) => tap => tap.Wallet < tap.Amount ? toast : null;
}
