namespace Ulvanta.Server.Wallet;

/// <summary>Play money in and out, and the records of where it went.</summary>
static class WalletArea
{
    /// <summary>How many seconds a proof or withdrawal stays pending.</summary>
    public const int ReviewSeconds = 10;

    /// <summary>The most that one deposit or withdrawal may move.</summary>
    public const int LargestPayment = 100_000;

    /// <summary>The longest list that a reply carries.</summary>
    public const int MostRows = 10_000;

    public static void Register(Backend backend)
    {
        var book = new DepositBook(backend);
        book.Open();
        PaymentMethods.Register(backend.Routes);
        new Deposits(backend, book).Register();
        new Withdrawals(backend).Register();
        new Statement(backend).Register();
        UnhostedHistories.Register(backend.Routes);
    }
}
