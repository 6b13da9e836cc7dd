namespace Ulvanta.Engine;

/// <summary>The closed box, and the list that opens from it.</summary>
public sealed record DropDownStyle(ButtonStyle Box, TextStyle Text, Sprite Arrow, Sprite List, ButtonStyle Option)
{
    /// <summary>Marks the chosen option in the list.</summary>
    public Sprite? Tick { get; init; }

    public SKColor? PlaceholderColor { get; init; }
}

/// <summary>One of a list of texts. The list opens in front of everything else in the scene.</summary>
public class DropDown : Button
{
    readonly DropDownStyle look;
    readonly Label label;
    DropDownList? list;

    public DropDown(DropDownStyle style, params IReadOnlyList<string> options)
        : base(style.Box)
    {
        look = style;
        label = new Label("", style.Text, TextFit.Ellipsis);
        Add(new Row(label.Grow(), new Picture(style.Arrow).Sized(20)) { Gap = 10 }.Fill((16, 0, 14, 0)));
        Options = options;
        Hidden += Close;
        WhenTurned(_ => Close());
    }

    /// <summary>New options start at the first.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            field = value;
            Selected = 0;
        }
    }

    /// <summary>The index of the chosen option, or -1 for none.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value >= 0 && value < Options.Count ? value : -1;
            ShowChoice();
        }
    }

    public string? SelectedText => Selected < 0 ? null : Options[Selected];

    /// <summary>Shown while nothing is chosen.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = "";

    public bool IsOpen => list is not null;

    /// <summary>The player chose another option. Setting <see cref="Selected"/> raises nothing.</summary>
    public event Action<int>? Changed;

    protected internal override bool OnKey(Key key, Modifiers modifiers)
    {
        if (key is Key.Down or Key.Up)
        {
            Click();
        }

        return key is Key.Down or Key.Up;
    }

    protected override void OnClick()
    {
        if (Options.Count > 0 && list is null && Scene is { } scene)
        {
            list = scene.Add(new DropDownList(this, look, Choose));
            list.FocusOption(Math.Max(0, Selected));
        }
    }

    void Choose(int index)
    {
        Close();
        Focus();
        if (index != Selected)
        {
            Selected = index;
            Changed?.Invoke(index);
        }
    }

    void Close()
    {
        list?.Destroy();
        list = null;
    }

    void ShowChoice() => (label.Text, label.Color) = (SelectedText ?? Placeholder, Selected < 0 ? look.PlaceholderColor : null);
}
