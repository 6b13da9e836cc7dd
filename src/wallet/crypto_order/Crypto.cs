using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.CryptoOrder;

/// <summary>A deposit in a crypto coin: the server's order names the address and the sum.</summary>
sealed class Crypto
{
    readonly CryptoView view;
    readonly MoneyRequest request;

    public Crypto(Node lobby)
    {
        view = lobby.Add(new CryptoView());
        request = new MoneyRequest(view, view.ShowBusy);
        Payee.OfferCopy(view.Payee);
        view.Amount.Changed += _ => Reset();
        view.Submit.OnTap(OnRedeem);
    }

    decimal Amount => Money.Parse(view.Amount.Text);

    /// <summary>Null unless there is both a proper amount and a rate.</summary>
    string? Dollars => Amount > 0 && DollarRate.Convert(Amount, Configuration.getdollar()) is { } dollars ? Money.Plain(dollars) : null;

    public void Open()
    {
        Reset();
        view.Open();
    }

    /// <summary>The quote is shown in cents; the order still carries every digit that the platform expects.</summary>
    void Reset() => view.ShowQuote(Dollars is { } dollars ? Money.Format(dollars) : null);

    async Task OnRedeem()
    {
        if (Dollars is not { } dollars)
        {
            var complaint = Amount <= 0 ? "Please enter a valid amount" : DollarRate.Missing;
            if (Amount <= 0) view.Amount.MarkInvalid(complaint);
            CommonUtil.ShowToast(complaint);
            return;
        }

        Reset();
        var form = new PlayerForm { { "amount", dollars }, { "coin", Amount } };
        if (await request.Send<PaymentData>(Configuration.CryptoPayment, form) is not { } order) return;

        if (order is { code: 200, pay_address: not "", pay_amount: > 0 })
        {
            var instruction = $"Pay now {Money.Plain(order.pay_amount)} {order.coin_type}";
            view.ShowOrder(instruction, order.pay_address, QRCodeHelper.Encode(order.pay_address));
        }
        else
        {
            CommonUtil.ShowToast(order.code == 200 ? "Unable to create payment order" : order.message);
        }
    }
}
