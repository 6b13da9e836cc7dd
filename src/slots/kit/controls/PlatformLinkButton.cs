namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// A button that opens one of the platform's pages in the player's browser. The address is looked up at each press, since
/// the platform's settings arrive with the profile; with none set the button says so, and a press does nothing.
/// </summary>
public abstract class PlatformLinkButton : Button
{
    public const string NothingSet = "No page set";

    readonly string caption;
    readonly Func<string> address;

    protected PlatformLinkButton(string caption, string icon, Func<string> address) : base(Skins.Outline, [])
    {
        (this.caption, this.address, Name) = (caption, address, caption);
        Add(new Row(Ui.Icon(icon, 20), new Label(caption, Texts.Strong, TextFit.Shrink)) { Gap = 8 }.Centered());
        this.Tall(Ui.ControlHeight);
        Shown += Refresh;
        Clicked += Open;
        Refresh();
    }

    public string Address => address().Trim();

    void Open()
    {
        Refresh();
        if (Address != "") Links.Open(Address);
    }

    void Refresh() => Text = Address == "" ? $"{caption}: {NothingSet}" : caption;
}

/// <summary>Opens the app's page, where players rate it.</summary>
public sealed class RateUsButton(Func<string> address) : PlatformLinkButton("Rate us", "lucide:star", address)
{
    /// <summary>The app's page, as the platform's settings last named it.</summary>
    public RateUsButton() : this(() => SpriteManager.Instance.LogInOutput.setting.app_url)
    {
    }
}

/// <summary>Opens the platform's help and support page.</summary>
public sealed class SupportButton(Func<string> address) : PlatformLinkButton("Support", "lucide:life-buoy", address)
{
    public SupportButton() : this(() => SpriteManager.Instance.LogInOutput.setting.help_support)
    {
    }
}
