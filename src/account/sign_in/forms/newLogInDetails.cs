/*
 * Arranges the shared credential fields with the guest button and the two links. It only exposes
 * its buttons: SignInView wires the links to the other forms.
 */
namespace Ulvanta.Account.SignIn;

/// <summary>The sign-in form, which also offers the other ways in.</summary>
sealed class newLogInDetails : CredentialsPanel
{
    public newLogInDetails() : base("Welcome", "Sign in, or try every game as a guest.", "Sign In")
    {
        // Enter in the password field clicks Submit, so the key and the button take the same path.
        SubmitOnEnter(PasswordInputfield);
        // These follow the header and explanation, which the FormPanel constructor has already
        // added.
        Add(
            Phone,
            PasswordInputfield,
            Terms,
            Submit,
            new Row(Ui.Divider().Grow(), new Label("or", Texts.Quiet), Ui.Divider().Grow()) { Gap = 14 },
            Guest,
            new Row(CreateAccount, ForgotPassword) { Justify = Engine.Align.Stretch, Margin = (-10, 0, -10, -10) });
    }

    public Button Guest { get; } = Ui.Button(Skins.Green, Texts.Strong, "Play as Guest", "lucide:play").Tall(52);
    public Button CreateAccount { get; } = Ui.Link("Create account");
    public Button ForgotPassword { get; } = Ui.Link("Forgot password?");
}
