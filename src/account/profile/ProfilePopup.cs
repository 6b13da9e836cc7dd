namespace Ulvanta.Account.Details;

/// <summary>The player's details, a page at a time. The menu stands beside the page in landscape and above it in portrait.</summary>
sealed class ProfilePopup : Popup
{
    const float PageHeight = 508;

    readonly Dictionary<FormPage, Button> entries;

    public ProfilePopup(IReadOnlyList<FormPage> pages) : base("My Account")
    {
        entries = pages.ToDictionary(page => page, Entry);
        var menu = new Grid(1, entries.Values) { Gap = new(10) };
        var sheet = new Node(pages.Select(page => page.Fill().Hide())).Tall(PageHeight);
        var layout = Body.Add(new Stack(vertical: false, menu, sheet) { Gap = 24, Align = Align.Stretch });
        PanelWidth = 980;
        WhenTurned(portrait =>
        {
            (layout.Vertical, sheet.Weight) = (portrait, portrait ? 0 : 1);
            (menu.Columns, menu.Width, menu.CellHeight) = portrait ? (3, default(float?), (float?)56) : (1, 210, null);
        });
        Select(pages[0]);
    }

    void Select(FormPage chosen)
    {
        foreach (var (page, entry) in entries)
        {
            page.Visible = page == chosen;
            (entry.Style, entry.Caption!.Color) = page.Visible ? (Skins.Chosen, Theme.Gold) : (Skins.Choice, Theme.Text);
        }
    }

    Button Entry(FormPage page)
    {
        var content = new Row(Ui.Icon(page.Icon, 24, Theme.Gold), new Label(page.Title, Texts.Strong, TextFit.Shrink).Grow()) { Gap = 12 };
        return new Button(Skins.Choice, content.Fill()).Padded((18, 0, 10, 0)).OnTap(() => Select(page));
    }
}
