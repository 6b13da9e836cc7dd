namespace Ulvanta.Core;

/// <summary>
/// A short message, one at a time: a newer one takes the place of the one shown. It stands just below the header unless that
/// would cover the cards, a countdown, a result's words, the reconnecting card or something else that the screen keeps in sight;
/// then it moves to the bottom of the window, or to the middle, whichever covers least. A toast about one thing on the screen,
/// such as one of two bets, stands just above that thing instead. It takes no input.
/// </summary>
public sealed class ToastStack : Column
{
    const float Fade = 0.18f;
    const float Edge = 24;

    /// <summary>Room between a placed toast and the top of what it is about.</summary>
    const float PlacedGap = 10;

    static readonly Skin Plate = new(Theme.Dusk, 22) { Border = Theme.Gold.WithAlpha(150), Shadow = 6, ShadowDrop = 4 };

    readonly List<Node> keptInSight = [];
    readonly List<Node> watched = [];
    float settled;
    Label? shown;

    public ToastStack()
    {
        (Gap, Align, Interactive) = (8, Engine.Align.Center, false);
        this.Wide(660).Pin(Anchors.Top, 0, GameHeader.Tall + 10);
    }

    /// <summary>Keeps toasts off this node while it is shown; it is forgotten once destroyed.</summary>
    public void KeepInSight(Node node)
    {
        keptInSight.Add(node);
        node.Destroyed += () => keptInSight.Remove(node);
    }

    public void Show(string message, float seconds)
    {
        // The same words again do not flash, so that repeated taps do not bury the table.
        var repeated = shown is { IsDestroyed: false } && shown.Text == message;
        if (shown is { IsDestroyed: false }) shown.Destroy();

        var wide = Math.Min(660, Scene!.Size.X - 2 * Edge);
        var toast = shown = new Label(message, Texts.Body.Sized(17), TextFit.Wrap)
        {
            Name = "Toast",
            Align = Engine.Align.Center,
            Background = Plate,
            Padding = (24, 11),
            MaxSize = new Vector2(wide, 132),
            Opacity = repeated ? 1 : 0,
        };

        if (RunningApp.Current.ToastBeside is { Parent: not null } about && Parent is { } layer)
        {
            // Just above what it is about, on the same layer as the others, about as wide as that.
            var top = about.PointIn(layer, new Vector2(about.Size.X / 2, 0));
            var width = about.WindowBounds().Width / layer.WindowBounds().Width * layer.Size.X;
            toast.MaxSize = new Vector2(Math.Clamp(width, 360, wide), 132);
            layer.Add(toast.Place(Anchors.TopLeft, Anchors.Bottom, top - new Vector2(0, PlacedGap)));
        }
        else
        {
            this.Wide(wide);
            Add(toast);
            Watch();
            PlaceClear();

            // A win's plaque or the reconnecting card may come a moment after the words that go with it.
            toast.EveryFrame(_ => MoveIfCovering());
        }

        FadeTo(toast, 1);
        toast.After(seconds - Fade, () => FadeTo(toast, 0), realTime: true);
        toast.After(seconds, toast.Destroy, realTime: true);
    }

    /// <summary>Gathers, once a toast, what it must keep clear of: the screen's own choice and what every screen keeps in sight.</summary>
    void Watch()
    {
        watched.Clear();
        watched.AddRange(keptInSight);
        if (Stage.Scene is { } scene) watched.AddRange(scene.Subtree().Where(IsAlwaysKept));
        if (Parent is { } layer) watched.AddRange(layer.Children.OfType<OfflinePanel>());
    }

    /// <summary>The first of the places that covers nothing kept in sight, or else the one that covers least.</summary>
    void PlaceClear()
    {
        Stage.Layout();
        var tall = Size.Y;
        float[] tops = [GameHeader.Tall + 10, Scene!.Size.Y - tall - Edge, (Scene.Size.Y - tall) / 2];
        var best = (Top: tops[0], Covered: float.MaxValue);
        foreach (var top in tops)
        {
            this.Pin(Anchors.Top, 0, top);
            var covered = Covered();
            if (covered < best.Covered) best = (top, covered);
            if (covered == 0) break;
        }

        this.Pin(Anchors.Top, 0, best.Top);
        settled = best.Covered;
    }

    /// <summary>Only something that has come over the toast since it was placed moves it, so that it never wanders.</summary>
    void MoveIfCovering()
    {
        if (Covered() > settled) PlaceClear();
    }

    float Covered()
    {
        var mine = this.WindowBounds();
        var covered = 0f;
        foreach (var node in watched)
        {
            var kept = node switch { Announcement announcement => announcement.Subject, ReconnectOverlay overlay => overlay.Card, _ => node };
            if (!kept.IsShown || kept.IsDestroyed) continue;
            var theirs = kept.WindowBounds();
            if (SKRect.Intersect(mine, theirs) is { IsEmpty: false } overlap) covered += overlap.Width * overlap.Height;
        }

        return covered;
    }

    /// <summary>What a toast keeps clear of on every screen: the cards, a countdown, a result's words and the reconnecting card.</summary>
    static bool IsAlwaysKept(Node node) => node is CardView or CountdownDial or ReconnectOverlay or Announcement;

    /// <summary>With the kit's tweens, because opening a game stops the stage's own, and a toast outlives that.</summary>
    static void FadeTo(Node toast, float opacity) =>
        SimpleTween.Value(toast, toast.Opacity, opacity, Fade).SetOnUpdate(now => toast.Opacity = now);
}
