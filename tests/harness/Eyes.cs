namespace Ulvanta.Harness;

/// <summary>What a player can see: nodes that are shown, not faded out, and at least partly inside the window and their scroll views.</summary>
public static class Eyes
{
    extension(Player player)
    {
        /// <summary>Every shown node, back to front, even if it is scrolled out of sight.</summary>
        public IEnumerable<Node> Nodes() =>
            (player.Stage.Scene?.Subtree() ?? []).Concat(player.Stage.Persistent.Subtree()).Where(node => node.IsShown);

        public List<T> All<T>()
            where T : Node => [.. player.Nodes().OfType<T>()];

        /// <summary>Waits for a shown node of this type, with this name if one is given, and returns the frontmost.</summary>
        public T Find<T>(string? name = null, float within = Player.Patience)
            where T : Node
        {
            T? found = null;
            player.Until(() => (found = player.All<T>().FindLast(node => name is null || node.Name == name)) is not null, within, $"{typeof(T).Name} {name}");
            return found!;
        }

        public List<string> Texts()
        {
            player.Stage.MakeCurrent();
            return [.. player.Nodes().OfType<Label>().Where(label => label.Text != "" && IsInSight(label)).Select(label => label.Text)];
        }

        /// <summary>Whether some label in sight contains the text right now.</summary>
        public bool CanSee(string text)
        {
            player.Stage.MakeCurrent();
            return player.Nodes().OfType<Label>().Any(label => label.Text.Contains(text) && IsInSight(label));
        }

        /// <summary>Waits until some label in sight contains the text.</summary>
        public void Sees(string text, float within = Player.Patience) => player.Until(() => player.CanSee(text), within, $"the text \"{text}\"");

        public void SeesNo(string text, float within = Player.Patience) =>
            player.Until(() => !player.CanSee(text), within, $"the text \"{text}\" to go");

        /// <summary>What is wrong with the picture: text that leaves its box or is too small, and rows that burst.</summary>
        public List<string> Blemishes()
        {
            player.Stage.MakeCurrent();
            return
            [
                .. player.Nodes().Where(node => node.Overflows).Select(node => $"{Describe(node)} overflows its box of {node.Size}"),
                .. player.All<Label>().Where(label => label.Text != "" && IsInSight(label))
                    .Select(label => (Label: label, Size: SceneSize(label)))
                    .Where(text => text.Size < 13.5f)
                    .Select(text => $"{Describe(text.Label)} is too small: {text.Size:0.#} units"),
            ];
        }
    }

    public static bool IsInSight(Node node)
    {
        var seen = SKRect.Intersect(node.WindowBounds(), SKRect.Create(node.Stage.WindowSize));
        var opacity = 1f;
        for (var above = node; above is not null; above = above.Parent)
        {
            opacity *= above.Opacity;
            seen = above.Clips ? SKRect.Intersect(seen, above.WindowBounds()) : seen;
        }

        return node.IsShown && opacity > 0.05f && seen is { Width: > 1, Height: > 1 };
    }

    /// <summary>
    /// The size at which a label's text reaches the window, in the scene's units, after shrinking to fit and every scale above
    /// it. An amount counts at the size it was given: it can be of any length, and shrinking for a long one is what its label
    /// is for. Words are ours, and must fit.
    /// </summary>
    public static float SceneSize(Label label) =>
        (label.Text.Any(char.IsLetter) ? label.DrawnSize : label.Style.Size) * label.WindowHeightScale()
        / (label.Closest<Scene>() is { } scene ? scene.PixelScale : 1);

    public static string Describe(Node node) =>
        $"{node.GetType().Name} \"{(node.Name != "" ? node.Name : node.Subtree().OfType<Label>().FirstOrDefault(label => label.IsShown)?.Text)}\"";
}
