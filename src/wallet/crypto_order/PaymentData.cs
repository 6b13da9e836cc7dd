namespace Ulvanta.Wallet.CryptoOrder;

/// <summary>An order: how much of which coin to send where.</summary>
sealed class PaymentData : Reply
{
    public string pay_address = "";
    public decimal pay_amount = 0;
    public string coin_type = "";
}
