namespace Ulvanta.Slots.Kit.Reels;

/// <summary>One symbol of the machine. Its id is its index in the controller's list.</summary>
public sealed record SlotIcon(string name, Sprite iconSprite, Sprite iconBlur)
{
    /// <summary>A wild may stand for this symbol on a line.</summary>
    public bool useWildSubstitute { get; init; } = true;

    /// <summary>Win animations of this symbol alone, found by tag before the machine's own.</summary>
    public IReadOnlyList<WinSymbolTemplate> privateWinBehaviors { get; init; } = [];
}
