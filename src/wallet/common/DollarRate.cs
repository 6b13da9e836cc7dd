using System.Globalization;

namespace Ulvanta.Wallet.Common;

/// <summary>Turns the local currency into US dollars.</summary>
static class DollarRate
{
    public const string Missing = "The dollar rate is not available";

    const float Largest = 1e15f;

    /// <summary>To seven significant digits, which is what the platform expects. Null when the rate is of no use.</summary>
    public static decimal? Convert(decimal amount, string rate) =>
        Money.Parse(rate) is var perDollar and > 0 && (float)amount / (float)perDollar is var dollars and > -Largest and < Largest
            ? (decimal)dollars
            : null;

    /// <summary>"Please Pay 05.00".</summary>
    public static string Request(decimal amount, string rate) =>
        Convert(amount, rate) is { } dollars ? "Please Pay " + dollars.ToString("00.00", CultureInfo.InvariantCulture) : Missing;
}
