/*
 * Runs the deposit screen by joining the view's taps to the loader, the gateway and the manual
 * payment. Open loads the methods, ShowMethods picks the first, ShowChips fills its amounts, and
 * Choose records the player's pick, which Pay then sends down the path that suits the method. The
 * fields method and chosen are the shared state behind the pay button, so a change to either must
 * end in ShowPayButton.
 */
using Ulvanta.Wallet.Common;
using Ulvanta.Wallet.CryptoOrder;
using Ulvanta.Wallet.Proofs;

namespace Ulvanta.Wallet.AddCash;

/// <summary>The add-cash screen: the player picks a method and an amount, and is led on to the way of paying that fits.</summary>
sealed class PaymentManager
{
    readonly AddCashView view;
    readonly DepositForm form;
    readonly ListLoader loader;
    readonly GatewayOrder gateway;
    readonly ManualPayment manual;
    readonly Action updateWallet;
    IReadOnlyList<Datum_Payment> methods = [];
    Datum_Payment method = new();
    DepositAmount? chosen;

    public PaymentManager(Node lobby, Action updateWallet)
    {
        this.updateWallet = updateWallet;
        view = lobby.Add(new AddCashView());
        (form, loader, manual) = (view.Form, new ListLoader(view.Status), new ManualPayment(lobby));
        // The busy flag can be ignored because MoneyRequest sets IsRunning before each call, and
        // ShowPayButton reads it through the gateway.
        gateway = new GatewayOrder(new MoneyRequest(view, _ => ShowPayButton()));
        var (usdt, crypto, agents) = (new USDTManual(lobby), new Crypto(lobby), new ViaAgent(lobby));

        form.MethodTapped += ShowChips;
        form.ChipTapped += Choose;
        form.CustomButton.OnTap(CustomPayment);
        form.PayButton.OnTap(Pay);
        view.Usdt.OnTap(() =>
        {
            if (chosen is null) CommonUtil.ShowToast("Please select an amount first");
            else usdt.Open(chosen.Price);
        });
        view.Crypto.OnTap(crypto.Open);
        view.Agents.OnTap(agents.Open);
        view.HistoryButton.OnTap(ShowHistory);
        view.BackButton.OnTap(() => view.ShowFace(history: false));

        // Deposits are credited behind the app's back.
        view.Dismissed += updateWallet;
    }

    string PayType => PayTypes.Of(method);

    public void Open()
    {
        view.Open();
        view.ShowFace(history: false);
        form.CustomAmount.Text = "";
        manual.Reset();
        // The loader calls ShowMethods with an empty list at once, which hides the form and clears
        // the last choice before the reply comes.
        loader.Load(GetPaymentData, ShowMethods);
    }

    /// <summary>When the request fails or is refused, the methods of the last opening stand.</summary>
    async Task<IReadOnlyList<Datum_Payment>?> GetPaymentData()
    {
        var details = await APIManager.Instance.TryPost<Root_Payment>(Configuration.GetPaymentData, new PlayerForm());
        if (details is not { code: 200 })
        {
            CommonUtil.ShowToast(details?.message ?? "");
            // Null makes the loader show its failure and the retry button.
            return methods.Count > 0 ? methods : null;
        }

        if (details.data.Count == 0) CommonUtil.ShowToast("No Plans Available");
        // The field is set before the loader hands the same list to ShowMethods, because ShowChips
        // looks its index up in the field.
        return methods = details.data;
    }

    void ShowMethods(IReadOnlyList<Datum_Payment> offered)
    {
        form.Visible = offered.Count > 0;
        form.ShowMethods(offered.Select(each => (each.name, PayTypes.Of(each) != PayTypes.Manual)));
        if (offered.Count > 0) ShowChips(0);
        else Choose(null);
    }

    void ShowChips(int index)
    {
        method = methods[index];
        Configuration.Store.Set("ShowChips", Money.Plain(index));
        var amounts = DepositAmount.Offered(method.chips);
        form.ShowChips(index, amounts);
        // Plans belong to a method, so an amount chosen under the former one must not carry over.
        Choose(null);
        if (amounts.Count == 0) CommonUtil.ShowToast("No amounts configured for this payment method");
    }

    /// <summary>
    /// The only place that sets chosen, which keeps the chips, the summary and the pay button in
    /// step with it.
    /// </summary>
    void Choose(DepositAmount? amount)
    {
        chosen = amount;
        if (amount is not null) Configuration.Store.Set("Plan_ID", amount.PlanId);
        form.ShowChoice(amount);
        ShowPayButton();
    }

    void CustomPayment()
    {
        var typed = form.CustomAmount.Text;
        var amount = DepositAmount.WholeNumber(typed);
        // Null, from text that is no whole number or is too large, fails this test just as 0 and
        // negative numbers do; only the complaint differs.
        if (amount is not > 0)
        {
            var complaint = amount is null ? "Please enter a valid amount" : "Please enter a number greater than 0";
            form.CustomAmount.MarkInvalid(complaint);
            CommonUtil.ShowToast(complaint);
            return;
        }

        // Chosen before the question is asked, since Pay reads the field. After "Not now" the
        // amount stays chosen and the pay button can still be used.
        Choose(DepositAmount.Custom(amount.Value));
        var question = $"Add {Money.Plain(amount.Value)} to your wallet with {method.name}?";
        Dialog.Confirm("Custom amount", question, Pay, yes: "Continue", no: "Not now");
    }

    void ShowPayButton()
    {
        // A running gateway order holds back only gateway methods; a manual one can still be
        // opened meanwhile.
        var waiting = gateway.IsInProgress && PayType != PayTypes.Manual;
        form.PayButton.Enabled = chosen is not null && !waiting;
        form.PayButton.Text = chosen is null ? "SELECT AMOUNT" : waiting ? "PLEASE WAIT..." : PayTypes.ActionLabel(PayType);
    }

    void Pay()
    {
        // The custom amount dialog also leads here, not just the pay button, so the choice is
        // checked again.
        if (chosen is not { } amount) return;
        if (PayType == PayTypes.Manual) manual.Open(method, amount);
        else view.Run(() => gateway.Place(amount, PayType));
    }

    void ShowHistory()
    {
        // Has to come before the load, because ShowFace resets the history button and would undo
        // its loading state.
        view.ShowFace(history: true);
        view.History.Load(async () =>
        {
            view.ShowHistoryLoading(true);
            var reply = await APIManager.Instance.TryPost<PurchaseHistoryData>(Configuration.PurchaseHistory, new PlayerForm());
            view.ShowHistoryLoading(false);
            // No reply yields null and a refusal an empty list, so the table can tell the two
            // apart.
            return reply is { code: 200 } ? reply.purchase_history : reply is null ? null : [];
        });
        updateWallet();
    }
}
