using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Play;

/// <summary>The hand and its picture, kept in step: the groups, the raised cards, the meld labels and the ticks.</summary>
sealed class HeldCards(TableView view, MeldRules rules)
{
    const int LargestGroupByButton = 4;

    readonly List<Card> uplist = [];

    /// <summary>Raised whenever the groups or the raised cards have changed.</summary>
    public event Action? Changed;

    public Hand Hand { get; } = new();

    public int wildcardrank { get; set; }

    /// <summary>The labels wait until the deal has been seen.</summary>
    public bool IsJudged { get; set; }

    /// <summary>In the order in which they were raised.</summary>
    public IReadOnlyList<Card> Raised => uplist;

    public bool OffersGroup { get; private set; }

    public HandVerdict Verdict => rules.Check(Hand, wildcardrank);

    /// <summary>Whether the groups would win as they stand once this card is gone.</summary>
    public bool WinsWithout(Card spare) => rules
        .Check(Hand.Groups.Select(group => group.Where(card => card != spare).ToList()), wildcardrank).isvaliddeclare;

    public void Toggle(Card card)
    {
        var lowered = uplist.Remove(card);
        if (!lowered) uplist.Add(card);
        OffersGroup = uplist.Count > 1 && (lowered || uplist.Count <= LargestGroupByButton);
        view.Hand.ShowRaised(uplist);
        Changed?.Invoke();
    }

    public void clickedgroupbutton()
    {
        if (!Hand.Group(uplist)) view.Prompt.Warn("You already have 6 groups");
        CheckAfterEveryMove();
    }

    /// <summary>Lowers every card, lets each glide to its place, and judges the groups afresh.</summary>
    public void CheckAfterEveryMove()
    {
        uplist.Clear();
        OffersGroup = false;
        view.Hand.Arrange(Hand.Groups, wildcardrank);
        var verdict = IsJudged && Hand.Count > 0 ? Verdict : null;
        view.Hand.ShowMelds(verdict);
        view.Ticks.ShowVerdict(verdict);
        Changed?.Invoke();
    }

    /// <summary>Takes a card that lies elsewhere on the table back to its place, or to the end if it has none any more.</summary>
    public void MoveCardBack(Card card)
    {
        if (!Hand.Contains(card)) Hand.Append(card);
        view.Hand.Recall(card);
        CheckAfterEveryMove();
    }

    /// <summary>The card leaves the hand for good, and becomes the top of the open pile.</summary>
    public void Discard(Card card)
    {
        Hand.Remove(card);
        view.Hand.Discard(card);
        CheckAfterEveryMove();
    }

    public void Clear()
    {
        Hand.Clear();
        (wildcardrank, IsJudged) = (0, false);
        view.Hand.Reset();
        CheckAfterEveryMove();
    }
}
