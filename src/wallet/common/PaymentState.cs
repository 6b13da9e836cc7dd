namespace Ulvanta.Wallet.Common;

/// <summary>A payment's status as one of the three lists words it.</summary>
/// <param name="Approved">Null while it is undecided.</param>
readonly record struct PaymentState(string Text, bool? Approved)
{
    public static PaymentState OfDeposit(string status) => Of(status, "Success", "Rejected");

    public static PaymentState OfUsdtDeposit(string status) => Of(status, "Successfull", status == "2" ? "Rejected" : "");

    public static PaymentState OfWithdrawal(string status) => Of(status, "Approve", "Reject");

    static PaymentState Of(string status, string approved, string other) => status switch
    {
        "0" => new("Pending", null),
        "1" => new(approved, true),
        _ => new(other, false),
    };
}
