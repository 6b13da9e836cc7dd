/*
 * Offers addresses in two forms that are not interchangeable. The constants are bare tails that
 * need AppSettings.Resolve to put the admin host and "/api/" in front. The properties are full
 * addresses, joined by Admin from the running app's settings at each read, so reading one while
 * the stage has no app throws. Resolve leaves a full address alone because it contains "://".
 */
namespace Ulvanta.Core;

/// <summary>Addresses of the account, the lobby, static files and web pages.</summary>
public abstract class AccountEndpoints : Hosts
{
    // Relative to the API base.
    public const string Signup = "User/register";
    /// <summary>
    /// Resolve turns this into the admin host plus "/api/User/login". A leading slash here would
    /// select its other case and lose the "/api" part.
    /// </summary>
    public const string LogIn = "User/login";
    public const string profile = "User/profile";
    /// <summary>
    /// Holds the same text as profile, so a change of path has to be made in both.
    /// </summary>
    public const string UserProfile = "User/profile";
    /// <summary>
    /// Some paths begin with "user" and others with "User". Resolve changes no letters, so the case
    /// written here is the case that is sent.
    /// </summary>
    public const string guest_register = "user/guest_register";
    public const string Forgot = "User/forgot_password";
    public const string UpdatePassword = "User/update_password";
    public const string Change_password = "user/change_password";
    public const string Update_profile = "user/update_profile";
    public const string Update_bank_details = "user/update_bank_details";
    public const string Update_kyc = "user/update_kyc";
    public const string Checkaadhar = "user/check_adhar";
    public const string Usersendotp = "User/send_otp";
    public const string Usersetting = "user/setting";
    public const string gameonoff = "user/game_on_off";
    public const string Welcomebonus = "User/welcome_bonus";
    public const string Collect_welcome_bonus = "User/collect_welcome_bonus";

    // On the admin host.
    public static string GameNotificcations => Admin("/api/User/randomBoatUsers");
    public static string Get_Notification => Admin("/api/User/getNotifications");
    public static string LevelWiseRefer => Admin("/api/User/reffer_level");
    public static string createticket => Admin("/api/User/createTicket");
    public static string getticket => Admin("/api/User/getTickets");

    // Picture folders. PictureUrl adds a file name safely.
    public static string ProfileImage => Admin("/data/post/");
    /// <summary>
    /// The folder ends in a slash because the file name comes straight after it.
    /// </summary>
    public static string BannerImage => Admin("/uploads/banner/");
    public static string NotificationBannerImage => Admin("/uploads/images/");
    public static string DataRedeem => Admin("/data/Redeem/");

    // Pages for the browser.
    public static string PrivacyAndpolicy => Admin("/privacy-policy");
    public static string TermsAndCondititon => Admin("/terms-conditions");
    public static string ContactUs => Admin("/contact-us");
    public static string DeleteAccount => Admin("/delete-account");
    public static string refundpolicy => Admin("/refund-policy");
    public static string aboutus => Admin("/about-us");
    public static string withdrawalpolicy => Admin("/withdrawal-policy");
    public static string certifications => Admin("/certifications");
    public static string fairplayviolation => Admin("/fair-play-violation");
    /// <summary>
    /// The capital is part of the path, unlike in the other pages here.
    /// </summary>
    public static string Legal => Admin("/Legal");
    public static string faq => Admin("/faq");
}
