using CardCode = Ulvanta.Games.Cards.CardCode;
using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>The middle of the table: the closed pile on its wild card, the open pile and the finish desk, and cards in flight.</summary>
sealed class PilesView : Node
{
    public const float CardWidth = 80;

    const float CardHeight = 112;
    const float PileStep = 130;
    const float WildShift = -70;
    const float WildTilt = -14;
    const float FlightSeconds = 0.5f;
    const float SeatScale = 0.35f;

    /// <summary>As many cards as can be on their way to the seats at once while a deal goes round.</summary>
    const int Couriers = 6;

    const string FlagIcon = "lucide:flag";

    static readonly SKColor Chalk = new(0xFFD5EBDF);

    readonly CardView wildcard = new CardView(width: CardWidth) { IsWild = true, Name = "Wild card" }.Hide();
    readonly CardView top = new CardView(width: CardWidth) { Name = "Open card" }.Hide();
    readonly CardView finishing = new CardView(width: CardWidth).Hide();
    readonly Label wildCaption = new Label("Joker", Texts.Small.In(Chalk)).Hide();
    readonly Dictionary<Pile, (Control Spot, Glow Glow, Label Caption)> spots = [];
    readonly Node flights = new Node { Interactive = false }.Fill();

    /// <summary>The cards that fly to the other players, made once and sent again and again, so that a deal makes none.</summary>
    readonly Stack<Courier> idle = [];
    readonly List<Courier> couriers = [];
    string openCard = "";
    string covered = "";
    int wildcardrank;
    int arriving;
    TableShape shape = TableShape.Wide;

    public PilesView()
    {
        Add(wildcard, wildCaption);
        Spot(Pile.Closed, "placeholderCard", new CardView(width: CardWidth).At(3, 3), new CardView(width: CardWidth));
        Spot(Pile.Open, "Discard_Area", new Picture(CardArt.Slot).Fill(), top);
        Spot(Pile.Finish, "FinishDesk", new Picture(CardArt.Slot).Fill(), Ui.Icon(FlagIcon, 30, Chalk).Centered()).Interactive = false;
        Add(finishing, flights);
        for (var made = 0; made < Couriers; made++) idle.Push(Enlist());
        Arrange(shape);
        Prepare();
    }

    public event Action<Pile>? Tapped;

    public Vector2 CentreOf(Pile pile) =>
        new(shape.PileLeft + PileStep * pile switch { Pile.Closed => 0, Pile.Open => 1, _ => 2 }, shape.PileLine);

    /// <summary>Stands the piles, their captions and the cards that lie on them where this shape wants them.</summary>
    public void Arrange(TableShape next)
    {
        shape = next;
        foreach (var (pile, (spot, _, caption)) in spots)
        {
            spot.CenteredAt(CentreOf(pile));
            caption.CenteredAt(CaptionUnder(CentreOf(pile)));
        }

        wildCaption.CenteredAt(CaptionUnder(CentreOf(Pile.Closed) + new Vector2(-94, 0)));
        if (wildcard.Visible)
        {
            wildcard.StopAll();
            wildcard.CenteredAt(CentreOf(Pile.Closed) + new Vector2(WildShift, 2)).Rotation = WildTilt;
        }

        if (finishing.Visible)
        {
            finishing.StopAll();
            finishing.CenteredAt(CentreOf(Pile.Finish)).Scale = 1;
        }
    }

    /// <summary>The pile that would take a card let go here. Both reach a little beyond their outlines.</summary>
    public Pile TargetAt(Vector2 point)
    {
        bool Near(Pile pile) => Vector2.Abs(point - CentreOf(pile)) is { X: <= 64, Y: <= 80 };
        return Near(Pile.Open) ? Pile.Open : Near(Pile.Finish) ? Pile.Finish : Pile.None;
    }

    public void Light(Pile piles)
    {
        foreach (var (pile, (_, glow, _)) in spots) glow.Visible = piles.HasFlag(pile);
    }

    public void Aim(Pile aimed)
    {
        foreach (var (pile, (spot, _, _)) in spots) spot.ScaleTo(pile == aimed ? 1.12f : 1, 0.12f);
    }

    /// <summary>Slides the wild card out from under the closed pile.</summary>
    public void ShowWildCard(string code)
    {
        wildcard.Code = code;
        if (wildcard.Visible || !CardCode.IsCard(code)) return;
        wildcard.CenteredAt(CentreOf(Pile.Closed)).Rotation = 0;
        wildcard.Visible = wildCaption.Visible = true;
        wildcard.MoveTo(CentreOf(Pile.Closed) + new Vector2(WildShift, 2), 0.4f).Eased(Ease.InOutSine);
        wildcard.RotateTo(WildTilt, 0.4f);
    }

    /// <summary>The pile changes a frame later, or once a card that is flying to it has landed.</summary>
    public void ShowOpenCard(string code, int wildcardrank)
    {
        (openCard, this.wildcardrank) = (code, wildcardrank);
        this.After(0, ShowTop);
    }

    /// <summary>The top card has been taken: shows the one that it covered, without waiting for the snapshot.</summary>
    public void UncoverOpenPile()
    {
        openCard = covered;
        ShowTop();
    }

    /// <summary>Takes over from a card that lands on the open pile within so many seconds.</summary>
    public void Receive(Node card, string code, float seconds)
    {
        (openCard, arriving) = (code, arriving + 1);
        card.After(seconds, card.Destroy);
        card.Destroyed += () =>
        {
            arriving--;
            if (!IsDestroyed) ShowTop();
        };
    }

    /// <summary>Another player's turn has ended: a card flies from the seat, and turns over on its way to the open pile.</summary>
    public void TakeDiscard(Node seat)
    {
        // A player who folded, or never drew, has put nothing down.
        if (openCard == top.Code) return;
        var card = flights.Add(new CardView(width: CardWidth) { Scale = SeatScale, IsWild = IsWild(openCard) });
        card.CenteredAt(seat.CenterIn(this)).Reveal(openCard, FlightSeconds);
        card.ScaleTo(1, FlightSeconds);
        card.MoveTo(CentreOf(Pile.Open), FlightSeconds);
        Receive(card, openCard, FlightSeconds);
    }

    /// <summary>Another player has declared: a card goes from that seat to the finish desk, face down.</summary>
    public void TakeFinishingCard(Node seat)
    {
        if (finishing.Visible) return;
        finishing.CenteredAt(seat.CenterIn(this)).Show().Scale = SeatScale;
        finishing.ScaleTo(1, FlightSeconds);
        finishing.MoveTo(CentreOf(Pile.Finish), FlightSeconds);
    }

    /// <summary>Flies the top card of a pile to another player.</summary>
    public void Give(Pile pile, Node seat)
    {
        var courier = idle.TryPop(out var free) ? free : Enlist();
        var card = flights.Add(courier.Card.CenteredAt(CentreOf(pile)));
        (card.Code, card.IsWild, card.FaceUp, card.Scale, card.Opacity) = (pile == Pile.Open ? top.Code : null, false, true, 1, 1);
        if (pile == Pile.Open) card.Flip(toFaceUp: false, FlightSeconds);
        card.ScaleTo(SeatScale, FlightSeconds);
        card.FadeTo(0, 0.1f).Delayed(FlightSeconds - 0.1f);
        card.MoveTo(seat.CenterIn(this), FlightSeconds).Then(courier.Arrived);
    }

    /// <summary>A few cards for each of the other players, round and round, while the player's own are dealt.</summary>
    public void DealTo(IReadOnlyList<Node> seats)
    {
        const int Cards = 10;
        for (var card = 0; card < Cards && seats.Count > 0; card++)
        {
            var seat = seats[card % seats.Count];
            flights.After(card * 0.11f, () => Give(Pile.Closed, seat));
        }
    }

    public void Reset()
    {
        flights.StopAll();
        foreach (var courier in couriers)
        {
            if (courier.Card.Parent == flights) courier.Arrived();
        }

        flights.Clear();
        (openCard, covered, top.Code) = ("", "", "");
        Visible = finishing.Visible = top.Visible = wildcard.Visible = wildCaption.Visible = false;
        Light(Pile.None);
    }

    static Vector2 CaptionUnder(Vector2 pile) => pile + new Vector2(0, CardHeight / 2 + 18);

    bool IsWild(string code) => wildcardrank > 0 && CardCode.GetCardRank(code) == wildcardrank;

    void ShowTop()
    {
        if (arriving > 0) return;
        if (!openCard.Equals(top.Code, StringComparison.OrdinalIgnoreCase)) covered = top.Code ?? "";
        (top.Code, top.IsWild, top.Visible) = (openCard, IsWild(openCard), CardCode.IsCard(openCard));
    }

    /// <summary>
    /// The piles fade in when a game begins and light up at the player's turn, and the dealt cards shrink towards the
    /// seats: their pictures are painted as the table opens, so that none is painted while the cards move.
    /// </summary>
    static void Prepare()
    {
        var (stage, spot) = (Stage.Current, new Vector2(CardWidth, CardHeight));
        stage.Prepare([CardArt.Slot, Glow.Halo], spot);
        stage.Prepare([Icons.Get(FlagIcon, Chalk)], new Vector2(30));
        stage.Prepare([CardArt.Back], spot, zoom: SeatScale);
    }

    Courier Enlist()
    {
        var courier = new Courier(new CardView(width: CardWidth), idle);
        couriers.Add(courier);
        return courier;
    }

    Control Spot(Pile pile, string name, params Node[] content)
    {
        var glow = new Glow();
        var spot = new Button(ButtonStyle.Bare, [glow, .. content]) { Name = name, Silent = true, FocusRadius = 8 };
        var caption = new Label($"{pile}", Texts.Small.In(Chalk));
        Add(spot.Sized(CardWidth, CardHeight).OnTap(() => Tapped?.Invoke(pile)), caption);
        spots[pile] = (spot, glow, caption);
        return spot;
    }
}
