using CardCode = Ulvanta.Games.Cards.CardCode;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Play;

/// <summary>
/// The player's side of a game: drawing, regrouping, discarding and folding. Whenever a reply leaves any doubt about which cards
/// the server holds for the player, the hand is fetched again.
/// </summary>
sealed class GameManager
{
    const string DrawBeforeDiscard = "You have 13 cards, please draw a card to discard.";
    const string DrawBeforeFinish = "You have 13 cards, please draw a card from deck and then Finsish the game.";
    const float DeskClosing = 0.5f;

    readonly TableView view;
    readonly RummyConnection connection;
    readonly Func<TableState> table;
    readonly HeldCards cards;
    readonly DealIn deal;
    readonly Declaration declaration;
    readonly Cooldown drawReset;
    readonly Cooldown getcardBool;
    readonly Cooldown pileLock;
    readonly Cooldown placeholderLock;
    readonly Cooldown secondTap;

    /// <summary>The card drawn in this turn, which a time-out takes.</summary>
    Card? drawnard;

    /// <summary>The card whose "drop-card" is unanswered. There is never more than one.</summary>
    Card? discardCard;

    bool drawAsked;

    /// <summary>The card tapped last, which a second tap in time discards where the table allows it.</summary>
    Card? tappedCard;

    /// <summary>A tap on the piles is granted, where the table grants one per snapshot that gives the player the turn.</summary>
    bool getcard;

    /// <param name="table">The table's state as it stands: whose turn it is, and the seconds on the player's ring.</param>
    public GameManager(TableView view, RummyConnection connection, Func<TableState> table)
    {
        (this.view, this.connection, this.table) = (view, connection, table);
        cards = new HeldCards(view, connection.Rules);
        deal = new DealIn(view, connection, cards);
        declaration = new Declaration(view, connection, cards, () => table().OwnSeconds);
        (drawReset, getcardBool, pileLock, placeholderLock) = (new(view, 2), new(view, 1, ShowControls), new(view, 2.5f), new(view, 1));
        secondTap = new(view, 0.4f);

        cards.Changed += ShowControls;
        connection.CardsArrived += OnCards;
        connection.CardDrawn += InatntiateSingleCard;
        connection.DrawRefused += OnDrawRefused;
        connection.DiscardAnswered += DiscardAfterONResponse;

        view.Hand.Tapped += Tapped;
        view.Hand.Released += HandleCardRelease;
        view.Piles.Tapped += Draw;
        view.Actions.groupButton.OnTap(cards.clickedgroupbutton);
        view.Actions.dicardcardbutton.OnTap(clickeddiscard);
        view.Actions.drop.OnTap(view.FoldDialog.Open);
        view.FoldDialog.Yes.OnTap(Fold);
        view.Refresh.OnTap(Fetch);
        ShowControls();
    }

    public event Action? Changed;

    public event Action DealBegan { add => deal.Began += value; remove => deal.Began -= value; }

    /// <summary>The server has accepted the player's discard: the turn is played.</summary>
    public event Action? TurnPlayed;

    /// <summary>The player was dealt into a running game and has not folded.</summary>
    public bool IsInPlay { get; private set; }

    public bool canplay => IsInPlay && cards.IsJudged && !connection.declared;

    public bool HasDrawn => cards.Hand.Count + (declaration.finishdeskcard is null ? 0 : 1) > Hand.Size;

    /// <summary>A card is on its way out of the hand.</summary>
    public bool IsPuttingDown => discardCard is not null || declaration.finishdeskcard is not null;

    public bool CanFinish => cards.Hand.Cards.Any(card => !card.IsPrintedJoker && cards.WinsWithout(card));

    /// <summary>It is the player's turn, as the table's state holds it.</summary>
    bool ischaal => table().IsOwnTurn;

    /// <summary>A closed-pile draw was asked for within the last second, so a snapshot's open pile may not show it yet.</summary>
    public bool placeholderclicked => !placeholderLock.IsOpen;

    public bool CanTakeOpenCard => connection.gameData.OpenCard is not "" and var code && !CardCode.IsJoker(code, cards.wildcardrank);

    /// <summary>The cards still the player's, the one on the finish desk included.</summary>
    int CardsHeld => cards.Hand.Count + (declaration.finishdeskcard is null ? 0 : 1);

    /// <summary>The hand JSON.</summary>
    public string cardswithme() => cards.Verdict.ToJson();

    /// <summary>Follows a snapshot, once the table's state holds the turn that the hand has taken up from it.</summary>
    /// <param name="turnCame">The hand has just taken up the player's turn.</param>
    public void Follow(CachetaGameData game, bool turnCame)
    {
        var own = game.PlayerOf(Configuration.GetId());
        IsInPlay = game.IsRunning && own is { HasFolded: false };
        if (ischaal) getcard = true;
        view.Hand.IsFolded = own is { HasFolded: true };
        if (turnCame || !IsInPlay) view.Hand.EndDrag();
        if (!ischaal) view.FoldDialog.Close();
        if (!IsInPlay) declaration.finishno();
        if (cards.IsJudged && CardCode.GetCardRank(game.joker) is > 0 and var rank && rank != cards.wildcardrank)
        {
            cards.wildcardrank = rank;
            view.Piles.ShowWildCard(game.joker);
            cards.CheckAfterEveryMove();
        }

        ShowControls();
    }

    /// <summary>Asks the server which cards the player holds.</summary>
    public void Fetch()
    {
        deal.Expect();
        connection.API_CALL_getCardList();
    }

    /// <summary>The turn is over. The server has put a card still held from the draw on the open pile, and tells nobody.</summary>
    public void AutoDiscardCard()
    {
        // An unanswered move may have beaten the clock or not.
        if (drawAsked || discardCard is not null || declaration.isdeclared)
        {
            Fetch();
        }
        else if (HasDrawn && drawnard is { } card)
        {
            view.Hand.CancelDrag();
            declaration.finishno();
            drawnard = null;
            Discarded(card);
        }
    }

    /// <summary>
    /// The player's turn ran out at a table whose time-out first clears the finish desk. With the drawn card still held, a
    /// declaration begun is called off (straight to the open pile when the drawn card itself lay on the desk), and the drawn card
    /// leaves as the server's discard: at once, or once the desk has closed.
    /// </summary>
    public void TimedOutAtDesk()
    {
        if (CardsHeld != Hand.Size + 1) return;
        var drawn = drawnard?.name;
        if (declaration.finishdeskcard is not { } onDesk)
        {
            TimedOut(drawn);
            return;
        }

        if (onDesk.name == drawn) DiscardFinishDeskCard();
        if (!declaration.isdeclared) declaration.finishno();
        view.After(DeskClosing, () =>
        {
            TimedOut(drawn);
            view.declaredialogue.Close();
        });
    }

    public void Reset()
    {
        (IsInPlay, drawAsked, drawnard, discardCard, getcard) = (false, false, null, null, false);
        deal.Reset();
        declaration.Reset();
        cards.Clear();
    }

    /// <summary>
    /// The server's time-out discard of this card. The card leaves only if it is still the drawn card in the hand: a time-out
    /// that another path has already taken, or that a new draw has overtaken, changes nothing.
    /// </summary>
    void TimedOut(string? code)
    {
        if (code is not null && drawnard?.name == code && cards.Hand.Contains(drawnard)) AutoDiscardCard();
        else if (drawAsked || discardCard is not null || declaration.isdeclared) Fetch();
    }

    /// <summary>The drawn card on the finish desk goes straight to the open pile, without coming back into the hand first.</summary>
    void DiscardFinishDeskCard()
    {
        if (declaration.isdeclared || declaration.finishdeskcard is not { } card || card != drawnard) return;
        declaration.Reset();
        drawnard = null;
        Discarded(card);
    }

    void ShowControls()
    {
        view.Hand.TakesInput = canplay && getcardBool.IsOpen && !declaration.isdeclared;
        view.Refresh.Enabled = IsInPlay;
        view.Actions.Visible = canplay;
        view.Actions.drop.Enabled = ischaal && !IsPuttingDown;
        view.Actions.groupButton.Enabled = cards.OffersGroup;
        view.Actions.dicardcardbutton.Enabled = ischaal && cards.Raised.Count == 1;
        Changed?.Invoke();
    }

    void OnCards(IReadOnlyList<string> codes)
    {
        if (!IsInPlay) return;
        if (!deal.HasCards)
        {
            deal.Begin(codes);
        }
        else if (declaration.isdeclared && codes.Order().SequenceEqual(cards.Hand.Cards.Select(card => card.name).Order()))
        {
            // The finishing card was taken and only the reply got lost.
            declaration.Complete();
        }
        else
        {
            view.Hand.CancelDrag();
            declaration.finishno();
            if (discardCard is not null) view.Hand.Recall(discardCard);
            cards.Hand.Match(codes);
        }

        (drawAsked, discardCard) = (false, null);

        // The server lists a card drawn in this turn last.
        drawnard = HasDrawn ? cards.Hand.Cards.Last(card => card.name == codes[^1]) : null;
        if (cards.IsJudged) cards.CheckAfterEveryMove();
    }

    void Draw(Pile pile)
    {
        if (!canplay || !pileLock.IsOpen) return;
        if (connection.Declaring.DrawsByGrant)
        {
            DrawByGrant(pile);
            return;
        }

        if (!getcardBool.IsOpen) return;
        if (!ischaal || connection.gameData.declare)
        {
            view.Prompt.Warn("Please Wait For Your Chaal");
        }
        else if (HasDrawn)
        {
            view.Prompt.Warn("You already have 14 cards, Please Discard a Card");
        }
        else if (pile == Pile.Open && !CanTakeOpenCard)
        {
            if (connection.gameData.OpenCard != "") CommonUtil.ShowToast("You cannot pick joker card");
        }
        else if (drawReset.IsOpen)
        {
            drawReset.Lock();
            drawAsked |= connection.Declaring.MayDraw(table().OwnSeconds)
                && (pile == Pile.Open ? connection.API_CALL_get_drop_card() : connection.API_CALL_get_card());
        }
    }

    void DrawByGrant(Pile pile)
    {
        if (!getcard) return;
        getcard = false;
        if (!ischaal || connection.gameData.declare)
        {
            view.Prompt.Warn("Please Wait For Your Chaal");
        }
        else if (HasDrawn)
        {
            view.Prompt.Warn("You already have 14 cards, Please Discard a Card");
        }
        else if (pile == Pile.Open && !CanTakeOpenCard)
        {
            getcard = true;
            if (connection.gameData.OpenCard != "") CommonUtil.ShowToast("You cannot pick joker card");
        }
        else if (pile == Pile.Open)
        {
            drawAsked |= connection.API_CALL_get_drop_card();
        }
        else
        {
            placeholderLock.Lock();
            drawAsked |= connection.API_CALL_get_card();
        }
    }

    void InatntiateSingleCard(string askedCard, Pile pile)
    {
        if (!drawAsked || HasDrawn)
        {
            if (IsInPlay) Fetch();
            return;
        }

        (drawAsked, drawnard) = (false, new Card(askedCard));
        if (!connection.Declaring.DrawsByGrant) getcardBool.Lock();
        AudioManager.Instance.ButtonClick();
        cards.Hand.Append(drawnard);
        view.Hand.Draw(drawnard, pile);
        cards.CheckAfterEveryMove();
    }

    void OnDrawRefused(string message)
    {
        drawAsked = false;
        CommonUtil.ShowToast(message);
        if (IsInPlay) Fetch();
    }

    void Tapped(Card card)
    {
        var again = card == tappedCard && !secondTap.IsOpen;
        tappedCard = card;
        cards.Toggle(card);
        secondTap.Lock();
        if (again && connection.Declaring.QuickDiscard) autochaal(card);
    }

    /// <summary>Discards the card at once: a double tap stands for a drag to the open pile, and keeps its one-in-flight rule.</summary>
    void autochaal(Card card)
    {
        tappedCard = null;
        if (ischaal && HasDrawn) DiscardCard(card);
    }

    void HandleCardRelease(Card card, Landing landing)
    {
        if (landing.Pile != Pile.None && !HasDrawn)
        {
            view.Prompt.Warn(landing.Pile == Pile.Open ? DrawBeforeDiscard : DrawBeforeFinish);
        }
        else if (landing.Pile == Pile.Finish && !IsPuttingDown)
        {
            declaration.Offer(card);
            return;
        }
        else if (landing.Pile == Pile.Open && connection.Declaring.MayPutDown(table().OwnSeconds) && DiscardCard(card))
        {
            return;
        }

        if (landing.IsNewGroup) cards.Hand.Append(card);
        else if (landing.After is { } neighbour) cards.Hand.RearrangeGroup(card, neighbour);
        else view.Hand.Recall(card);
        cards.CheckAfterEveryMove();
    }

    void clickeddiscard()
    {
        if (HasDrawn && cards.Raised is [var card, ..] && DiscardCard(card)) return;
        if (!HasDrawn) view.Prompt.Warn(DrawBeforeDiscard);
        cards.CheckAfterEveryMove();
    }

    /// <summary>The card lies on the open pile at once, but keeps its place in the hand until the server has agreed.</summary>
    bool DiscardCard(Card card)
    {
        if (IsPuttingDown || !connection.API_CALL_drop_card(card.Wire, cardswithme())) return false;
        discardCard = card;
        view.Hand.Lay(card, Pile.Open);
        cards.CheckAfterEveryMove();
        return true;
    }

    void DiscardAfterONResponse(OnDropCardData reply)
    {
        var (card, accepted) = (discardCard, reply.code == 200);
        discardCard = null;
        if (accepted && declaration.isdeclared)
        {
            declaration.Complete();
        }
        else if (accepted && card is not null)
        {
            drawnard = null;
            TurnPlayed?.Invoke();
            Discarded(card);
        }
        else
        {
            if (!accepted) CommonUtil.ShowToast(reply.message);
            if (declaration.isdeclared) declaration.finishno();
            if (card is not null) cards.MoveCardBack(card);
            if (IsInPlay) Fetch();
        }
    }

    void Discarded(Card card)
    {
        pileLock.Lock();
        AudioManager.Instance.PlayCardFlipSound();
        cards.Discard(card);
    }

    void Fold()
    {
        view.FoldDialog.Close();
        connection.API_CALL_pack_game(cardswithme());
    }
}
