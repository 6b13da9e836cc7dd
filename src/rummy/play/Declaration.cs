using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Table;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Play;

/// <summary>The way from a card on the finish desk to the declaration: confirm, discard that card, then declare the other 13.</summary>
sealed class Declaration
{
    readonly TableView view;
    readonly RummyConnection connection;
    readonly HeldCards cards;
    readonly Func<int> secondsLeft;

    /// <param name="secondsLeft">The seconds on the player's own ring.</param>
    public Declaration(TableView view, RummyConnection connection, HeldCards cards, Func<int> secondsLeft)
    {
        (this.view, this.connection, this.cards, this.secondsLeft) = (view, connection, cards, secondsLeft);
        view.declaredialogue.Yes.OnTap(Finishyes);
        view.declaredialogue.Declined += finishno;
    }

    DeclarationRules Rules => connection.Declaring;

    /// <summary>The card on the desk, for as long as it is still the player's.</summary>
    public Card? finishdeskcard { get; private set; }

    /// <summary>Its "drop-card" is on the way.</summary>
    public bool isdeclared { get; private set; }

    public void Offer(Card card)
    {
        finishdeskcard = card;
        cards.Hand.Remove(card);
        if (Rules.MayPutDown(secondsLeft()) && (!Rules.JudgesOnDesk || cards.Verdict.isvaliddeclare))
        {
            view.Hand.Lay(card, Pile.Finish);
            cards.CheckAfterEveryMove();
            view.declaredialogue.Open();
            return;
        }

        if (Rules.MayPutDown(secondsLeft()) && Rules.MayDraw(secondsLeft())) CommonUtil.ShowToast("Invalid Declaration");
        finishno();
    }

    /// <summary>Withdraws the declaration: the card comes back as a group of its own.</summary>
    public void finishno()
    {
        var card = finishdeskcard;
        Reset();
        if (card is not null) cards.MoveCardBack(card);
    }

    /// <summary>The server has taken the finishing card, which stays on the desk.</summary>
    public void Complete()
    {
        if (finishdeskcard is { } card) view.Hand.Abandon(card);
        Reset();
        var verdict = cards.Verdict;
        if (verdict.isvaliddeclare) connection.API_CALL_declare(verdict.ToJson());
        else if (Rules.SendsWrongDeclaration) connection.API_CALL_Wrongdeclare(verdict.ToJson());
        else CommonUtil.ShowToast(DeclarationRules.Withdrawn);
        cards.CheckAfterEveryMove();
    }

    public void Reset()
    {
        (finishdeskcard, isdeclared) = (null, false);
        view.declaredialogue.Close();
    }

    void Finishyes()
    {
        if (finishdeskcard is not { } card || isdeclared || !Rules.MayConfirm(secondsLeft())) return;

        // Where the desk took any card, the confirmation is where the groups are judged.
        if (!Rules.JudgesOnDesk && cards.Verdict.numofmatchcards != Hand.Size) CommonUtil.ShowToast(DeclarationRules.WrongDeclare);
        else if (card.IsPrintedJoker) CommonUtil.ShowToast(Rules.JokerRefusal);
        else isdeclared = connection.API_CALL_drop_card(card.Wire, cards.Verdict.ToJson());

        if (!isdeclared)
        {
            finishno();
            return;
        }

        view.declaredialogue.Close();
        cards.CheckAfterEveryMove();
    }
}
