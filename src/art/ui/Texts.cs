namespace Ulvanta.Art;

/// <summary>The text styles. Vary one with <c>Texts.Body.Sized(20).In(Theme.Gold)</c>; nothing is set smaller than 14.</summary>
public static class Texts
{
    /// <summary>The name of a screen, popup or betting spot.</summary>
    public static TextStyle Title => field ??= new(Fonts.Title, 26, Theme.Gold) { Fallback = Fonts.Bold };

    public static TextStyle Heading => field ??= new(Fonts.SemiBold, 20, Theme.Text);

    public static TextStyle Body => field ??= new(Fonts.Medium, 16, Theme.Text);

    public static TextStyle Strong => field ??= new(Fonts.Bold, 16, Theme.Text);

    /// <summary>Explanations and captions.</summary>
    public static TextStyle Quiet => field ??= new(Fonts.Regular, 15, Theme.Quiet);

    public static TextStyle Small => field ??= new(Fonts.Medium, 14, Theme.Text);

    public static TextStyle Amount => field ??= new(Fonts.Bold, 18, Theme.Gold);
}
