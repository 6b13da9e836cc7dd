/*
 * Sorts methods by name and address; PaymentManager compares the result with Manual to choose
 * between gateway and hand payment.
 */
namespace Ulvanta.Wallet.AddCash;

/// <summary>Tells the methods that a gateway serves from those that the player pays by hand.</summary>
static class PayTypes
{
    public const string Manual = "", EasyPaisa = "EP", JazzCash = "JZ";

    public static string Of(Datum_Payment method)
    {
        var automatic = method.address.Trim().Equals("AUTO", StringComparison.OrdinalIgnoreCase);
        // Spaces, signs and case are dropped first, so "EasyPaisa (Auto)" matches "easypaisaauto";
        // "okexpay" needs no AUTO address.
        return string.Concat(method.name.Where(char.IsLetterOrDigit)).ToLowerInvariant() switch
        {
            "easypaisaauto" when automatic => EasyPaisa,
            "jazzcashauto" when automatic => JazzCash,
            "okexpay" => JazzCash,
            _ => Manual,
        };
    }

    public static string ActionLabel(string payType) => payType switch
    {
        Manual => "MANUAL PAYMENT",
        EasyPaisa => "EASYPAISA PAY",
        _ => "JAZZCASH PAY",
    };
}
