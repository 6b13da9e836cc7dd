/*
 * Shows one side's cards and a medal that carries either the side's initial or its score. TurnOver
 * reveals the cards and puts the score up once they have turned; TurnBack hides the faces but
 * leaves the score, which ClearScore removes. One layout serves both sides, mirrored by the sign
 * given to the constructor.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.Baccarat;

/// <summary>One hand on the cloth: its name, two cards, a place for a third that lies crosswise, and its score.</summary>
public sealed class HandView : Node
{
    /// <summary>
    /// Shared with the manager, which waits this long before it names the winner.
    /// </summary>
    public const float TurnSeconds = 0.5f;
    const float CardWidth = 76;
    const float CardsY = 96;

    static readonly SpriteFamily<SKColor> Medals = new(color => Sprite.Vector(66, 66, (canvas, size) =>
    {
        using var rosette = Figures.Star(size / 2, 33, 30, points: 24);
        canvas.Fill(rosette, Brush.Gold);
        canvas.FillCircle(size / 2, 27, Brush.Vertical(color.Lighten(0.1f), color.Darken(0.4f)));
    }).WithShadow());

    readonly Label score = new("", Texts.Strong.Sized(32)) { Align = Align.Center };
    readonly Node glow = new Picture(Lights.Glow(Theme.Gold)).Sized(150).Hide();
    readonly string initial;
    Activity? scoring;

    /// <param name="outwards">-1 for the hand on the left, 1 for the one on the right.</param>
    public HandView(Spot side, int outwards)
    {
        // Mirrors an offset about the middle, 180: At(122) is 302 for the right hand and 58 for
        // the left.
        float At(float fromMiddle) => 180 + outwards * fromMiddle;
        CardView.PrepareFaces(CardWidth);

        // Must be set before ClearScore runs at the end of the constructor, which writes it on the
        // medal.
        initial = side.Name[..1];
        var name = new Label(side.Name, Texts.Title with { Size = 22, Tracking = 0.16f, Shadow = true });
        var (inner, outer) = (At(-62), At(22));
        // Min and Max keep the first card on the left in both hands: 118 and 202 on the right
        // side, 158 and 242 on the left.
        Cards = [Lay(Math.Min(inner, outer)), Lay(Math.Max(inner, outer)), Lay(At(122)).Hide()];
        Cards[2].Rotation = 90;
        var place = new Picture(CardArt.Slot) { Rotation = 90, Opacity = 0.6f }.Sized(Cards[2].Width, Cards[2].Height);
        this.Sized(360, 156).Add(
        [
            name.CenteredAt(At(-20), 22),
            place.CenteredAt(At(122), CardsY),
            glow.CenteredAt(At(-143), CardsY),
            Medal.On(Medals[side.Color]).CenteredAt(At(-143), CardsY),
            .. Cards,
        ]);
        Medal.Add(score.Fill());
        ClearScore();
    }

    public IReadOnlyList<CardView> Cards { get; }

    public Node Medal { get; } = new Node().Sized(66);

    public string Score => score.Text;

    public bool HasWon { set => glow.Visible = value; }

    public void TurnOver(IReadOnlyList<string> codes, int? points)
    {
        // Zip stops at the shorter list, so with two codes the third card stays hidden.
        foreach (var (card, code) in Cards.Zip(codes))
        {
            // The third card was hidden and faded out by TurnBack, so it needs both Show and the
            // fade.
            card.Show().FadeTo(1, TurnSeconds / 4);
            card.Reveal(code, TurnSeconds);
        }

        scoring = this.After(TurnSeconds, () =>
        {
            (score.Text, Medal.Scale) = (points is null ? "?" : $"{points}", 1.35f);
            Medal.ScaleTo(1, 0.3f);
        });
    }

    public void TurnBack()
    {
        foreach (var card in Cards)
        {
            card.Flip(toFaceUp: false, TurnSeconds);
        }

        Cards[2].FadeTo(0, TurnSeconds).Then(() => Cards[2].Hide());
    }

    public void ClearScore()
    {
        // Stops a score still waiting for the cards to turn, which would otherwise overwrite the
        // initial.
        scoring?.Stop();
        (score.Text, HasWon) = (initial, false);
    }

    static CardView Lay(float x) => new CardView(width: CardWidth).CenteredAt(x, CardsY);
}
