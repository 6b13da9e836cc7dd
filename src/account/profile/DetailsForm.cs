using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

/// <summary>What the forms of the profile popup share: check on the device, send once, and tell the player the outcome.</summary>
abstract class DetailsForm
{
    /// <summary>A photograph swells severalfold as a PNG, and any larger would be too much to upload.</summary>
    const float LongestEncodedSide = 1600;

    protected DetailsForm(FormPage page)
    {
        Page = page;
        page.Save.OnTap(async () =>
        {
            if (Check.All(Checks) && await page.Save.During(Send())) NotifySaved();
        });
    }

    /// <summary>The server has accepted the form.</summary>
    public event Action? Saved;

    public FormPage Page { get; }

    protected abstract Check[] Checks { get; }

    /// <summary>Shows what the server has on file.</summary>
    public virtual void Fill(newLogInOutputs profile)
    {
    }

    protected static async Task<bool> Post(string url, Form form) => Replies.Announce(await APIManager.Instance.TryPost<Reply>(url, form));

    /// <summary>Puts a document that is on file into its box, unless the player picks another while it downloads.</summary>
    protected static void ShowDocument(UploadBox box, string fileName) => box.Run(async () =>
    {
        var picture = await ImageUtil.Instance.GetSpriteFromURLAsync(PictureUrl.Profile(fileName));
        if (box.Base64 == "") box.ShowStored(picture);
    });

    /// <summary>A downloaded picture as an upload. Encoding is slow, so it happens away from the frame thread.</summary>
    protected Task<string> Encode(Sprite picture)
    {
        var size = picture.Size * Math.Min(1, LongestEncodedSide / Math.Max(picture.Size.X, picture.Size.Y));
        var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        return Page.Stage.Platform.InBackground(() => ImageUtil.GetBase64(picture.ToPng(width, height)));
    }

    protected void NotifySaved() => Saved?.Invoke();

    /// <returns>Whether the server accepted it.</returns>
    protected abstract Task<bool> Send();
}
