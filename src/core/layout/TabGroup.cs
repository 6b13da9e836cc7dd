namespace Ulvanta.Core;

/// <summary>Tabs that each show a page and hide the others. A page learns of it through its own shown and hidden notices.</summary>
public sealed class TabGroup : Tabs
{
    readonly Node[] windows;

    public TabGroup(params (string Title, Node Window)[] pages) : base([.. pages.Select(page => page.Title)])
    {
        windows = [.. pages.Select(page => page.Window)];
        Changed += OnTabSelected;
        OnTabSelected(0);
    }

    public void OnTabSelected(int index)
    {
        Selected = index;
        foreach (var window in windows) window.Hide();
        windows.ElementAtOrDefault(index)?.Show();
    }

    public void DeselectTabs() => OnTabSelected(-1);
}
