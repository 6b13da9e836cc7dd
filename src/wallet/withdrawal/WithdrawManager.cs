/*
 * Runs the withdrawal screen between the form, the server and the stored balance. The constructor
 * wires the events once, and Open resets the form, picks the first method and loads the fixed
 * amounts. Both ways to withdraw use the method last chosen and meet in Send, which reports the
 * outcome and closes the screen.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Withdrawal;

/// <summary>The withdrawal screen. The server decides and debits; the wallet is read again afterwards.</summary>
sealed class WithdrawManager
{
    readonly WithdrawView view;
    readonly WithdrawForm form;
    readonly ListLoader options;
    readonly MoneyRequest request;
    readonly Action updateWallet;
    PayoutMethod method = PayoutMethod.All[0];

    public WithdrawManager(Node lobby, Action updateWallet)
    {
        this.updateWallet = updateWallet;
        view = lobby.Add(new WithdrawView());
        form = view.Form;
        (options, request) = (new ListLoader(form.Status), new MoneyRequest(view, form.ShowBusy));
        view.ShowTab(log: false);
        // A guest gets the bare screen: no figures are followed and no taps are handled, and Open
        // stops early for the same reason.
        if (Configuration.IsGuest) return;

        Follow("wallet", view.Total);
        Follow("winning", view.Winning);
        Follow("unutilized", view.Unutilized);
        Follow("bonus", view.Bonus);
        form.MethodTapped += SetWithdrawlOption;
        form.OptionTapped += ApplyWithdraw;
        form.CustomButton.OnTap(ApplyCustomWithdraw);
        view.Tabs.Changed += tab => ShowTab(log: tab == 1);
    }

    public void Open()
    {
        view.Open();
        if (Configuration.IsGuest) return;

        // Reset now and not with the reply, which would undo a method that the player has chosen in the meantime.
        (form.CustomAmount.Text, form.CustomAmount.IsInvalid) = ("", false);
        ShowTab(log: false);
        SetWithdrawlOption(PayoutMethod.All[0]);
        // Shows the amounts in the reverse of the server's order.
        options.Load(FetchOptions, offered => form.ShowOptions(offered.Reverse()));
    }

    /// <summary>
    /// Null stands for no reply, while a reply with a code other than 200 counts as an empty offer.
    /// The loader can thus tell a failure from having nothing to show.
    /// </summary>
    static async Task<IReadOnlyList<RedeemOption>?> FetchOptions() =>
        await APIManager.Instance.TryPost<Redeem_Outputs>(Configuration.Redeem_list, new PlayerForm()) is { } reply
            ? reply.code == 200 ? reply.List : []
            : null;

    static async Task<IReadOnlyList<Datum>?> FetchLog() =>
        (await APIManager.Instance.TryPost<WithDrawalLogsOutputs>(Configuration.Withdraw, new PlayerForm()))?.data;

    void Follow(string key, Label figure) => Configuration.Store.Watch(view, key, () => figure.Text = Configuration.Store.Get(key));

    /// <summary>Games leave the parts of the balance stale, and a rejected request is refunded behind the app's back.</summary>
    void ShowTab(bool log)
    {
        view.ShowTab(log);
        updateWallet();
        if (log) view.Log.Load(FetchLog);
    }

    /// <summary>
    /// Keeps the choice for both kinds of withdrawal and reads the saved account afresh, so that
    /// details changed in the profile show up.
    /// </summary>
    void SetWithdrawlOption(PayoutMethod chosen) => form.ShowMethod(method = chosen, chosen.Saved);

    void ApplyWithdraw(RedeemOption option) =>
        Send(Configuration.Redeem_Withdraw, new PlayerForm { { "mobile", "" }, { "redeem_id", option.id }, { "type", method.Type } });

    void ApplyCustomWithdraw()
    {
        var (typed, account) = (form.CustomAmount.Text.Trim(), method.Saved);
        if (account.Objection(typed, Configuration.Balance) is { } objection)
        {
            // Marks the field only when the amount is at fault. With a balance of 500, typing 600
            // marks it, but typing 100 without a saved account number gives just the toast.
            if (PayoutAccount.AmountObjection(typed, Configuration.Balance) is not null) form.CustomAmount.MarkInvalid(objection);
            CommonUtil.ShowToast(objection);
            return;
        }

        Send(Configuration.Redeem_Withdraw_custom, new PlayerForm
        {
            { "amount", typed },
            { "type", method.Type },
            { "method", method.Name },
            { "acc_holder_name", account.Holder },
            { "acc_no", account.Number },
        });
    }

    /// <summary>
    /// A refusal, too, is told and closes the screen, but leaves the wallet unread. Without a reply
    /// the screen stays open after the wallet is read.
    /// </summary>
    void Send(string url, Form withdrawal) => view.Run(async () =>
    {
        var reply = await request.Send<messageprint>(url, withdrawal);

        // Without a reply the money may have left all the same, and the balance will tell.
        if (reply is null or { code: 200 }) updateWallet();
        if (reply is null) return;
        CommonUtil.ShowToast(reply.message);
        view.Close();
    });
}
