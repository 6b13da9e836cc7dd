/*
 * Shows a fetched QR picture in a popup of its own, which opens before the request is made so that
 * the spinner covers the wait. Without a reply, Fetch gives empty strings, which end as the card's
 * failure note.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>The platform's general QR picture, which belongs to no one method.</summary>
static class PaymentQr
{
    public static void Open()
    {
        var card = new PayeeCard();
        var advice = Ui.Note("Once you have paid, close this and submit your proof.").Aligned(Align.Center);
        new Popup("Payment QR", card, advice) { PanelWidth = 480 }.OpenOnce();
        // The address is left empty on purpose here, which keeps the card's address row hidden.
        new Payee(card).Show("Scan to pay", async () => ("", (await Fetch(Configuration.addcashgetQR)).PictureUrl));
    }

    public static async Task<(string Address, string PictureUrl)> Fetch(string url) =>
        await APIManager.Instance.TryPost<GetQRApiResponse>(url, new PlayerForm()) is { } reply
            ? (reply.usdt_address, reply.qr_image)
            : ("", "");
}
