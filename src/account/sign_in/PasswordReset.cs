namespace Ulvanta.Account.SignIn;

/// <summary>A forgotten password: the mobile number first, then the one-time password with the new one.</summary>
sealed class PasswordReset(SignInView view)
{
    const int ShortestOtp = 4;

    string mobile = "";
    string otp_id = "";

    public async Task forgotpassword()
    {
        var field = view.Forgot.MobileInputfield;
        if (!FormChecks.Filled(field, FormChecks.InvalidMobile, FormChecks.FullMobile)) return;

        mobile = field.Text;
        if (await view.Ask<OTP>(Configuration.Forgot, new Form { { "mobile", mobile } }) is not { } reply) return;

        otp_id = reply.otp_id;
        CommonUtil.ShowToast(reply.message);
        view.Reset.NewPassword.Text = "";
        view.Reset.Expect(mobile);
        view.Show(view.Reset);
    }

    public async Task clickreset()
    {
        var (otp, password) = (view.Reset.OTPCodeInputfield, view.Reset.NewPassword);
        if (!FormChecks.Filled(otp, FormChecks.EnterOtp, ShortestOtp) || !FormChecks.Filled(password, "Enter New Passward")) return;

        var form = new Form { { "otp", otp.Text }, { "otp_id", otp_id }, { "mobile", mobile }, { "new_password", password.Text } };
        if (await view.Ask<messageprint>(Configuration.UpdatePassword, form) is not { } reply) return;

        otp.Text = password.Text = "";
        view.Show(view.LogIn);
        CommonUtil.ShowToast(reply.message);
    }
}
