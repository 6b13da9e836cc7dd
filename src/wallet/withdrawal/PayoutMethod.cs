namespace Ulvanta.Wallet.Withdrawal;

/// <summary>A mobile wallet that withdrawals are paid to.</summary>
/// <param name="Type">Its code on the wire.</param>
sealed record PayoutMethod(string Name, string Type)
{
    public static IReadOnlyList<PayoutMethod> All { get; } = [new("EasyPaisa", "0"), new("JazzCash", "1")];

    /// <summary>What the player has saved for this method in the profile.</summary>
    public PayoutAccount Saved => new(Name, Configuration.Store.Get(Name + "_name"), Configuration.Store.Get(Name + "_number"));
}

sealed record PayoutAccount(string Method, string Holder, string Number)
{
    public bool IsComplete => Holder != "" && Number != "";

    /// <summary>Why a typed amount cannot be paid to this account; null when it can. The server has limits of its own.</summary>
    public string? Objection(string typed, decimal balance) =>
        AmountObjection(typed, balance) ?? (!IsComplete ? $"Please save your {Method} details first" : null);

    /// <summary>What is wrong with the amount itself, if anything.</summary>
    public static string? AmountObjection(string typed, decimal balance) =>
        typed == "" ? "Please enter amount"
        : Money.Parse(typed) <= 0 ? "Please enter a valid amount"
        : Money.Parse(typed) > balance ? "Insufficient wallet balance"
        : null;
}
