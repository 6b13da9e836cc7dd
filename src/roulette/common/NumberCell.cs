namespace Ulvanta.Roulette.Common;

/// <summary>A cell of the roulette cloth: a bet spot drawn small, with its number or words; the coins on it tell the stake.</summary>
public sealed class NumberCell : BetSpot
{
    readonly Label lettering;

    public NumberCell(Spot spot, float width, float height)
        : base(spot, width, height)
    {
        // The spot's own head and foot are made for wide spots: a cell shows its lettering alone.
        foreach (var part in Children.Take(2).ToList())
        {
            part.Hide();
        }

        // Numbers in the title face; words in the text face, whose small capitals never turn "1st" into "IST".
        var face = spot.Name.Length <= 2 ? Texts.Title with { Size = 22 } : Texts.Strong with { Size = 16 };
        lettering = Add(new Label(spot.Mark ?? spot.Name, face with { Color = Theme.Text, Shadow = true }, TextFit.Shrink));
        Fit(width, height);
    }

    /// <summary>Lying across the cloth, a cell holds its lettering left of the middle and its coins at its right end.</summary>
    bool IsWide => Size.X > 100 && Size.X > 1.6f * Size.Y;

    /// <summary>Takes a new size, as the cloth turns, and lays its lettering and coins out for it.</summary>
    public void Fit(float width, float height)
    {
        this.Sized(width, height);
        lettering.MaxSize = new Vector2(IsWide ? width - 52 : width - 8, 28);
        if (IsWide)
        {
            lettering.Aligned(default).Pin(Anchors.Center, -20, 0);
        }
        else
        {
            lettering.Aligned(Align.Center).Pin(Anchors.Top, 0, 9);
        }
    }

    /// <summary>
    /// Hands its face at rest to a picture of the whole board beneath, and shows only its faces under the pointer. Returns the
    /// face given up.
    /// </summary>
    public Sprite? LeaveFace()
    {
        var face = Style.Normal;
        Style = Style with { Normal = null };
        return face;
    }

    /// <summary>Coins lie beside the lettering of a wide cell, and below that of a narrow one.</summary>
    public override SKRect Landing => IsWide
        ? new(Size.X - 23, Size.Y / 2 - 2, Size.X - 21, Size.Y / 2 + 2)
        : new(Size.X / 2 - 3, Size.Y - 22, Size.X / 2 + 3, Size.Y - 18);
}
