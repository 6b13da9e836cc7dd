/*
 * Offers ready-made pictures in a grid of four columns and keeps the one that the player marks.
 * The popup starts out busy until Offer adds the choices. A tap sets Selected and raises
 * SelectionChanged, to which each choice listens to redraw its own mark. Selected is null until
 * the first tap, so whoever handles Confirm must allow for that.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

sealed record Avatar(Sprite Picture, string FileName);

/// <summary>The ready-made pictures, of which the player marks one.</summary>
sealed class AvatarChooser : Popup
{
    readonly Grid grid = new(4) { Gap = new(12), CellHeight = 106, Padding = 6 };
    readonly ListStatus status = new("No avatars are available just now", "noto:bust-in-silhouette");

    public AvatarChooser() : base("Choose Avatar")
    {
        (PanelWidth, PanelHeight) = (560, 630);
        Body.Add(new Node(new ScrollView(grid).Fill(-6), status).Grow(), Confirm);
        status.ShowBusy();
    }

    event Action? SelectionChanged;

    public SubmitButton Confirm { get; } = new("Confirm");

    public Avatar? Selected { get; private set; }

    public void Offer(IReadOnlyList<Avatar> avatars)
    {
        // Call this once: the choices join those already in the grid, while the count is of this
        // batch alone.
        grid.Add(avatars.Select(Choice));
        status.ShowCount(avatars.Count);
    }

    Button Choice(Avatar avatar, int index)
    {
        var portrait = new AvatarView(88, avatar.Picture) { Ring = Theme.Line };
        var tick = new Tick().Floating().Pin(Anchors.TopRight, -5, 5).Hide();
        var choice = new Button(Skins.Choice, portrait.Centered(), tick) { Name = $"Avatar {index + 1}" };
        SelectionChanged += () =>
        {
            // Compared by reference because records are equal by value, and two entries with equal
            // contents would both be ticked.
            tick.Visible = ReferenceEquals(Selected, avatar);
            (choice.Style, portrait.Ring) = tick.Visible ? (Skins.Chosen, Theme.Gold) : (Skins.Choice, Theme.Line);
        };
        return choice.OnTap(() =>
        {
            Selected = avatar;
            // Comes after Selected is set, since the handlers read it. All choices hear it, so the
            // one marked before loses its tick.
            SelectionChanged?.Invoke();
        });
    }
}
