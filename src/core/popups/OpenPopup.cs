namespace Ulvanta.Core;

/// <summary>A bare panel that pops in by itself, after a moment, each time it is shown.</summary>
public class OpenPopup : Node
{
    const float Delay = 0.2f, Seconds = 0.2f;

    public OpenPopup(params IEnumerable<Node> children) : base(children) => Shown += () =>
    {
        Latest.popup = this;
        PopUpUtil.Grow(this, Seconds, Delay);
    };

    /// <summary>The one that was shown last.</summary>
    public static OpenPopup? instance => Latest.popup;

    /// <summary>Hidden along with the panel when it closes: the node that holds the panel and its backdrop.</summary>
    public Node? Root { get; set; }

    static Slot Latest => RunningApp.Current.Find<Slot>() ?? RunningApp.Current.Provide(new Slot());

    /// <summary>Shrinks any shown panel away, and leaves it ready to be shown again.</summary>
    public static void ClosePanel(Node panel)
    {
        if (panel.Visible) PopUpUtil.Shrink(panel);
    }

    public static void OnCloseObject(Node panel) => PopUpUtil.Shrink(panel);

    public void Close() => PopUpUtil.Shrink(this, () =>
    {
        // With the root hidden the panel can stay on, so that showing the root pops it in again.
        Root?.Hide();
        Visible = Root is not null;
    });

    sealed class Slot
    {
        public OpenPopup? popup;
    }
}
