/*
 * Lays out a table of three card reels and takes them through a round. The constructor places the
 * cabinet, the side spots and the rows of side bets; after that the manager starts the main reel
 * itself, calls RollSideCards and ShowWinningSide at the result, and ClearReels when a round
 * opens. A reel's Face is empty until its roll has ended, and the methods here read it to learn
 * whether a card is really standing there.
 */
using Ulvanta.Betting.AndarBahar;
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBaharPlus;

public sealed class AndarBaharPlusView : BettingTableView
{
    const int TotalTime = 15;
    const int BlinksFrom = 5;
    const float Left = 64;
    const float Gap = 7;

    static readonly SKColor Violet = new(0xFF6A2FB0);

    /// <summary>The game's sign: the andar and bahar cards fanned over the main card.</summary>
    static readonly Sprite Fan = Sprite.Vector(100, 100, (canvas, size) =>
    {
        // The upright card comes last, so it covers the inner edges of the tilted ones. All turn
        // about a point below the middle and are drawn 18 above it, which spreads them at the top.
        foreach (var (code, turn) in new[] { ("bla", -18f), ("rpa", 18f), ("rsa", 0f) })
        {
            canvas.Save();
            canvas.Translate(size.X / 2, size.Y * 0.62f);
            canvas.RotateDegrees(turn);
            canvas.Draw(CardArt.Face(code), new Vector2(0, -18), 68);
            canvas.Restore();
        }
    });

    readonly Marquee cabinet = new Marquee(Violet).Sized(396, 192);
    readonly Label win = new(Money.Format(0), Texts.Amount.Sized(22), TextFit.Shrink) { Align = Align.Center, Height = 32 };
    readonly Verdict verdict = new();
    readonly Label earlier = Hint("Earlier main cards");
    readonly Label follow = Hint("Side bets follow Bahar's last card");
    readonly Node winnings;

    public AndarBaharPlusView()
        : base("Andar Bahar Plus", Violet, seated: false, chips: [10, 25, 50, 100, 500, 1000, 5000, 10000], walletFormat: stored => stored)
    {
        WinFace = new(new SKColor(0xFFB388FF), Fan);
        LayFelt(new SKColor(0xFF3C1D72), new SKColor(0xFF150A30), WideCloth, cornerRadius: 52);
        cabinet.Add(new Row(Captioned(AndarReel, "Andar"), Captioned(MainReel, "Main card"), Captioned(BaharReel, "Bahar"))
        {
            Gap = 12,
        }.Pin(Anchors.Top, 0, 23));
        var trophy = Ui.Illustration("noto:trophy", 56).Wide(88);
        var caption = new Label("Win", Texts.Quiet).Aligned(Align.Center);
        winnings = new Column(trophy, caption, win).Wide(104).Padded((8, 12)).On(Skins.Well);
        Table.Add(cabinet.CenteredAt(640, 198), Dial.CenteredAt(116, 200), winnings.CenteredAt(1164, 200));

        LaySide(AndarBaharView.Andar, 182);
        LaySide(AndarBaharView.Bahar, 852);
        LayStrip(new LastResults(14, markWidth: 27, markHeight: 36), 640, 326);
        Table.Add(earlier.Place(Anchors.TopLeft, Anchors.Right, new(368, 326)), verdict.CenteredAt(640, 326));
        Table.Add(follow.Place(Anchors.TopLeft, Anchors.Left, new(912, 326)));

        // Thirteen spots of 82.15 with twelve gaps of 7 take 1152, so the row runs from 64 to
        // 1216, evenly about the middle at 640. The row below ends there too; a changed width or
        // gap needs the others worked out again.
        LaySpots(SideBets.Ranks, Left, y: 358, width: 82.15f);
        // The returned x already includes one gap, and adding another sets the groups 14 apart:
        // the suits start at 64 + 2 × 149 + 7 = 369, the ranges at 800.
        var x = LaySpots(SideBets.Colours, Left, y: 465, width: 142);
        x = LaySpots(SideBets.Suits, x + Gap, y: 465, width: 99);
        LaySpots(SideBets.Ranges, x + Gap, y: 465, width: 134);

        // The reels start at the close, and the call must not hide them.
        Banner.Pin(Anchors.Center, 0, 100);
        Online.Show();
        Dial.Show(TotalTime, TotalTime);
    }

    public CardsAnimate AndarReel { get; } = new();

    public CardsAnimate MainReel { get; } = new();

    public CardsAnimate BaharReel { get; } = new();

    public string WinText { get => win.Text; set => win.Text = value; }

    public override Picture ThrowOwnCoin(Round round, int spot, decimal value) => Coins.Throw(round, value, Rack.Selected, Spots[spot]);

    /// <summary>
    /// Rolls one reel after the other, two seconds each. A roll sets Face only at its end and Rest
    /// empties it, so a Face that still equals the andar card shows that the reel was not cleared.
    /// </summary>
    public async Task RollSideCards(string andar, string bahar)
    {
        cabinet.Chases = true;
        await AndarReel.StartSlotAnimation(andar);

        // The next round may have cleared the reels meanwhile.
        if (AndarReel.Face == andar)
        {
            await BaharReel.StartSlotAnimation(bahar);
        }

        cabinet.Chases = false;
    }

    public void ShowWinningSide(int code)
    {
        // Codes 0 and 1 are the two sides; higher ones are side bets and have no reel. An empty
        // main reel means that it is still rolling or already cleared, and then nothing is marked.
        if (code is 0 or 1 && MainReel.Face != "")
        {
            (code == 0 ? AndarReel : BaharReel).Highlighted = MainReel.Highlighted = true;
            verdict.Announce($"{Spots[code].Name} Wins");
            // The verdict lies over the strip, so the strip is dimmed until ClearReels restores
            // it.
            Strip!.Opacity = 0.25f;
        }
    }

    public void ClearReels()
    {
        (verdict.Visible, Strip!.Opacity) = (false, 1);
        // Rest also stops a roll that is still running and takes off the highlight.
        AndarReel.Rest();
        MainReel.Rest();
        BaharReel.Rest();
    }

    /// <summary>In the last seconds the ring is red for the first half of each.</summary>
    protected override void SetTimer(int secondsLeft)
    {
        // At 4 seconds the limit of 5 turns the ring red, and half a second later -1 turns it back
        // until the next call. At 0 the limit is -1 from the start, so a closed round does not
        // blink.
        Dial.Ring.UrgentAt = secondsLeft > 0 ? BlinksFrom : -1;
        Dial.Show(secondsLeft, TotalTime);
        Dial.After(0.5f, () =>
        {
            Dial.Ring.UrgentAt = -1;
            Dial.Ring.Redraw();
        });
    }

    /// <summary>The cabinet of reels: upright, the dial and the winnings stand beside it.</summary>
    protected override SKRect Arena => new(440, 100, 840, 296);

    protected override IEnumerable<IReadOnlyList<Node>> UprightBands => [[earlier, StripRow!], [follow]];

    protected override void LayUpright(SKRect cloth, float scale)
    {
        var centre = CentreOf(cabinet);
        // Half the scaled cabinet and a margin of 12: at full scale 198 + 12 = 210. The
        // neighbours' own half widths are added unscaled, so their near edges keep that distance
        // from the centre.
        var reach = cabinet.Size.X * scale / 2 + 12;
        PlaceWhole(Dial, centre - new Vector2(reach + Dial.Size.X / 2, 0));
        PlaceWhole(winnings, centre + new Vector2(reach + winnings.Size.X / 2, 0));
        PlaceWhole(verdict, CentreOf(Strip!));
    }

    /// <summary>
    /// The strip marks a past round by its main card, not by the side that won, as its caption
    /// says.
    /// </summary>
    protected override Sprite MarkOf(GameData result) => MiniCards.Of(result.main_card);

    static Node Captioned(Node reel, string caption) =>
        new Column(reel, new Label(caption, Texts.Small.In(Theme.Gold)).Aligned(Align.Center).Tall(22));

    static Label Hint(string text) => new(text, Texts.Quiet.In(Theme.Quiet.Lighten(0.3f)));

    void LaySide(Spot side, float x) =>
        LaySpot(new BetSpot(side, 246, 180) { ShowsTotal = false }.At(x, 110)).Imprint(Rangoli.Art, opacity: 0.4f);

    /// <summary>Returns where the next spot of the row would go.</summary>
    float LaySpots(IEnumerable<SideBet> bets, float x, float y, float width)
    {
        foreach (var (spot, cards) in bets)
        {
            LaySpot(new BetSpot(spot, width, 100) { ShowsTotal = false }.At(x, y)).Imprint(cards, opacity: 0.55f);
            x += width + Gap;
        }

        return x;
    }
}
