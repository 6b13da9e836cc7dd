namespace Ulvanta.Account.Details;

/// <summary>Opens the profile popup, and keeps its forms in step with what the server last said about the player.</summary>
/// <param name="saved">Called when the server has accepted a change, so that the lobby fetches the profile again.</param>
sealed class ProfileEditor(Action saved)
{
    newLogInOutputs profile = new();
    DetailsForm[] forms = [];

    /// <summary>Takes an accepted profile reply.</summary>
    public void Fill(newLogInOutputs reply)
    {
        profile = reply;
        MobileWalletForm.Remember(reply);
        foreach (var form in forms) Refill(form);
    }

    /// <summary>Each opening builds the forms anew, so passwords and unsaved pictures go with the popup.</summary>
    public void Open()
    {
        forms =
        [
            new ProfileForm(new(), () => profile.avatar), new PasswordForm(new()), new BankForm(new()), new CryptoForm(new()),
            new MobileWalletForm(new()), new KycForm(new()),
        ];
        var popup = new ProfilePopup([.. forms.Select(form => form.Page)]);
        foreach (var form in forms)
        {
            form.Page.Shown += () => Refill(form);
            form.Saved += popup.Close;
            form.Saved += saved;
        }

        popup.OpenOnce();
    }

    /// <summary>Only the page on show, so that documents are downloaded when the player looks at them and not before.</summary>
    void Refill(DetailsForm form)
    {
        if (form.Page is { IsShown: true, IsEdited: false }) form.Fill(profile);
    }
}
