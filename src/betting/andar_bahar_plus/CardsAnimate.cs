namespace Ulvanta.Betting.AndarBaharPlus;

/// <summary>A reel of cards behind a window. It rests on a back until it is rolled to a face.</summary>
public sealed class CardsAnimate : Node
{
    const float AnimationDuration = 2;
    const int LoopCount = 10;
    const float Pitch = 112;

    static readonly Sprite[] Passing = [.. "rs4 bp9 rp7 bl2 rsa bp5 rp10 bl8 rs6 bp3 rp9".Split(' ').Select(CardArt.Face)];

    static readonly Sprite Glass = Sprite.Fitting((canvas, size) =>
    {
        var (dark, clear) = (SKColors.Black.WithAlpha(220), SKColors.Black.WithAlpha(0));
        canvas.Fill(Figures.Box(size), Brush.Vertical(dark, clear, clear, clear, clear, clear, clear, clear, dark));
    });

    readonly CardView[] cards = [new(width: 76), new(width: 76), new(width: 76)];
    Tween? rolling;

    public CardsAnimate()
    {
        (Clips, BackColor) = (true, Theme.Night);
        CardView.PrepareFaces(cards[0].Width!.Value);
        this.Sized(104, 126).Add([.. cards.Select(card => card.Centered()), new Node().Fill().On(Glass)]);
        Rest();
    }

    /// <summary>The card that the reel stands on; empty while it rolls or shows a back.</summary>
    public string Face { get; private set; } = "";

    public bool Highlighted { set => cards[1].Highlighted = value; }

    public Tween StartSlotAnimation(string code)
    {
        Rest();
        var (face, shuffle) = (CardArt.Face(code), Stage.Random.Next(Passing.Length));
        rolling = this.Animate(0, LoopCount, AnimationDuration, turned => Pose(turned, face, shuffle));
        return rolling.Eased(Ease.OutSine).Then(() => Face = code);
    }

    public void Rest()
    {
        rolling?.Stop();
        (Face, Highlighted) = ("", false);
        Pose(0, CardArt.Back, 0);
    }

    /// <param name="turned">How many cards have gone up past the window.</param>
    void Pose(float turned, Sprite face, int shuffle)
    {
        for (var i = 0; i < cards.Length; i++)
        {
            var place = (int)MathF.Round(turned) + i - 1;
            cards[i].Y = (place - turned) * Pitch;
            cards[i].Sprite = place <= 0 ? CardArt.Back : place == LoopCount ? face : Passing[(place + shuffle) % Passing.Length];
        }
    }
}
