using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Where an element stands in one orientation. What is left out stays as it is, but for the rotation and scale.</summary>
public sealed record LayoutData(Vector2 Anchor, Vector2 Position = default)
{
    public Node? Parent { get; init; }

    public Vector2? Size { get; init; }

    public float Rotation { get; init; }

    public float Scale { get; init; } = 1;

    public float? FontSize { get; init; }

    public int? SiblingIndex { get; init; }
}

/// <summary>
/// Keeps a portrait and a landscape place for elements of a screen, and moves them when the window turns. Add it to the
/// screen. For a change or two, <see cref="Node.WhenTurned"/> is simpler.
/// </summary>
public sealed class UILayoutManager : Node
{
    readonly List<(Node Element, LayoutData Portrait, LayoutData Landscape)> entries = [];
    Activity? pending;
    bool? isPortrait;

    public UILayoutManager()
    {
        Floats = true;
        Shown += RefreshAndReapply;
        Stage.Resized += OnResized;
        Destroyed += () => Stage.Resized -= OnResized;
    }

    /// <summary>Raised at every change of the window's size, turned or not, with true for portrait.</summary>
    public event Action<bool>? OrientationChanged;

    bool PortraitNow => Scene?.IsPortrait ?? IsPortrait(Stage.WindowSize.Width, Stage.WindowSize.Height);

    public static bool IsPortrait(float width, float height) => width <= height;

    public void Register(Node element, LayoutData portrait, LayoutData landscape) => entries.Add((element, portrait, landscape));

    /// <summary>For a screen that registers elements after it has appeared.</summary>
    public void RefreshAndReapply() => ApplyLayoutSafe(PortraitNow);

    /// <summary>Applies in the next frame, unless a later request comes first.</summary>
    public void RequestLayout(bool portrait)
    {
        pending?.Stop();
        pending = this.After(0, () => ApplyLayoutSafe(portrait));
    }

    public void ApplyLayoutSafe(bool portrait)
    {
        isPortrait = portrait;
        Stage.Log.LogDebug("[UILayoutManager] APPLY LAYOUT → {Orientation}", portrait ? "PORTRAIT" : "LANDSCAPE");
        var places = entries.ConvertAll(entry => (entry.Element, Place: portrait ? entry.Portrait : entry.Landscape));

        // All move to their parents first, so that a sibling index counts among the final siblings.
        foreach (var (element, place) in places)
        {
            if (place.Parent != element.Parent) place.Parent?.Add(element);
        }

        foreach (var (element, place) in places) Apply(element, place);
    }

    static void Apply(Node element, LayoutData place)
    {
        element.Place(place.Anchor, place.Anchor, place.Position);
        (element.Rotation, element.Scale) = (place.Rotation, place.Scale);
        if (place.Size is { } size) element.Sized(size.X, size.Y);
        if (place.SiblingIndex is { } index) element.Parent?.Insert(index, element);
        if (place.FontSize is { } fontSize && element is Label label) label.Style = label.Style.Sized(fontSize);
    }

    void OnResized()
    {
        Invoke(() => OrientationChanged?.Invoke(PortraitNow));

        // Turning there and back within a frame must not leave the first turn's request standing.
        if (PortraitNow == isPortrait) pending?.Stop();
        else RequestLayout(PortraitNow);
    }
}
