namespace Ulvanta.Games.Rounds;

/// <summary>The last results as a row of marks, the newest first and ringed in gold.</summary>
public sealed class LastResults : Row
{
    static readonly SpriteFamily<(string Text, SKColor Color, float Width)> Marks = new(mark => Sprite.Vector(mark.Width, 28, (canvas, size) =>
    {
        canvas.Fill(Figures.Box(size), Brush.Vertical(mark.Color.Lighten(0.12f), mark.Color.Darken(0.12f)), Skin.Round);
        canvas.Text(mark.Text, size / 2, 14, SKColors.White, maxWidth: size.X - 6);
    }));

    static readonly Skin Tray = new(SKColors.Black.WithAlpha(110), Skin.Round) { Border = SKColors.White.WithAlpha(36) };
    static readonly Skin Newest = new(SKColors.Transparent, Skin.Round) { Border = Theme.Gold, BorderWidth = 2 };
    static readonly Skin NewestCard = new(SKColors.Transparent, 7) { Border = Theme.Gold, BorderWidth = 2 };

    readonly List<Picture> slots = [];
    bool hasShown;

    public LastResults(int count, float markWidth = 28, float markHeight = 28)
    {
        (Gap, Padding, Background) = (2, (markHeight > markWidth ? 18 : 8, 4), Tray);
        for (var i = 0; i < count; i++)
        {
            slots.Add(Add(new Picture().Sized(markWidth + 6, markHeight + 6).Padded(3)));
        }
    }

    /// <summary>How many of the newest results are in view, where the room is too narrow for them all; null for all.</summary>
    public int? Limit
    {
        get;
        set
        {
            field = value;
            foreach (var (index, slot) in slots.Index())
            {
                slot.Visible = index < (value ?? slots.Count);
            }
        }
    }

    /// <summary>A coloured disc, or a pill when it is wider than 28, with a short text on it.</summary>
    public static Sprite Mark(string text, SKColor color, float width = 28) => Marks[(text, color, width)];

    /// <summary>A null mark leaves its slot as it was. A new entry at the front pops up, so that the eye finds it.</summary>
    public void Show(IEnumerable<Sprite?> marks)
    {
        var moved = false;
        foreach (var (slot, mark) in slots.Zip(marks))
        {
            moved |= mark is not null && mark != slot.Sprite;
            slot.Sprite = mark ?? slot.Sprite;
        }

        slots[0].Background = slots[0].Sprite is null ? null : slots[0].Height > slots[0].Width ? NewestCard : Newest;
        if (moved && hasShown)
        {
            slots[0].Scale = 1.4f;
            slots[0].ScaleTo(1, 0.45f).Eased(Ease.OutBack);
        }

        hasShown = true;
    }
}
