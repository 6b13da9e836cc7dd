namespace Ulvanta.Server.Wallet;

/// <summary>The states of deposits and withdrawals, as they are stored and sent.</summary>
static class PaymentStatus
{
    public const int Pending = 0, Approved = 1, Rejected = 2;

    /// <summary>There is no real payment to check, so the player picks the outcome: a text with "reject" in it is rejected.</summary>
    public static int Judge(string text) => text.Contains("reject", StringComparison.OrdinalIgnoreCase) ? Rejected : Approved;
}
