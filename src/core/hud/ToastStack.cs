namespace Ulvanta.Core;

/// <summary>Short messages just below the header, oldest first. They take no input.</summary>
public sealed class ToastStack : Column
{
    const int Most = 3;
    const float Fade = 0.18f;

    /// <summary>Room between a placed toast and the top of what it is about.</summary>
    const float PlacedGap = 10;

    static readonly Skin Plate = new(Theme.Dusk, 22) { Border = Theme.Gold.WithAlpha(150), Shadow = 6, ShadowDrop = 4 };

    public ToastStack()
    {
        (Gap, Align, Interactive) = (8, Engine.Align.Center, false);
        this.Wide(660).Pin(Anchors.Top, 0, GameHeader.Tall + 10);
    }

    public void Show(string message, float seconds)
    {
        // The same words again take the place of the old ones, so that repeated taps do not bury the table.
        var repeated = Children.OfType<Label>().FirstOrDefault(shown => shown.Text == message);
        repeated?.Destroy();
        if (Children.Count == Most) Children[0].Destroy();

        var toast = new Label(message, Texts.Body.Sized(17), TextFit.Wrap)
        {
            Name = "Toast",
            Align = Engine.Align.Center,
            Background = Plate,
            Padding = (24, 11),
            MaxSize = new Vector2(660, 132),
            Opacity = repeated is null ? 0 : 1,
        };
        if (RunningApp.Current.ToastBeside is { Parent: not null } about && Parent is { } layer)
        {
            // Just above what it is about, on the same layer as the others, about as wide as that.
            var top = about.PointIn(layer, new Vector2(about.Size.X / 2, 0));
            var width = about.WindowBounds().Width / layer.WindowBounds().Width * layer.Size.X;
            toast.MaxSize = new Vector2(Math.Clamp(width, 360, 660), 132);
            layer.Add(toast.Place(Anchors.TopLeft, Anchors.Bottom, top - new Vector2(0, PlacedGap)));
        }
        else
        {
            Add(toast);
        }

        FadeTo(toast, 1);
        toast.After(seconds - Fade, () => FadeTo(toast, 0), realTime: true);
        toast.After(seconds, toast.Destroy, realTime: true);
    }

    /// <summary>With the kit's tweens, because opening a game stops the stage's own, and a toast outlives that.</summary>
    static void FadeTo(Node toast, float opacity) =>
        SimpleTween.Value(toast, toast.Opacity, opacity, Fade).SetOnUpdate(now => toast.Opacity = now);
}
