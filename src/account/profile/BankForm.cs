/*
 * Checks, fills and sends the bank page of the profile. Fill copies the account on file into the
 * fields and notes whether it has a passbook picture, which the checks then accept in place of a
 * new one. Send posts the page through SaveAccount, which is open to MobileWalletForm too, as that
 * saves its wallet with the same request.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

sealed class BankForm(BankPage page) : DetailsForm(page)
{
    /// <summary>
    /// Set by Fill. While it is false, the player must pick a passbook picture before saving.
    /// </summary>
    bool passbookOnFile;

    /// <summary>
    /// Built anew on each read, so the checks judge the fields as they stand when Save is tapped.
    /// </summary>
    protected override Check[] Checks =>
    [
        Check.Filled(page.bank_name, "Please fill bank details"),
        Check.Filled(page.account_number, "Please fill account number"),
        Check.Filled(page.account_holder_name, "Please fill account holder name"),
        Check.Filled(page.IFSCCode, "Please fill IFSC Code"),
        new(page.passbook_img, passbookOnFile || page.passbook_img.Base64 != "", "Please upload passbook image"),
        new(page.account_number, ProfileRules.IsAccountNumber(page.account_number.Text), "Please Enter valid Account Number"),
    ];

    /// <summary>Saves the account that withdrawals go to. A mobile wallet is kept in the same record.</summary>
    public static Task<bool> SaveAccount(string bank, string code, string holder, string number, string passbook) =>
        Post(Configuration.Update_bank_details, new Form
        {
            { "ifsc_code", code },
            { "acc_holder_name", holder },
            { "bank_name", bank },
            { "acc_no", number },
            { "user_id", Configuration.GetId() },
            { "token", Configuration.GetToken() },
            { "passbook_img", passbook },
        });

    public override void Fill(newLogInOutputs profile)
    {
        // Anything but exactly one record, null included, leaves the page as it is.
        if (profile.user_bank_details is not [var bank]) return;
        (page.bank_name.Text, page.IFSCCode.Text) = (bank.bank_name, bank.ifsc_code);
        (page.account_holder_name.Text, page.account_number.Text) = (bank.acc_holder_name, bank.acc_no);
        passbookOnFile = bank.passbook_img != "";
        ShowDocument(page.passbook_img, bank.passbook_img);
    }

    /// <summary>
    /// Carries only a newly picked passbook picture. The one on file satisfies the check but is not
    /// sent back.
    /// </summary>
    protected override Task<bool> Send() => SaveAccount(
        page.bank_name.Text, page.IFSCCode.Text, page.account_holder_name.Text, page.account_number.Text, page.passbook_img.Base64);
}
