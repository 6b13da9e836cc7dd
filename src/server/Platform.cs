namespace Ulvanta.Server;

/// <summary>The figures that both the lobby's settings and the wallet quote.</summary>
static class Platform
{
    public const int DollarRate = 250;
    public const int SmallestWithdrawal = 100;
    public const int ReferralReward = 250;
    public const string UpiId = "play-money@example.invalid";

    /// <summary>The date of everything that is built in and not stored.</summary>
    public const string Opened = "2026-01-01 10:00:00";
}
