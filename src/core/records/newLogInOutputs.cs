namespace Ulvanta.Core;

/// <summary>The reply of sign-in and of a profile fetch. Code 411 means that the account is signed in elsewhere.</summary>
public class newLogInOutputs : Reply
{
    public List<UserDatum> user_data = [];
    public List<UserKyc> user_kyc = [];
    public List<UserBankDetail> user_bank_details = [];
    public List<string> avatar = [];
    public settings setting = new();
    public string notification_image = "";
    public List<AppBanner> app_banner = [];
}

/// <summary>One player. The reply also carries a password, which is left undeclared so that the client never holds it.</summary>
public class UserDatum
{
    public string id = "";
    public string name = "";
    public string user_type = "";
    public string mobile = "";
    public string email = "";
    public string gender = "";
    public string profile_pic = "";
    public string referral_code = "";
    public string wallet = "";
    public string unutilized_wallet = "";
    public string winning_wallet = "";
    public string bonus_wallet = "";
    public string token = "";
}

/// <summary>The identity documents on file. The pictures are file names.</summary>
public class UserKyc
{
    public string id = "";
    public string user_id = "";
    public string pan_no = "";
    public string pan_img = "";
    public string aadhar_no = "";
    public string aadhar_img = "";
    public string status = "";
    public string reason = "";
}

/// <summary>The bank and crypto details on file. The pictures are file names.</summary>
public class UserBankDetail
{
    public string id = "";
    public string user_id = "";
    public string bank_name = "";
    public string ifsc_code = "";
    public string acc_holder_name = "";
    public string acc_no = "";
    public string passbook_img = "";
    public string crypto_address = "";
    public string crypto_wallet_type = "";
    public string crypto_qr = "";
}

/// <summary>The app settings that come with a profile.</summary>
public class settings
{
    public string min_redeem = "";
    public string referral_amount = "";
    public string contact_us = "";
    public string terms = "";
    public string privacy_policy = "";
    public string help_support = "";
    public string app_version = "";
    public string app_url = "";
    public string share_text = "";
    public string dollar = "";
    public string referral_link = "";
    public string referral_id = "";
}
