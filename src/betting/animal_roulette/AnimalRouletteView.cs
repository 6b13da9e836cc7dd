using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AnimalRoulette;

/// <summary>The ring in the middle of a jungle-green table, with each animal's spot on the side where it stands.</summary>
public sealed class AnimalRouletteView : BettingTableView
{
    const int Blinks = 4;
    const float PortraitSide = 62;

    static readonly Vector2 Hub = new(640, 314);

    readonly Picture champion = new Picture().Sized(156);
    readonly Verdict verdict = new();
    readonly Node podium = new Node().Sized(156).CenteredAt(Hub).Hide();
    readonly Label UserWinText = Ui.Amount("0").Named("Last win");
    readonly Node winBoard;
    Activity? celebrating;

    public AnimalRouletteView()
        : base("Animal Roulette", new SKColor(0xFF14543A))
    {
        // Any one animal over the plaque would contradict the seven others' wins.
        WinFace = new(new SKColor(0xFF7BE0A0), "noto:paw-prints");
        LayFelt(new SKColor(0xFF1B7343), new SKColor(0xFF06281B));
        Table.Add(new Picture(JungleArt.Ring).Sized(2 * JungleArt.Radius).CenteredAt(Hub), Lamps, Dial.CenteredAt(Hub), podium);
        podium.Add(champion, verdict.Pin(Anchors.Bottom, 0, -8));
        foreach (var (index, animal) in Animal.All.Index())
        {
            var halo = new Picture(JungleArt.Halo).Fill();
            var place = Figures.Polar(Hub, JungleArt.LampOrbit, (index + 0.5f) * JungleArt.Sector);
            Lamps.Hang(new Node(new Picture(animal.Medallion).Fill(), halo).Sized(90).CenteredAt(place), halo);

            var (x, row) = index < 4 ? (866, index) : (186, 7 - index);
            LaySpot(SpotOf(animal).At(x, 112 + row * 114));
        }

        LayStrip(new LastResults(10, 32, 32), Hub.X, 553);
        winBoard = Table.Add(new Row(Ui.Icon("lucide:trophy", 20, Theme.Gold), Ui.Text("Win"), UserWinText.Aligned(Align.End).Grow()) { Gap = 8 }
            .Padded((16, 0)).Sized(190, 46).On(Skins.Panel).Pin(Anchors.BottomRight, -160, -33));
    }

    public Lamps Lamps { get; } = new Lamps().Fill();

    /// <summary>The wheel of animals.</summary>
    protected override SKRect Arena => new(Hub.X - JungleArt.Radius - 4, Hub.Y - JungleArt.Radius - 4, Hub.X + JungleArt.Radius + 4, Hub.Y + JungleArt.Radius + 10);

    /// <summary>Upright, the last results and the last win share a row under the wheel.</summary>
    protected override IEnumerable<IReadOnlyList<Node>> UprightBands => [[StripRow!, winBoard]];

    protected override IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width) => Spots.Values.OrderBy(spot => spot.Code).Chunk(3);

    /// <summary>The winner's spot blinks, and for as long the winner takes the place of the dial.</summary>
    public void HighlightWinner(int code)
    {
        if (Animal.Of(code) is not { } animal)
        {
            return;
        }

        Spots[code].Blink(Blinks);
        champion.Sprite = animal.Medallion;
        verdict.Announce(animal.Spot.Name);
        (podium.Visible, podium.Scale, Dial.Visible) = (true, 0.4f, false);
        podium.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        celebrating = this.After(Blinks, ClearPodium);
    }

    public void ShowWin(decimal amount) => UserWinText.Text = Money.Plain(amount);

    public override void Reset()
    {
        base.Reset();
        Lamps.Light(null);
        celebrating?.Stop();
        ClearPodium();
    }

    protected override Sprite? MarkOf(GameData result) => Animal.Of(Round.Number(result.winning))?.Medallion;

    void ClearPodium() => (podium.Visible, Dial.Visible) = (false, true);

    /// <summary>A low spot with the portrait at its left, clear of the name and the coins.</summary>
    static BetSpot SpotOf(Animal animal)
    {
        const float Indent = PortraitSide + 6;
        var spot = new BetSpot(animal.Spot, 228, 108, Indent) { KeptClear = (Indent, 0, 0, 0) };
        spot.Insert(0, new Picture(animal.Portrait).Sized(PortraitSide).At(10, 8));
        return spot;
    }
}
