namespace Ulvanta.Core;

/// <summary>Addresses of the server's pictures. A file name is one path segment, so it cannot steer the request elsewhere.</summary>
public static class PictureUrl
{
    /// <summary>Avatars, player pictures and uploaded documents.</summary>
    public static string Profile(string fileName) => In(Configuration.ProfileImage, fileName);

    public static string Banner(string fileName) => In(Configuration.BannerImage, fileName);

    public static string Notification(string fileName) => In(Configuration.NotificationBannerImage, fileName);

    public static string Redeem(string fileName) => In(Configuration.DataRedeem, fileName);

    /// <summary>Dots alone would climb out of the folder even when escaped, so they count as no name.</summary>
    public static string In(string folder, string fileName) => fileName is "." or ".." ? folder : folder + Uri.EscapeDataString(fileName);
}
