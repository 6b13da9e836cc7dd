/*
 * Builds the drawn machine once, in its constructor, around a SlotController that it places but
 * did not create. Events come in from the slot to the lamps, from each line to its two buttons and
 * from the controls to the hold buttons; taps go back out to the lines controller and the
 * controls. The slot needs its size, reels and lines before this is constructed, because all of
 * them are read here to lay out the buttons.
 */
namespace Ulvanta.Slots.Kit.Scene;

/// <summary>The cabinet around the reels: the jackpots above, the lines' numbers at both sides, a hold button under each reel.</summary>
public sealed class MachineView : Node
{
    const float Side = 54, Top = 86, Bottom = 58;

    // Upright the machine is drawn a little smaller, and its smallest words must still read.
    static readonly TextStyle HoldText = Texts.Small.Sized(15);

    public MachineView(SlotController slot)
    {
        Slot = slot;
        // A slot without a width or height throws here. The frame adds 54 at each side and 86 + 58
        // in height, so a slot of 600 × 300 makes a machine of 708 × 444.
        var (width, height) = (slot.Width!.Value + 2 * Side, slot.Height!.Value + Top + Bottom);
        this.Sized(width, height);
        Add(new Node { Background = KitArt.Cabinet, Interactive = false }.Fill());
        foreach (var reel in slot.slotGroupsBeh)
        {
            reel.Background = KitArt.DrumFace;
            reel.Add(new Picture(KitArt.DrumShade) { Interactive = false }.Fill());
        }

        Add(slot.At(Side, Top));
        Add(Lamps.Pin(Anchors.Top, 0, 6));
        Add(JackPots.Pin(Anchors.Top, 0, 32));
        slot.StartSpinEvent += () => Lamps.Flash(0.12f);
        slot.EndSpinEvent += Lamps.EnableAll;
        slot.EndWinCalcEvent += () => Lamps.Flash(0.35f);
        // The numbers stand evenly down both sides, in the order in which their lines meet the edge.
        var order = slot.linesController.Lines.OrderBy(line => line.Path()[1].Y).ThenBy(line => line.number).ToList();
        // Lines stand at most 42 apart and closer when they would not fit: with a height of 300,
        // five lines get 42 and twenty get 15. Max keeps the divisor above 0 when there are no
        // lines.
        var spacing = Math.Min(42, slot.Height!.Value / Math.Max(1, order.Count));
        for (var i = 0; i < order.Count; i++)
        {
            var line = order[i];
            line.EdgeY = slot.Height!.Value / 2 + (i - (order.Count - 1) / 2f) * spacing;
            // The list takes the left button alone; its twin on the right follows the same line's
            // event, so the pair dims and lights together.
            LineButtons.Add(Add(LineButton(slot, line).CenteredAt(Side / 2, Top + line.EdgeY.Value)));
            Add(LineButton(slot, line).CenteredAt(width - Side / 2, Top + line.EdgeY.Value));
        }

        var holds = new Row { Gap = 12 };
        for (var i = 0; i < slot.slotGroupsBeh.Count; i++)
        {
            // A copy for each pass: the tap handler would otherwise capture the shared i, which
            // equals the reel count once the loop is over.
            var reel = i;
            HoldButtons.Add(holds.Add(new Button(Skins.OutlinePill, new Label("HOLD", HoldText).Centered()) { Name = $"Hold {reel + 1}" }
                .Sized(slot.slotGroupsBeh[i].tileSizeX - 20, 40).OnTap(() => slot.controls.HoldButton_Click(reel))));
        }

        Add(holds.Pin(Anchors.Bottom, 0, -9));
        slot.controls.Changed += ShowHolds;
        // Changed reports later changes only, so the first look is drawn by hand, after the
        // buttons exist.
        ShowHolds();
    }

    public SlotController Slot { get; }

    public Row JackPots { get; } = new() { Gap = 14 };

    public LampsControllerGUI Lamps { get; } = new(24) { Gap = 8 };

    public List<Button> LineButtons { get; } = [];

    public List<Button> HoldButtons { get; } = [];

    static Button LineButton(SlotController slot, LineBehavior line)
    {
        var button = new Button(ButtonStyle.Bare with { PressedScale = 0.9f }, new Label($"{line.number}", Texts.Strong.In(Theme.Ink)).Centered())
        {
            Name = $"Line {line.number}",
            Background = Skins.Flat(line.lineInfoColor),
        };

        line.ChangeSelectionEvent += selected => button.Opacity = selected ? 1 : 0.45f;
        button.Opacity = 0.45f;
        return button.Sized(44, 30).OnTap(() =>
        {
            if (slot.linesController.ControlsActive) slot.linesController.LineButton_Click(line);
        });
    }

    void ShowHolds()
    {
        // With no hold feature the set is empty, and the loop draws each button as not held.
        var held = Slot.controls.hold?.Pressed ?? [];
        for (var i = 0; i < HoldButtons.Count; i++)
        {
            var on = held.Contains(i);
            HoldButtons[i].Style = on ? Skins.GoldPill : Skins.OutlinePill;
            HoldButtons[i].Caption!.Style = on ? HoldText.In(Theme.Ink) : HoldText;
        }
    }
}
