/*
 * Runs a deposit that is paid by hand. Open keeps the chosen method and amount, shows the account
 * to pay and opens the form. Submitting checks the transaction id, then sends a proof that joins
 * what Open kept with what the form holds. Open leaves the form's contents alone; Reset or an
 * accepted proof empties them.
 */
using Ulvanta.Wallet.AddCash;
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>A deposit that the player transfers by hand and then proves.</summary>
sealed class ManualPayment
{
    readonly ProofView view;
    readonly Payee payee;
    readonly MoneyRequest request;
    Datum_Payment method = new();
    DepositAmount amount = DepositAmount.Custom(0);

    public ManualPayment(Node lobby)
    {
        view = lobby.Add(new ProofView("Manual Payment", "manual_ss", Ui.Link("Payment QR", "lucide:qr-code").OnTap(PaymentQr.Open)));
        (payee, request) = (new Payee(view.Payee), new MoneyRequest(view, view.ShowBusy));
        view.Submit.OnTap(SubmitManualPayment);
    }

    public void Reset() => view.Reset();

    public void Open(Datum_Payment method, DepositAmount amount)
    {
        (this.method, this.amount) = (method, amount);
        view.Ask($"Please Pay {Money.Plain(amount.Price)}", "Transfer it to this account, then submit your proof.");
        payee.Show(method.name, method.address, PictureUrl.In(Configuration.Admin("/uploads/images/"), method.image));
        view.Open();
    }

    async Task SubmitManualPayment()
    {
        const string NoUtr = "Please enter TrnxID";
        if (!view.CheckUtr(NoUtr))
        {
            CommonUtil.ShowToast(NoUtr);
            return;
        }

        var proof = new PlayerForm
        {
            { "utr", view.Utr.Text },
            { "price", amount.Price },
            { "ss_image", view.Screenshot.Base64 },
            { "type", "0" },
            { "plan_id", amount.PlanId },
            { "payment_method_id", method.id },
        };
        // On null the method ends here, with the popup still open and the form still filled.
        if (await request.Send<UPISuccessResponse>(Configuration.addcash, proof) is not { } reply) return;

        CommonUtil.ShowToast(reply.message);
        view.Close();
        // A reply closes the popup either way, but only code 200 empties the form. After a refusal
        // the id and the screenshot are still there at the next Open, unless Reset comes first.
        if (reply.code == 200) view.Reset();
    }
}
