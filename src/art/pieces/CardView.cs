namespace Ulvanta.Art;

/// <summary>A playing card. It shows its back while it is face down or has no known code.</summary>
public class CardView : Picture
{
    // Both lie over the whole card, so they follow any size that it is given.
    static readonly Sprite WildMark = Sprite.Fitting((canvas, size) =>
        canvas.Draw(CardArt.WildBadge, size * new Vector2(0.21f, 0.86f), size.X * 0.29f));

    static readonly Sprite Halo = Sprite.Fitting((canvas, size) =>
    {
        var (box, corner) = (Figures.Box(size), size.X * CardArt.Corner / CardArt.Width);
        canvas.Stroke(box.Inset(-2), ((Brush)Theme.Gold).Blurred(4), 4, corner + 2);
        canvas.Stroke(box, Theme.Gold, 3.5f, corner);
    }, overhang: 16);

    readonly Node halo = new Node().Fill().On(Halo).Hide();
    readonly Node wildMark = new Node().Fill().On(WildMark).Hide();
    bool faceUp = true;
    Tween? flip;

    public CardView(string? code = null, float width = 96)
    {
        (Width, Height) = (width, MathF.Round(width * CardArt.Height / CardArt.Width));
        Add(halo, wildMark);
        Code = code;
    }

    /// <summary>
    /// Has every face and the back painted at this width as the table opens, and not card by card in play; and the star
    /// and the rim too, which a card first shows when it turns out to be wild or is picked.
    /// </summary>
    public static void PrepareFaces(params float[] widths)
    {
        foreach (var width in widths)
        {
            Stage.Current.Prepare(
                CardArt.Codes.Select(CardArt.Face).Append(CardArt.Back).Append(WildMark).Append(Halo),
                new Vector2(width, MathF.Round(width * CardArt.Height / CardArt.Width)));
        }
    }

    public string? Code
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Setting this turns the card at once, and overrules a flip under way.</summary>
    public bool FaceUp
    {
        get => faceUp;
        set
        {
            flip?.Stop();
            (faceUp, RotationY, Swell) = (value, 0, 1);
            Refresh();
        }
    }

    /// <summary>Marks the face with a star. The back never gives it away.</summary>
    public bool IsWild
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>A gold rim, for a selected or winning card.</summary>
    public bool Highlighted { get => halo.Visible; set => halo.Visible = value; }

    /// <summary>Turns the card over, lifting it a little, and changes sides when it is edge-on.</summary>
    public Tween Flip(bool toFaceUp = true, float seconds = 0.4f)
    {
        flip?.Stop();
        return flip = this.Animate(seconds, turned =>
        {
            RotationY = 180 * Math.Min(turned, 1 - turned);
            Swell = 1 + 0.12f * RotationY / 90;
            if (turned >= 0.5f && faceUp != toFaceUp)
            {
                faceUp = toFaceUp;
                Refresh();
            }
        }).Eased(Ease.InOutSine);
    }

    /// <summary>Flips from the back to the face of <paramref name="code"/>.</summary>
    public Tween Reveal(string? code, float seconds = 0.4f)
    {
        (FaceUp, Code) = (false, code);
        return Flip(toFaceUp: true, seconds);
    }

    void Refresh()
    {
        Sprite = faceUp ? CardArt.Face(Code) : CardArt.Back;
        wildMark.Visible = IsWild && Sprite != CardArt.Back;
    }
}
