/*
 * Keeps a name and number for each wallet method, and saves the chosen one to the server as if it
 * were a bank account. Fill and the method tabs both go through SelectWalletMethod, which reads
 * the fields from the device's store and not from the profile. Remember must therefore run before
 * Fill, or a wallet known only to the server shows as blank.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

/// <summary>The holder and number of a mobile wallet. Each method's are also stored here, for the withdrawal screen.</summary>
sealed class MobileWalletForm : DetailsForm
{
    /// <summary>
    /// These serve as tabs, as bank names on the server and as the start of store keys such as
    /// JazzCash_name. Renaming one loses touch with what was saved under it.
    /// </summary>
    public static readonly string[] Methods = ["EasyPaisa", "JazzCash"];

    readonly MobileWalletPage page;

    public MobileWalletForm(MobileWalletPage page) : base(page)
    {
        this.page = page;
        page.Methods.Changed += SelectWalletMethod;
    }

    protected override Check[] Checks => [Check.Filled(page.wallet_name, "Please enter name")];

    /// <summary>Stores the mobile wallet that is on file, unless this device already knows one of that method.</summary>
    public static void Remember(newLogInOutputs profile)
    {
        if (profile.user_bank_details is [{ acc_holder_name: not "" } bank]
            && Methods.Contains(bank.bank_name)
            && Configuration.Store.Get(bank.bank_name + "_name") == "")
        {
            Store(bank.bank_name, bank.acc_holder_name, bank.acc_no);
        }
    }

    /// <summary>
    /// For an ordinary bank IndexOf gives -1, which Max turns into 0, so the first method is
    /// selected.
    /// </summary>
    public override void Fill(newLogInOutputs profile) =>
        SelectWalletMethod(profile.user_bank_details is [var bank] ? Math.Max(0, Methods.IndexOf(bank.bank_name)) : 0);

    protected override async Task<bool> Send()
    {
        var (method, name, number) = (Methods[page.Methods.Selected], page.wallet_name.Text.Trim(), page.wallet_number.Text.Trim());
        var player = Configuration.GetId();
        // The store's keys name no player, so if another has signed in during the request, the
        // wallet is not stored.
        if (!await BankForm.SaveAccount(method, method, name, number, passbook: "") || player != Configuration.GetId()) return false;
        Store(method, name, number);
        return true;
    }

    static void Store(string method, string name, string number)
    {
        Configuration.Store.Set(method + "_name", name);
        Configuration.Store.Set(method + "_number", number);
    }

    void SelectWalletMethod(int index)
    {
        page.Methods.Selected = index;
        page.wallet_name.Text = Configuration.Store.Get(Methods[index] + "_name");
        page.wallet_number.Text = Configuration.Store.Get(Methods[index] + "_number");
    }
}
