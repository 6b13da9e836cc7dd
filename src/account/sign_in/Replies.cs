namespace Ulvanta.Account.SignIn;

/// <summary>A one-time password is on its way to someone who is registering.</summary>
sealed class OtpOutputs : Reply
{
    public long otp_id = 0;
}

/// <summary>A one-time password is on its way to someone who forgot their password.</summary>
sealed class OTP : Reply
{
    public string otp_id = "";
}

/// <summary>The login of an account that was just made.</summary>
class newSignUpOutputs : Reply
{
    public string user_id = "";
    public string token = "";
}

sealed class Guest : newSignUpOutputs;
