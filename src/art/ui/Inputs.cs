namespace Ulvanta.Art;

/// <summary>The controls of a form. Each stretches across a column; anywhere else, give it a width or let it grow.</summary>
public static class Inputs
{
    const float Touch = 44;
    const float LeastWidth = 120;

    public static TextField Field(string placeholder, string? icon = null)
    {
        var field = new TextField(InputSkins.Field, placeholder)
        {
            Height = Ui.ControlHeight,
            MinSize = new Vector2(LeastWidth, 0),
            Padding = (icon is null ? 16 : 46, 0, 16, 0),
        };
        if (icon is not null)
        {
            field.Add(Ui.Icon(icon, 20, Theme.Quiet).Floating().Pin(Anchors.Left, 15));
        }

        return field;
    }

    /// <summary>A masked field, with an eye that reveals it until the field is hidden. Tab reaches the eye after the field.</summary>
    public static TextField Password(string placeholder, string? icon = "lucide:lock")
    {
        var field = Field(placeholder, icon);
        field.Padding = field.Padding with { Right = Touch + 6 };
        var picture = new Picture().Sized(20).Centered();
        var eye = field.Add(new Eye(picture).Sized(Touch).Floating().Pin(Anchors.Right, -2));
        eye.Clicked += () =>
        {
            Mask(!field.Masked);

            // A click goes back to typing; a key leaves the focus on the eye, so that the next press hides the text again.
            if (eye.TakeTap())
            {
                field.Focus();
                field.Select(field.Text.Length, field.Text.Length);
            }
        };
        field.Hidden += () => Mask(true);
        Mask(true);
        return field;

        void Mask(bool masked)
        {
            (field.Masked, eye.Name) = (masked, masked ? "Show password" : "Hide password");
            picture.Sprite = masked ? Icons.Get("lucide:eye", Theme.Quiet) : Icons.Get("lucide:eye-off", Theme.Gold);
        }
    }

    /// <summary>For phone numbers and codes.</summary>
    public static TextField Digits(string placeholder, int maxLength, string? icon = null)
    {
        var field = Field(placeholder, icon);
        (field.Filter, field.MaxLength) = (TextFilter.Digits, maxLength);
        return field;
    }

    public static TextField Amount(string placeholder, string? icon = "lucide:coins")
    {
        var field = Digits(placeholder, maxLength: 12, icon);
        field.Filter = TextFilter.Decimal;
        return field;
    }

    public static TextField TextArea(string placeholder, int lines = 4) => new(InputSkins.Field, placeholder)
    {
        Multiline = true,
        Height = lines * InputSkins.Field.Text.LineHeight + 26,
        MinSize = new Vector2(LeastWidth, 0),
        Padding = (16, 13),
    };

    /// <summary>A row of a form: a control under its caption.</summary>
    public static Column Captioned(string caption, Node control) =>
        new(new Label(caption, Texts.Small.In(Theme.Quiet), TextFit.Ellipsis).Padded((2, 0)), control) { Gap = 6 };

    public static Toggle Switch(string? text = null, bool on = false) => Toggle(InputSkins.Switch, text, on);

    public static Toggle CheckBox(string? text = null, bool on = false) => Toggle(InputSkins.CheckBox, text, on);

    public static Slider Slider(float min = 0, float max = 1, float step = 0) =>
        new(InputSkins.Slider) { Min = min, Max = max, Step = step, Height = Touch, MinSize = new Vector2(LeastWidth, 0) };

    public static DropDown DropDown(params IReadOnlyList<string> options) =>
        new(InputSkins.DropDown, options) { Height = Ui.ControlHeight, MinSize = new Vector2(LeastWidth, 0) };

    public static ProgressBar Progress(float value = 0) =>
        new(InputSkins.Track, InputSkins.Fill) { Value = value, Height = 10, MinSize = new Vector2(LeastWidth, 0) };

    static Toggle Toggle(ToggleStyle style, string? text, bool on) =>
        new(style, text is null ? null : Ui.Text(text, TextFit.Wrap)) { IsOn = on, MinSize = new Vector2(Touch), Padding = (9, 4) };

    /// <summary>The reveal button of a password field, which knows whether the pointer or a key pressed it.</summary>
    sealed class Eye : Button
    {
        bool tapped;

        public Eye(Node picture) : base(Skins.Ghost, picture) => FocusRadius = Skin.Round;

        /// <summary>Whether the pointer pressed it since the last time this was asked.</summary>
        public bool TakeTap()
        {
            var was = tapped;
            tapped = false;
            return was;
        }

        protected override void OnPress(Pointer pointer)
        {
            tapped = true;
            base.OnPress(pointer);
        }
    }
}
