/*
 * Takes a USDT deposit that the player makes outside the app and then proves with a transaction id
 * and a screenshot. Open must run first: it keeps the amount, clears the last screenshot, shows
 * the sum in dollars and fetches the payment address. Deposit then posts the proof with that
 * amount, and ShowHistory loads earlier deposits into a second popup.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>A deposit that the player sends in USDT and then proves.</summary>
sealed class USDTManual
{
    const float ToastSeconds = 4;
    const string Thanks = ", Thank you for the purchase, our team will shortly add your amount into your wallet.";

    readonly ProofView view;
    readonly UsdtHistoryView history;
    readonly Payee payee;
    readonly MoneyRequest request;
    int amount;

    public USDTManual(Node lobby)
    {
        view = lobby.Add(new ProofView("USDT Deposit", "usdt_screenshort", Ui.Link("History", "lucide:history").OnTap(ShowHistory)));
        history = lobby.Add(new UsdtHistoryView());
        (payee, request) = (new Payee(view.Payee, ToastSeconds), new MoneyRequest(view, view.ShowBusy));
        view.Submit.OnTap(Deposit);
    }

    /// <param name="amount">In the local currency.</param>
    public void Open(int amount)
    {
        // Deposit sends this local amount as the price; the dollar sum is only shown.
        this.amount = amount;
        view.Screenshot.Reset();
        view.Ask(DollarRate.Request(amount, Configuration.getdollar()), $"Send it in USDT to deposit {Money.Plain(amount)}.");
        payee.Show("USDT address", () => PaymentQr.Fetch(Configuration.USDT_Get_QR));
        view.Open();
    }

    async Task Deposit()
    {
        var proof = new Form
        {
            { "utr", view.Utr.Text },
            { "user_id", Configuration.GetId() },
            { "price", amount },
            { "ss_image", view.Screenshot.Base64 },
            { "token", Configuration.GetToken() },
            { "type", "USDT" },
        };
        // Without a reply the form stays open with its entries, so the player can submit the same
        // proof again.
        if (await request.Send<UPISuccessResponse>(Configuration.addcash, proof) is not { } reply) return;

        // A refusal closes the form too; only code 200 adds the thanks to the server's message.
        RunningApp.Current.ShowToast(reply.code == 200 ? reply.message + Thanks : reply.message, ToastSeconds);
        view.Reset();
        view.Close();
    }

    void ShowHistory()
    {
        history.Open();

        // The platform takes this one request without the login token.
        var form = new Form { { "user_id", Configuration.GetId() } };
        history.Table.Load(async () =>
            (await APIManager.Instance.TryPost<PurchaseHistoryData>(Configuration.purchasehistory, form))?.purchase_history);
    }
}
