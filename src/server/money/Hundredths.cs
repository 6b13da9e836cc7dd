namespace Ulvanta.Server;

/// <summary>Money is stored in whole hundredths, so that the database adds it up exactly.</summary>
static class Hundredths
{
    public static long From(decimal money) => (long)(money * 100);

    public static decimal ToMoney(long hundredths) => hundredths * 0.01m;

    /// <summary>Drops what is finer than a hundredth.</summary>
    public static decimal Floor(decimal money) => ToMoney(From(money));
}
