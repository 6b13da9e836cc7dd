namespace Ulvanta.Slots.Kit.Reels;

/// <summary>
/// A window cell of a reel, where a win animation and particles play. The reel paints the turning tiles itself; once a
/// cell's tile is lifted out for an animation, the cell paints it, and may scale or fade it while the reel stands still.
/// </summary>
public sealed class SlotSymbol : Node
{
    internal SlotSymbol(SlotGroupBehavior reel, int cell)
    {
        (Reel, Cell, Name) = (reel, cell, $"SlotSymbol: {cell:00}");
        Floats = true;
    }

    public SlotGroupBehavior Reel { get; }

    /// <summary>Counted from the bottom.</summary>
    public int Cell { get; }

    public int IconID => Reel.Tape.Cell(Cell);

    public SlotIcon Icon => Reel.Icons[IconID];

    /// <summary>The running win animation.</summary>
    public WinSymbolBehavior? wsb { get; private set; }

    public Node? particles { get; private set; }

    /// <summary>The cell paints its tile rather than the reel, so that it can move apart from it.</summary>
    public bool Lifted { get; private set => Repaint(ref field, value); }

    /// <summary>The tile's own picture is hidden, as a frame animation that replaces it asks.</summary>
    public bool SymbolHidden { get; private set => Repaint(ref field, value); }

    protected override bool HasContent => Lifted && !SymbolHidden;

    public void HideSymbol() => SymbolHidden = true;

    public void ShowSymbol() => SymbolHidden = false;

    /// <summary>Plays the first template whose name holds the tag: the symbol's own, else the machine's.</summary>
    public void ShowWinPrefab(string tag)
    {
        DestroyWinObject();
        var template = Icon.privateWinBehaviors.FirstOrDefault(own => own.Name.Contains(tag, StringComparison.Ordinal))
            ?? Reel.Slot?.GetWinPrefab(tag);
        if (template is null) return;
        Lift(true);
        wsb = Add(template.Create());
        wsb.Fill();
        wsb.Begin(this);
    }

    public void DestroyWinObject()
    {
        ShowSymbol();
        if (wsb is { } running)
        {
            wsb = null;
            running.Cancel();
            running.Destroy();
        }

        (Scale, Opacity) = (1, 1);
        Lift(false);
    }

    public void ShowParticles(bool show, Func<Node>? template)
    {
        if (show && particles is null && template is not null)
        {
            particles = Add(template());
            particles.Fill();
        }
        else if (!show && particles is not null)
        {
            particles.Destroy();
            particles = null;
        }
    }

    protected override void Draw(DrawContext draw) => draw.Sprite(Icon.iconSprite, Box);

    void Lift(bool lift)
    {
        Lifted = lift;
        Reel.Redraw();
    }
}
