using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.AddCash;

/// <summary>Places an order with a payment gateway and hands its link to the player's browser or payment app.</summary>
sealed class GatewayOrder(MoneyRequest request)
{
    /// <summary>Named one by one, because a desktop also has schemes that open files and run programs.</summary>
    static readonly string[] PaymentApps = ["upi", "easypaisa", "jazzcash", "tez", "gpay", "phonepe", "paytm", "paytmmp", "bhim"];

    public bool IsInProgress => request.IsRunning;

    public async Task Place(DepositAmount amount, string payType)
    {
        if (amount.Price == 0)
        {
            CommonUtil.ShowToast("Please Enter Amount Greater than 0");
            return;
        }

        var form = new PlayerForm { { "plan_id", amount.PlanId }, { "amount", amount.Price }, { "pay_type", payType } };
        var order = await request.Send<OrderDetails>(Configuration.UpiGateway, form, "Unable to create payment order. Please try again.");
        if (order is null) return;

        if (order.code != 200) CommonUtil.ShowToast(order.message);
        else if (order.intentData == "") CommonUtil.ShowToast("Unable to create payment order");
        else if (Links.Open(order.intentData, PaymentApps)) CommonUtil.ShowToast("Finish your payment in the window that has opened");
    }
}
