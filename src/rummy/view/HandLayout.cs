namespace Ulvanta.Rummy.View;

/// <summary>Where the cards of a hand lie: overlapping within a group, the groups apart, the whole centred on the table.</summary>
sealed class HandLayout
{
    public const float CardWidth = 96;
    public const float CardHeight = 134;
    public const float CentreY = 469;

    const float CentreX = 640;
    const float WidestPitch = 48;
    const float GroupGap = 20;

    /// <summary>With room for another group, the hand leaves space at its end for the place that starts one.</summary>
    const float Room = 950;

    const float FullRoom = 1010;

    readonly IReadOnlyList<int> sizes;
    readonly float pitch;
    readonly float left;

    /// <param name="sizes">The number of cards in each group.</param>
    public HandLayout(IReadOnlyList<int> sizes)
    {
        this.sizes = sizes;
        var (overlaps, bare) = (sizes.Sum() - sizes.Count, sizes.Count * (CardWidth + GroupGap) - GroupGap);
        var room = sizes.Count < Rules.Hand.MaxGroups ? Room : FullRoom;
        pitch = MathF.Floor(Math.Min(WidestPitch, (room - bare) / Math.Max(overlaps, 1)));
        left = MathF.Round(CentreX - (bare + overlaps * pitch) / 2);
    }

    public float Right => 2 * CentreX - left;

    public float WidthOf(int group) => CardWidth + (sizes[group] - 1) * pitch;

    public float LeftOf(int group) => left + Enumerable.Range(0, group).Sum(before => WidthOf(before) + GroupGap);

    /// <summary>The centre of a card.</summary>
    public Vector2 SlotOf(int group, int index) => new(LeftOf(group) + index * pitch + CardWidth / 2, CentreY);
}
