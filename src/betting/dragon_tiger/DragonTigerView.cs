/*
 * Lays out a table for three bets on two cards, and plays the end of a round on it. TurnOver shows
 * the cards and ShowWinner marks the result. The highlight, the glow and the verdict then stay up,
 * with the dial hidden, until TurnBack clears them, which Reset also calls.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.DragonTiger;

public sealed class DragonTigerView : BettingTableView
{
    const float TurnSeconds = 0.8f;
    const float Middle = 180;
    const float CardWidth = 92;

    /// <summary>
    /// The first argument is the code by which Spots is read and which ShowWinner compares, so each
    /// code must stay unique.
    /// </summary>
    static readonly Spot Dragon = new(0, "Dragon", "×2", new SKColor(0xFF2257B8));
    static readonly Spot Tiger = new(1, "Tiger", "×2", new SKColor(0xFFB04A24));
    static readonly Spot Tie = new(2, "Tie", "×12", new SKColor(0xFF177A55)) { Mark = "=" };

    readonly Side dragon;
    readonly Side tiger;
    readonly Verdict verdict = new();

    public DragonTigerView()
        : base("Dragon Tiger", Theme.Dusk)
    {
        WinFace = new(new SKColor(0xFFF0A53C), "noto:dragon-face");
        LayFelt(new SKColor(0xFF283283), new SKColor(0xFF11153F));
        CardView.PrepareFaces(CardWidth);
        // The sides mirror each other about x = 640: the beasts lie 336 either side of it, the
        // cards 156.
        dragon = LaySide("noto:dragon-face", beastX: 304, cardX: 484);
        tiger = LaySide("noto:tiger-face", beastX: 976, cardX: 796);
        Table.Add(Dial.CenteredAt(640, Middle), verdict.CenteredAt(640, Middle));
        LayStrip(new LastResults(16), 640, 289, withHistory: true);
        LaySpot(Dragon, 186, 326, 336, 236);
        LaySpot(Tie, 536, 326, 208, 236);
        LaySpot(Tiger, 758, 326, 336, 236);
    }

    public (CardView Dragon, CardView Tiger) Cards => (dragon.Card, tiger.Card);

    protected override IReadOnlyList<Spot> Sides => [Dragon, Tiger, Tie];

    /// <summary>The beasts, their cards and the dial.</summary>
    protected override SKRect Arena => new(222, 92, 1058, 266);

    protected override IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width) => [[Spots[Dragon.Code], Spots[Tiger.Code]], [Spots[Tie.Code]]];

    public void TurnOver(string dragonCard, string tigerCard)
    {
        dragon.Card.Reveal(dragonCard, TurnSeconds);
        tiger.Card.Reveal(tigerCard, TurnSeconds);
    }

    /// <summary>Anything but the dragon's or the tiger's code is a tie.</summary>
    public void ShowWinner(int code)
    {
        // A tie has no side of its own, so side is null, and only the spot and the verdict show
        // it.
        var (spot, side) = code == Dragon.Code ? (Dragon, dragon) : code == Tiger.Code ? (Tiger, tiger) : (Tie, null);
        Spots[spot.Code].Blink(times: 6, seconds: 0.4f);
        verdict.Announce(side is null ? "Tie" : $"{spot.Name} Wins");
        Dial.Hide();
        if (side is not null)
        {
            (side.Card.Highlighted, side.Glow.Visible) = (true, true);
            side.Beast.ScaleTo(1.12f, 0.3f).Repeat(4, backAndForth: true);
        }
    }

    /// <summary>
    /// Clears both sides whichever won, so it needs no record of the result and may also be called
    /// when nothing was shown.
    /// </summary>
    public void TurnBack()
    {
        (verdict.Visible, Dial.Visible) = (false, true);
        foreach (var side in (Side[])[dragon, tiger])
        {
            (side.Card.Highlighted, side.Glow.Visible) = (false, false);
            side.Card.Flip(toFaceUp: false, TurnSeconds);
        }
    }

    public override void Reset()
    {
        base.Reset();
        TurnBack();
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the glow joins the table before the beast
    /// that shares its centre. It is hidden until its side wins.
    /// </summary>
    Side LaySide(string beast, float beastX, float cardX) => new(
        Table.Add(new Picture(Lights.Glow(Theme.Gold)).Sized(230).CenteredAt(beastX, Middle).Hide()),
        Table.Add(Ui.Illustration(beast, 148).CenteredAt(beastX, Middle)),
        Table.Add(new CardView(width: CardWidth).CenteredAt(cardX, Middle)));

    sealed record Side(Node Glow, Node Beast, CardView Card);
}
