/*
 * Loads a payee's address and QR picture into a card. Showing a payee stops the load before it,
 * blanks the address and turns on the spinner, then runs the fetch as a routine of the card. A
 * ready address is wrapped in a finished task, so that it takes the same path as a fetched one.
 */
namespace Ulvanta.Wallet.Common;

/// <summary>Fills a <see cref="PayeeCard"/>. Only the payee asked for last can appear on it.</summary>
sealed class Payee
{
    readonly PayeeCard card;
    Routine? loading;

    public Payee(PayeeCard card, float toastSeconds = RunningApp.ToastSeconds)
    {
        this.card = card;
        OfferCopy(card, toastSeconds);
    }

    public static void OfferCopy(PayeeCard card, float toastSeconds = RunningApp.ToastSeconds) => card.CopyButton.OnTap(() =>
    {
        card.Stage.Platform.Clipboard = card.Address;
        RunningApp.Current.ShowToast("Address Copied", toastSeconds);
    });

    public void Show(string title, string address, string pictureUrl) => Show(title, () => Task.FromResult((address, pictureUrl)));

    /// <summary>For a payee that the server has yet to name.</summary>
    public void Show(string title, Func<Task<(string Address, string PictureUrl)>> fetch)
    {
        loading?.Stop();
        (card.Title, card.Address) = (title, "");
        card.ShowBusy();
        loading = card.Run(async () =>
        {
            (card.Address, var url) = await fetch();
            card.ShowCode(IsWebAddress(url) ? await ImageUtil.Instance.GetSpriteFromURLAsync(url, fresh: true) : null);
        });
    }

    /// <summary>
    /// An empty or relative address fails here, so the card gets null and shows its failure note
    /// without a download.
    /// </summary>
    static bool IsWebAddress(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
