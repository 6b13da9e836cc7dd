/*
 * Puts a name and a referral code around the shared credential fields.
 */
namespace Ulvanta.Account.SignIn;

/// <summary>The sign-up form.</summary>
sealed class newSignUpDetails : CredentialsPanel
{
    public newSignUpDetails() : base("Create account", "A one-time password will confirm your number.", "Sign Up")
    {
        // The referral code is the last field, so Enter submits there. It also counts as empty for
        // FocusFirstField: with the rest filled in, the caret lands on it.
        SubmitOnEnter(ReferralCodeInputfield);
        Add(NameInputfield, Phone, PasswordInputfield, ReferralCodeInputfield, Terms, Submit);
    }

    public TextField NameInputfield { get; } = Inputs.Field("Your name", "lucide:user");
    public TextField ReferralCodeInputfield { get; } = Inputs.Field("Referral code (optional)", "lucide:gift");
}
