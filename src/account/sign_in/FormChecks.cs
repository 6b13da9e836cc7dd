namespace Ulvanta.Account.SignIn;

/// <summary>What must hold before a form is sent. A check that fails says why, and takes the player to the control at fault.</summary>
static class FormChecks
{
    public const int FullMobile = 10;
    public const string InvalidMobile = "Please Enter Valid Mobile Number";
    public const string EnterOtp = "Please Enter OTP";

    public static bool IsOnline() => InternetMonitor.Instance.IsInternetAvailable || Refuse("Please Check Your Internet Connection");

    public static bool Credentials(CredentialsPanel panel, int shortestMobile) =>
        Filled(panel.MobileInputfield, "Please Enter Your Mobile Number")
        && Filled(panel.MobileInputfield, InvalidMobile, shortestMobile)
        && Filled(panel.PasswordInputfield, "Please Enter Your Password")
        && Filled(panel.CountryCode, "Please Enter Country Code")
        && (panel.Terms.Agreed.IsOn || Refuse("Please agree with our terms & conditions to continue", panel.Terms.Agreed));

    public static bool Filled(TextField field, string complaint, int shortest = 1)
    {
        if (field.Text.Length >= shortest)
        {
            field.IsInvalid = false;
            return true;
        }

        field.MarkInvalid(complaint);
        return Refuse(complaint, field);
    }

    static bool Refuse(string complaint, Control? atFault = null)
    {
        CommonUtil.ShowToast(complaint);
        atFault?.Focus();
        return false;
    }
}
