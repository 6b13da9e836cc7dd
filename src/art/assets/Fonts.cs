/*
 * Hands out typefaces from embedded resources: each property reads a Lazy that Load made, so
 * callers share one instance and must not dispose it.
 */
namespace Ulvanta.Art;

/// <summary>Poppins for text and Cinzel for titles, each loaded when it is first asked for.</summary>
public static class Fonts
{
    static readonly Lazy<SKTypeface> regular = Load("regular.ttf");
    static readonly Lazy<SKTypeface> medium = Load("medium.ttf");
    static readonly Lazy<SKTypeface> semiBold = Load("semibold.ttf");
    static readonly Lazy<SKTypeface> bold = Load("bold.ttf");
    static readonly Lazy<SKTypeface> title = Load("title.ttf");

    public static SKTypeface Regular => regular.Value;

    public static SKTypeface Medium => medium.Value;

    public static SKTypeface SemiBold => semiBold.Value;

    public static SKTypeface Bold => bold.Value;

    public static SKTypeface Title => title.Value;

    /// <summary>
    /// Lazy lets one thread load while others wait, so WarmUp may ask from another thread; a failed
    /// load is remembered and thrown again at each use.
    /// </summary>
    static Lazy<SKTypeface> Load(string resource) => new(() =>
    {
        using var stream = Embedded.Open(resource);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    });
}
