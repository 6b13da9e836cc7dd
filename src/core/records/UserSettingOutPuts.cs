namespace Ulvanta.Core;

/// <summary>The lobby's banners and avatars, and the server's settings.</summary>
public class UserSettingOutPuts : Reply
{
    public string notification_image = "";
    public List<AppBanner> app_banner = [];
    public List<string> avatar = [];
    public Setting? setting;
}

/// <summary>One lobby banner, by file name.</summary>
public class AppBanner
{
    public string id = "";
    public string banner = "";
}

/// <summary>The server sends gateway credentials in the same object. Only what is declared here is kept.</summary>
public class Setting
{
    public string upi_id = "";
}
