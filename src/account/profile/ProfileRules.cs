using System.Text.RegularExpressions;

namespace Ulvanta.Account.Details;

/// <summary>How a player's details are masked on screen, and what shape they must have.</summary>
static class ProfileRules
{
    public static string MaskMobile(string mobile) => mobile.Length == 10 ? $"{mobile[..4]}****{mobile[^2..]}" : "Invalid Mobile Number";

    public static string MaskEmail(string email) =>
        email.Split('@') is [var local, var domain, ..] ? $"{local[..(local.Length / 2)].PadRight(local.Length, '*')}@{domain}" : "";

    public static bool IsValidEmail(string email) => Regex.IsMatch(email, @"^[^\s@]+@[^\s@]+\.[^\s@]+\z");

    /// <summary>The address that the e-mail field stands for: the stored one under its mask, or a new one. Null for neither.</summary>
    public static string? EmailMeant(string typed, string stored)
    {
        var email = typed == MaskEmail(stored) ? stored : typed;

        // A mask that was only partly typed over has lost the letters under its stars.
        var halfMasked = email != stored && stored != "" && email.Contains('*');
        return IsValidEmail(email) && !halfMasked ? email : null;
    }

    public static bool IsAccountNumber(string number) => number.Length >= 9;

    public static bool IsAadhaar(string number) => Regex.IsMatch(number, @"^[0-9]{12}\z");

    public static bool IsPan(string number) => Regex.IsMatch(number, @"^[A-Z]{5}[0-9]{4}[A-Z]\z");
}
