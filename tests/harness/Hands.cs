namespace Ulvanta.Harness;

/// <summary>What a player can do, all of it through real pointer and key events: a covered, disabled or unreachable control fails.</summary>
public static class Hands
{
    /// <summary>Where on a node the player aims: its middle first, then the strips that show of an overlapped card.</summary>
    static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.15f, 0.5f), new(0.5f, 0.12f), new(0.85f, 0.5f), new(0.5f, 0.88f), new(0.06f, 0.3f)];

    extension(Player player)
    {
        /// <summary>Taps the frontmost control that bears exactly this text or name, once it can be reached and stands still.</summary>
        public void Tap(string text, float within = Player.Patience) => player.TapAt(Reach(player, () => Bearing(player, text), $"\"{text}\"", within));

        public void Tap(Node node, float within = Player.Patience) => player.TapAt(player.Reach(node, within));

        /// <summary>Two taps within one frame, before any reply can come.</summary>
        public void DoubleTap(string text)
        {
            var pixel = Reach(player, () => Bearing(player, text), $"\"{text}\"", Player.Patience);
            player.Stage.Input.PointerDown(pixel);
            player.Stage.Input.PointerUp(pixel);
            player.TapAt(pixel);
        }

        /// <summary>A tap at a pixel of the window, whatever is there.</summary>
        public void TapAt(Vector2 pixel)
        {
            var input = player.Stage.Input;
            input.PointerMove(pixel);
            input.PointerDown(pixel);
            input.PointerUp(pixel);
            input.PointerLeave();
            player.Step();
        }

        /// <summary>Whether a tap would reach a usable control with this text or name right now.</summary>
        public bool CanTap(string text)
        {
            player.Stage.MakeCurrent();
            return Bearing(player, text).Any(node => Aim(node) is not null);
        }

        /// <summary>Waits, and scrolls if need be, until the pointer can get at the node, and returns the pixel where it does.</summary>
        public Vector2 Reach(Node node, float within = Player.Patience) => Reach(player, () => [node], Eyes.Describe(node), within);

        public void Drag(Node node, Node onto) => player.Drag(player.Reach(node), onto.ToWindow(onto.Size / 2));

        public void Drag(Vector2 from, Vector2 to, bool release = true)
        {
            const int Frames = 10;
            player.Stage.Input.PointerMove(from);
            player.Stage.Input.PointerDown(from);
            for (var frame = 1; frame <= Frames; frame++)
            {
                player.Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)frame / Frames));
                player.Step();
            }

            if (release)
            {
                player.Stage.Input.PointerUp(to);
                player.Stage.Input.PointerLeave();
                player.Step();
            }
        }

        /// <summary>Turns the wheel over a node; positive notches scroll towards the end.</summary>
        public void Scroll(Node over, float notches)
        {
            player.Stage.MakeCurrent();
            player.Stage.Input.Wheel(over.ToWindow(over.Size / 2), new Vector2(0, -notches));
            player.Step();
        }

        public void Press(Key key, Modifiers modifiers = Modifiers.None)
        {
            player.Stage.Input.KeyDown(key, modifiers);
            player.Step();
        }

        /// <summary>Types into whatever has the focus.</summary>
        public void Type(string text)
        {
            foreach (var letter in text.EnumerateRunes())
            {
                player.Stage.Input.Text(letter.ToString());
            }

            player.Step();
        }

        /// <summary>Taps the field with this name or placeholder and replaces its text.</summary>
        public void Fill(string field, string text)
        {
            player.Tap(field);
            player.Press(Key.A, Modifiers.Control);
            player.Press(Key.Backspace);
            player.Type(text);
        }

        /// <summary>Presses Tab until the focus is on the control with this text or name.</summary>
        public void TabTo(string text)
        {
            for (var stops = player.Stage.Input.TabStops().Count; stops >= 0; stops--)
            {
                player.Press(Key.Tab);
                if (Bearing(player, text).Any(node => node.Closest<Control>() == player.Stage.Input.Focused))
                {
                    return;
                }
            }

            throw player.Failure($"could not reach \"{text}\" by keyboard");
        }

        /// <summary>Taps a control that opens the file dialog, and picks a picture there.</summary>
        public void PickPicture(string control, Sprite? picture = null)
        {
            var path = Path.Combine(Path.GetTempPath(), $"ulvanta-{Guid.NewGuid():N}.png");
            File.WriteAllBytes(path, (picture ?? Snapshot.CardOnDesk).ToPng(320, 240));
            try
            {
                player.Platform.NextPick = new PickedFile(path);
                player.Tap(control);
                player.Wait(0.3f);
            }
            finally
            {
                player.Platform.NextPick = new PickedFile(null);
                File.Delete(path);
            }
        }
    }

    /// <summary>A pixel at which the pointer would get the node's own control, if there is one.</summary>
    public static Vector2? Aim(Node node)
    {
        if (node.Closest<Control>() is not { IsUsable: true } control || !Eyes.IsInSight(node))
        {
            return null;
        }

        var window = SKRect.Create(node.Stage.WindowSize);
        return Aims.Select(aim => node.ToWindow(node.Size * aim))
            .Where(pixel => window.Contains(pixel) && node.Stage.Input.NodeAt(pixel) == control)
            .Select(pixel => (Vector2?)pixel)
            .FirstOrDefault();
    }

    /// <summary>Front to back. A mere caption in a scrolling form counts for nothing: it is no part of a control that acts.</summary>
    static List<Node> Bearing(Player player, string text) =>
    [
        .. player.Nodes()
            .Where(node => node.Name == text || (node as Label)?.Text == text || (node as TextField)?.Placeholder == text)
            .Where(node => node.Closest<Control>() is not (null or ScrollView))
            .Reverse(),
    ];

    static Vector2 Reach(Player player, Func<List<Node>> candidates, string what, float within)
    {
        Vector2? pixel = null;
        player.Until(
            () =>
            {
                var nodes = candidates();
                var before = pixel;
                pixel = nodes.Select(Aim).FirstOrDefault(aim => aim is not null);
                if (pixel is null)
                {
                    nodes.ForEach(ScrollTowards);
                }

                return pixel is { } now && before is { } then && Vector2.Distance(now, then) < 1;
            },
            within,
            $"{what} to be there, enabled and uncovered");
        return pixel!.Value;
    }

    /// <summary>Turns the wheel far enough to bring the node to the middle of each scroll view around it that has come to rest.</summary>
    static void ScrollTowards(Node node)
    {
        for (var view = node.Parent?.Closest<ScrollView>(); view is not null; view = view.Parent?.Closest<ScrollView>())
        {
            var middle = node.CenterIn(view);
            var pixel = view.ToWindow(view.Size / 2);
            if (!view.IsMoving && !view.Covers(middle) && node.Stage.Input.NodeAt(pixel)?.IsWithin(view) == true)
            {
                node.Stage.Input.Wheel(pixel, new Vector2(0, view.Along(view.Size / 2 - middle) / ScrollView.WheelStep));
            }
        }
    }
}
