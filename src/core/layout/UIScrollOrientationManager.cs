namespace Ulvanta.Core;

/// <summary>A grid of tiles that scrolls down in portrait, and sideways behind a banner in landscape.</summary>
public sealed class UIScrollOrientationManager : ScrollView
{
    /// <param name="arrange">Sets the grid's rows, columns and cells, given true for portrait.</param>
    public UIScrollOrientationManager(Node banner, Grid grid, Action<bool> arrange)
        : base(new Stack(vertical: false, banner, grid) { Gap = 16 }) =>
        WhenTurned(portrait =>
        {
            Vertical = ((Stack)Content).Vertical = portrait;
            banner.Visible = !portrait;
            arrange(portrait);
            Offset = 0;
        });
}
