namespace Ulvanta.Account.SignIn;

/// <summary>Asks for the one-time password that was sent, and for whatever else goes with it.</summary>
class OtpDetails : FormPanel
{
    public OtpDetails(string title, string submit, params TextField[] more) : base(title, "", submit)
    {
        Add([Ui.Illustration("noto:envelope-with-arrow", 84).Spaced((0, 0, 0, 8)), OTPCodeInputfield, .. more, Submit]);
        SubmitOnEnter(more.LastOrDefault(OTPCodeInputfield));
    }

    public TextField OTPCodeInputfield { get; } = Inputs.Digits("One-time password", 10, "lucide:shield-check");

    /// <summary>Starts afresh for a password that is on its way to this number.</summary>
    public void Expect(string mobile) => (Explanation.Text, OTPCodeInputfield.Text) = ("An OTP has been sent to " + mobile, "");
}
