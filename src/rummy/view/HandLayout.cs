namespace Ulvanta.Rummy.View;

/// <summary>
/// Where the cards of a hand lie: overlapping within a group, the groups apart, each row centred on the table. Where the shape
/// has a second row and one row would squeeze the cards past the point where their corners can be read, the groups are split
/// between the two rows so that both keep their cards as wide apart as they can.
/// </summary>
sealed class HandLayout
{
    public const float CardWidth = 96;
    public const float CardHeight = 134;

    const float WidestPitch = 48;
    const float GroupGap = 20;

    /// <summary>The narrowest step at which a card's corner still shows its rank and suit whole.</summary>
    const float NarrowestPitch = 40;

    /// <summary>From a row's cards down to the top of their meld labels.</summary>
    const float LabelDrop = CardHeight / 2 + 8;

    readonly IReadOnlyList<int> sizes;
    readonly TableShape shape;

    /// <summary>The first group of the second row; the count of groups when there is one row.</summary>
    readonly int split;

    readonly float pitch;
    readonly float[] lefts;

    /// <param name="sizes">The number of cards in each group.</param>
    public HandLayout(IReadOnlyList<int> sizes, TableShape shape)
    {
        (this.sizes, this.shape) = (sizes, shape);
        var hasRoom = sizes.Count < Rules.Hand.MaxGroups;
        var room = hasRoom ? shape.HandRoom : shape.FullHandRoom;
        split = sizes.Count;
        var best = Pitch(0, sizes.Count, room);
        if (best < NarrowestPitch && shape.HandRows.Length > 1)
        {
            for (var second = 1; second < sizes.Count; second++)
            {
                var both = Math.Min(Pitch(0, second, room), Pitch(second, sizes.Count, room));
                if (both > best) (best, split) = (both, second);
            }
        }

        pitch = MathF.Floor(Math.Min(WidestPitch, best));
        lefts = split == sizes.Count ? [Left(0, split)] : [Left(0, split), Left(split, sizes.Count)];
    }

    /// <summary>The right end of the last row, where a new group would start.</summary>
    public float Right => 2 * Centre - lefts[^1];

    /// <summary>The height of the last row's cards.</summary>
    public float LastRow => shape.HandRows[lefts.Length - 1];

    public float WidthOf(int group) => CardWidth + (sizes[group] - 1) * pitch;

    public float LeftOf(int group)
    {
        var first = group < split ? 0 : split;
        return lefts[first == 0 ? 0 : 1] + Enumerable.Range(first, group - first).Sum(before => WidthOf(before) + GroupGap);
    }

    /// <summary>The top of the label under a group.</summary>
    public float LabelTopOf(int group) => RowOf(group) + LabelDrop;

    /// <summary>The centre of a card.</summary>
    public Vector2 SlotOf(int group, int index) => new(LeftOf(group) + index * pitch + CardWidth / 2, RowOf(group));

    float Centre => shape.HandCentreX - (sizes.Count < Rules.Hand.MaxGroups ? shape.SlotShift : 0);

    float RowOf(int group) => shape.HandRows[group < split ? 0 : 1];

    /// <summary>The widest step that lets the groups from one to another fit the room.</summary>
    float Pitch(int from, int to, float room)
    {
        var (overlaps, bare) = Span(from, to);
        return (room - bare) / Math.Max(overlaps, 1);
    }

    float Left(int from, int to)
    {
        var (overlaps, bare) = Span(from, to);
        return MathF.Round(Centre - (bare + overlaps * pitch) / 2);
    }

    (int Overlaps, float Bare) Span(int from, int to)
    {
        var (count, cards) = (to - from, Enumerable.Range(from, to - from).Sum(group => sizes[group]));
        return (cards - count, count * (CardWidth + GroupGap) - GroupGap);
    }
}
