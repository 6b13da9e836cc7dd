namespace Ulvanta.Betting.ColorVertical;

/// <summary>Text and controls for an upright screen, which a landscape window would show at little more than half its size.</summary>
static class Large
{
    public const float Control = 72;

    /// <summary>Brings a shared piece with controls of 44 units up to <see cref="Control"/>.</summary>
    public const float Zoom = Control / 44;

    public static readonly TextStyle Body = Texts.Body.Sized(24);
    public static readonly TextStyle Quiet = Body.In(Theme.Quiet);
    public static readonly TextStyle Strong = Texts.Strong.Sized(26);

    public static Button Button(ButtonStyle style, string text, SKColor? ink = null, string? icon = null) =>
        Ui.Button(style, Strong.In(ink ?? Theme.Text), text, icon).Tall(Control);

    /// <summary>A label for text from outside.</summary>
    public static Label Value(string text, TextStyle style, Align align = Align.Start) =>
        new Label(text, style, TextFit.Shrink).Aligned(align);

    /// <summary>How much smaller a panel is drawn on a screen on its side, where it is seen at its full size.</summary>
    public const float LandscapePanel = 0.72f;

    public static void Enlarge(Popup popup)
    {
        // The frame that centres the panel is drawn smaller as a whole, and so made larger first, so that a tall panel still
        // has the scene's height less the usual margin.
        var frame = popup.Panel.Parent!;
        var margin = frame.Margin;
        popup.WhenTurned(portrait =>
        {
            var room = Scene.LandscapeSize - margin.Total;
            var edge = (Scene.LandscapeSize - room / LandscapePanel) / 2;
            (frame.Scale, frame.Margin) = portrait ? (1, margin) : (LandscapePanel, new Edges(edge.X, edge.Y, edge.X, edge.Y));
        });
        popup.PanelWidth = 640;
        popup.CloseButton.Sized(Control).Children[0].Sized(Control / 2);
        foreach (var title in popup.Header.Children.OfType<Label>()) title.Style = Texts.Title.Sized(40);
    }
}
