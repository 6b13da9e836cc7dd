using CardCode = Ulvanta.Games.Cards.CardCode;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Table;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Play;

/// <summary>The deal as the player sees it: the cards arrive, turn over and part into suits, and the wild card is shown.</summary>
sealed class DealIn(TableView view, RummyConnection connection, HeldCards cards)
{
    const float Lead = 1.2f;
    const float Beat = 0.1f;
    const float Patience = 6;
    const float RetrySeconds = 3;

    Activity? watch;
    Routine? dealing;

    public event Action? Began;

    /// <summary>The cards have come, whether or not they are all in sight yet.</summary>
    public bool HasCards => dealing is not null;

    /// <summary>The cards have been asked for; says so if they do not come, and keeps asking.</summary>
    public void Expect()
    {
        watch?.Stop();
        if (HasCards) return;
        watch = view.After(Patience, () =>
        {
            CommonUtil.ShowToast("Failed to load cards. Please try again.");
            watch = view.Every(RetrySeconds, connection.API_CALL_getCardList);
        });
    }

    public void Begin(IReadOnlyList<string> codes)
    {
        watch?.Stop();
        cards.Hand.Deal(codes);
        view.Hand.Prepare(cards.Hand.Cards);
        dealing = view.Run(Play);
    }

    public void Reset()
    {
        watch?.Stop();
        dealing?.Stop();
        dealing = null;
    }

    async Task Play()
    {
        await view.Wait(Lead);
        Began?.Invoke();
        var dealt = cards.Hand.Cards;
        for (var slot = 0; slot < dealt.Count; slot++)
        {
            AudioManager.Instance.PlayCardFlipSound();
            view.Hand.Deal(dealt[slot], slot, dealt.Count);
            await view.Wait(Beat);
        }

        cards.wildcardrank = CardCode.GetCardRank(connection.gameData.joker);
        view.Piles.ShowWildCard(connection.gameData.joker);
        view.Hand.TurnOver(dealt, Beat);
        await view.Wait(2 * Beat);
        cards.CheckAfterEveryMove();
        await view.Wait(1 - 2 * Beat);
        cards.IsJudged = true;
        cards.CheckAfterEveryMove();
    }
}
