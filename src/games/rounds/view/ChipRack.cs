/*
 * Builds one button per bet value and reports a tap through Picked, as an index into Values. A tap
 * alone changes nothing here: the look follows only when Show is called with a new state.
 */
namespace Ulvanta.Games.Rounds;

/// <summary>The chips to bet with. The chosen one stands taller and glows.</summary>
public sealed class ChipRack : Row
{
    static readonly Sprite Glow = Lights.Glow(Theme.Gold);
    static readonly ButtonStyle ChipStyle = ButtonStyle.Bare with { HoverScale = 1.06f, DisabledOpacity = 0.45f };

    readonly List<(Button Button, Node Glow)> chips = [];

    public ChipRack(IReadOnlyList<decimal> values)
    {
        var crowded = values.Count > 6;
        (Values, Gap, Padding, Height, Background) = (values, crowded ? 14 : 24, (28, 0), 84, Skins.Pill);
        foreach (var (index, value) in values.Index())
        {
            var glow = new Picture(Glow).Sized(116).Centered().Hide();
            var chip = new Button(ChipStyle, glow, new Picture(Chips.For(value)).Fill()) { Name = $"Chip {value}", FocusRadius = Skin.Round };
            chips.Add((Add(chip.Sized(crowded ? 58 : 64).OnTap(() => Picked?.Invoke(index))), glow));
        }
    }

    public IReadOnlyList<decimal> Values { get; }

    public ChipState State { get; private set; } = new(-1, 0, 0);

    /// <summary>
    /// Falls back to the first chip while the selection is -1, so it needs at least one value.
    /// </summary>
    public Node Selected => chips[Math.Max(0, State.Selected)].Button;

    public event Action<int>? Picked;

    public void Show(ChipState state)
    {
        // Compared before State is overwritten, so showing the same selection again starts no new
        // animation.
        var moved = state.Selected != State.Selected;
        State = state;
        foreach (var (index, (button, glow)) in chips.Index())
        {
            var chosen = index == state.Selected;
            // Usable counts from the first chip: 3 enables indexes 0 to 2. A chosen chip beyond
            // that loses its glow but stays raised.
            button.Enabled = index < state.Usable;
            glow.Visible = chosen && button.Enabled;
            if (moved)
            {
                button.ScaleTo(chosen ? 1.2f : 1, 0.15f);
                button.MoveTo(0, chosen ? -7 : 0, 0.15f);
            }
        }
    }
}
