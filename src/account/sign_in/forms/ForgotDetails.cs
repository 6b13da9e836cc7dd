/*
 * Supplies the two steps of password recovery: one form takes the mobile number, the other the
 * one-time password and a new password.
 */
namespace Ulvanta.Account.SignIn;

/// <summary>Asks whose password is forgotten.</summary>
sealed class ForgotDetails : FormPanel
{
    public ForgotDetails() : base("Forgot password", "Enter your mobile number, and we will send a one-time password to it.", "Send OTP")
    {
        SubmitOnEnter(MobileInputfield);
        Add(Ui.Illustration("noto:key", 84).Spaced((0, 0, 0, 8)), MobileInputfield, Submit);
    }

    public TextField MobileInputfield { get; } = MobileField();
}

/// <summary>Asks for the new password along with the one-time password.</summary>
sealed class ResetDetails : OtpDetails
{
    public ResetDetails() : this(Inputs.Password("New password"))
    {
    }

    /// <summary>
    /// A base call cannot read an instance property, so the public constructor makes the field and
    /// this one both hands it to OtpDetails and keeps it. As the last extra field, it is the one
    /// where Enter submits.
    /// </summary>
    ResetDetails(TextField password) : base("Reset password", "Reset Password", password) => NewPassword = password;

    public TextField NewPassword { get; }
}
