namespace Ulvanta.Art;

/// <summary>The small pieces that every view is written in. An icon is named like "lucide:bell".</summary>
public static class Ui
{
    public const float ControlHeight = 48;

    public static Label Title(string text) => new(text, Texts.Title);

    public static Label Heading(string text) => new(text, Texts.Heading);

    public static Label Text(string text, TextFit fit = TextFit.None) => new(text, Texts.Body, fit);

    /// <summary>A quiet explanation that wraps.</summary>
    public static Label Note(string text) => new(text, Texts.Quiet, TextFit.Wrap);

    public static Label Amount(string text = "") => new(text, Texts.Amount, TextFit.Shrink);

    public static Picture Icon(string name, float size = 22, SKColor? color = null) => new Picture(Icons.Get(name, color ?? Theme.Text)).Sized(size);

    public static Picture Illustration(string name, float size) => new Picture(Illustrations.Get(name)).Sized(size);

    /// <summary>The gold button: one to a screen or popup.</summary>
    public static Button Primary(string text, string? icon = null) => Button(Skins.Gold, Texts.Strong.In(Theme.Ink), text, icon);

    public static Button Secondary(string text, string? icon = null) => Button(Skins.Outline, Texts.Strong, text, icon);

    public static Button Danger(string text, string? icon = null) => Button(Skins.Red, Texts.Strong, text, icon);

    public static Button Link(string text, string? icon = null) =>
        Button(Skins.Ghost, Texts.Body.In(Theme.Gold), text, icon).Padded((10, 0)).Tall(44);

    public static Button Button(ButtonStyle style, TextStyle caption, string text, string? icon = null)
    {
        var content = new Row { Gap = 8, Justify = Align.Center };
        if (icon is not null)
        {
            content.Add(Icon(icon, MathF.Round(caption.Size * 1.25f), caption.Color));
        }

        content.Add(new Label(text, caption));
        return new Button(style, content.Fill()) { Height = ControlHeight, Padding = (22, 0), MinSize = new Vector2(44) };
    }

    /// <summary>A round button that shows only an icon; <paramref name="name"/> says what it does.</summary>
    public static Button IconButton(string icon, string name, float size = 44) =>
        new Button(Skins.OutlinePill, Icon(icon, size / 2).Centered()) { Name = name, FocusRadius = Skin.Round }.Sized(size);

    /// <summary>A bordered surface with its children one below the other.</summary>
    public static Column Panel(params IEnumerable<Node> children) => new(children) { Background = Skins.Panel, Padding = 20, Gap = 12 };

    /// <summary>A small coloured pill that names a state.</summary>
    public static Label Tag(string text, SKColor color) =>
        new Label(text, Texts.Small.In(color.Lighten(0.25f)), TextFit.Ellipsis)
            .Aligned(Align.Center).Padded((12, 0)).Tall(28).On(Skins.Flat(color.WithAlpha(40)));

    /// <summary>A hairline across a column.</summary>
    public static Node Divider() => new() { Height = 1, BackColor = Theme.Line, FillsWidth = true };
}
