using System.Text.RegularExpressions;

namespace Ulvanta.Tables.TeenPatti.Lobbies;

/// <summary>The boots that the private and custom panels offer, and the limits that follow from them.</summary>
public static partial class BootRules
{
    public const int MaxBlindTimes = 32;
    public const int PotLimitTimes = 256;

    /// <summary>The first run of digits in the text, or 0 when it has none.</summary>
    public static long FirstDigits(string text) => Digits().Match(text) is { Success: true } run && long.TryParse(run.Value, out var boot) ? boot : 0;

    public static (string Boot, string MaxBlind, string PotLimit) Texts(long boot) =>
        ($"Boot Amount: {boot}", $"Max Blind: {boot * MaxBlindTimes}", $"Pot Limit: {boot * PotLimitTimes}");

    /// <summary>The highest boot on the slider: the whole wallet, and at least 1.</summary>
    public static float Highest(string wallet) => (float)Math.Max(1, Math.Floor(Money.Parse(wallet)));

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
