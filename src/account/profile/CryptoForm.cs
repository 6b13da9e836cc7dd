/*
 * Checks, fills and sends the crypto page. It reads the same record and posts to the same address
 * as the bank form, but sends only the crypto fields. The QR code on file is shown by Fill for the
 * player to see, while saving needs a newly picked one.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

sealed class CryptoForm(CryptoPage page) : DetailsForm(page)
{
    protected override Check[] Checks =>
    [
        Check.Filled(page.crypto_address, "Please fill crypto address"),
        Check.Filled(page.crypto_wallet_type, "Please fill crypto wallet"),

        // The code on file will not do: it may stand for the old address.
        new(page.crypto_img, page.crypto_img.Base64 != "", "Please upload crypto image"),
    ];

    public override void Fill(newLogInOutputs profile)
    {
        // Exactly one record is expected, and with none or several the page stays untouched.
        if (profile.user_bank_details is not [var bank]) return;
        (page.crypto_address.Text, page.crypto_wallet_type.Text) = (bank.crypto_address, bank.crypto_wallet_type);
        ShowDocument(page.crypto_img, bank.crypto_qr);
    }

    protected override Task<bool> Send() => Post(Configuration.Update_bank_details, new Form
    {
        { "crypto_address", page.crypto_address.Text },
        { "crypto_wallet_type", page.crypto_wallet_type.Text },
        { "user_id", Configuration.GetId() },
        { "token", Configuration.GetToken() },
        { "crypto_qr", page.crypto_img.Base64 },
    });
}
