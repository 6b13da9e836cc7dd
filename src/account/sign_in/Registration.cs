namespace Ulvanta.Account.SignIn;

/// <summary>Signing up: the details first, then the one-time password that proves the mobile number.</summary>
sealed class Registration(SignInView view)
{
    const string App = "Ulvanta";

    /// <summary>The details as they were when the one-time password was sent, lacking only that password.</summary>
    Form details = [];

    public async Task OnClickSignUp()
    {
        var panel = view.SignUp;
        if (!FormChecks.IsOnline() || !FormChecks.Filled(panel.NameInputfield, "Please Enter Your Name")) return;
        if (!FormChecks.Credentials(panel, FormChecks.FullMobile)) return;

        var (mobile, countryCode, referral) = (panel.MobileInputfield.Text, panel.CountryCode.Text, panel.ReferralCodeInputfield.Text);
        var form = new Form
        {
            { "mobile", mobile }, { "type", "register" }, { "referral_code", referral }, { "country_code", countryCode },
        };
        if (await view.Ask<OtpOutputs>(Configuration.Usersendotp, form) is not { } reply) return;

        details = new Form
        {
            { "name", panel.NameInputfield.Text },
            { "country_code", countryCode },
            { "mobile", mobile },
            { "password", panel.PasswordInputfield.Text },
            { "type", "register" },
            { "otp_id", reply.otp_id },
            { "otp", "" },
            { "gender", "m" },
            { "app", App },
            { "referral_code", referral },
        };
        view.Otp.Expect(mobile);
        view.Show(view.Otp);
    }

    public async Task OnClickOtp()
    {
        var otp = view.Otp.OTPCodeInputfield;
        if (!FormChecks.Filled(otp, FormChecks.EnterOtp)) return;

        details["otp"] = otp.Text;
        if (await view.Ask<newSignUpOutputs>(Configuration.Signup, details) is not { } reply) return;
        if (!Admission.Store(reply.user_id, reply.token, details["country_code"])) return;

        Admission.OpenLobby();
        CommonUtil.ShowToast("Registered Successfully");
    }
}
