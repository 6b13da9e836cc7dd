/*
 * Shows a drop-down's options in a scrolling column on a modal sheet that fills the scene. The
 * constructor builds and places everything once, so the owner must already be in a scene. A tap on
 * an option, a click on the sheet and Back all call the owner's callback, which destroys this
 * list.
 */
namespace Ulvanta.Engine;

/// <summary>The open list of a drop-down, on a clear sheet that takes all input. Leaving it chooses what was chosen before.</summary>
internal sealed class DropDownList : Control
{
    const float OptionHeight = 44;
    const float Inset = 6;
    const float Gap = 6;

    // Half an option peeps out, which shows that there are more.
    const float Tallest = 6.5f * OptionHeight + Inset;

    readonly ScrollView scroll;

    public DropDownList(DropDown owner, DropDownStyle style, Action<int> choose)
    {
        (IsModal, Focusable, Cursor) = (true, false, Cursor.Arrow);
        // Passing the current index, which may be -1, closes the list and returns focus without
        // raising Changed.
        Back = () => choose(owner.Selected);
        Clicked += Back;

        var options = owner.Options.Select((text, index) => Option(style, text, index == owner.Selected).OnTap(() => choose(index)));
        scroll = new ScrollView(new Column(options)) { Background = style.List, Padding = (2 * Inset, Inset), TakesKeys = false };
        this.Fill().Floating().Add(scroll);
        PlaceBeside(owner, owner.Scene!);
    }

    public void FocusOption(int index)
    {
        // The index must name an existing option: the owner opens no empty list and turns -1 into
        // 0.
        var option = (Control)scroll.Content.Children[index];
        option.Focus();
        scroll.ScrollIntoView(option, smooth: false);
    }

    protected internal override bool OnKey(Key key, Modifiers modifiers)
    {
        switch (key)
        {
            case Key.Up or Key.Down:
                Stage.Input.MoveFocus(key == Key.Up ? -1 : 1);
                return true;
            case Key.Home or Key.End:
                FocusOption(key == Key.Home ? 0 : scroll.Content.Children.Count - 1);
                return true;
            default:
                return false;
        }
    }

    static Button Option(DropDownStyle style, string text, bool chosen)
    {
        var tick = new Picture(style.Tick) { Visible = chosen }.Sized(18);
        var row = new Row(new Label(text, style.Text, TextFit.Ellipsis).Grow(), tick) { Gap = 8 };
        return new Button(style.Option, row.Fill((8, 0))) { Height = OptionHeight, FocusRadius = 8 };
    }

    /// <summary>Below the box, or above it when the list only fits better there.</summary>
    void PlaceBeside(DropDown owner, Scene scene)
    {
        var (from, to) = (owner.PointIn(scene, default), owner.PointIn(scene, owner.Size));
        // Two gaps come off each side, one next to the box and one at the scene's edge.
        var (above, below) = (from.Y - 2 * Gap, scene.Size.Y - to.Y - 2 * Gap);
        // Three options take 3 * 44 + 12 = 144; seven would take 320 and are held to 292.
        var height = Math.Min(Tallest, owner.Options.Count * OptionHeight + 2 * Inset);
        // A height of 144 with 100 below and 200 above goes above; with 100 on both sides it stays
        // below, cut to 100.
        var down = below >= height || below >= above;
        height = Math.Min(height, down ? below : above);
        scroll.Sized(to.X - from.X, height).At(from.X, down ? to.Y + Gap : from.Y - Gap - height);
    }
}
