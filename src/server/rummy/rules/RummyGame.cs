namespace Ulvanta.Server.Rummy.Rules;

enum Phase
{
    Playing,

    /// <summary>The turn holder has put a card on the finish desk, and the declaration is on its way.</summary>
    Finishing,

    /// <summary>Somebody has won, and the others show their hands.</summary>
    Showing,
    Over,
}

sealed record Draw(long PlayerId, RummyCard Card, bool FromOpenPile);

/// <summary>One game from the deal to the scores. It knows no clock, money or network, and a refused move changes nothing.</summary>
sealed class RummyGame(long id, IEnumerable<long> playerIds, Deal deal, Random chance)
{
    public const int FirstDrop = 20;
    public const int LaterDrop = 40;
    public const int MostMisses = 3;

    int turn = deal.FirstTurn;

    /// <summary>A declaration arrives after its discard, so whoever discarded last may declare until the next card is drawn.</summary>
    Contestant? mayDeclare;

    public long Id => id;
    public IReadOnlyList<Contestant> Players { get; } = [.. playerIds.Zip(deal.Hands, (player, hand) => new Contestant(player, hand))];
    public Piles Piles { get; } = new(deal, chance);
    public Judge Judge { get; } = new(deal.Wild.Rank);
    public Phase Phase { get; private set; }
    public int TurnsPlayed { get; private set; }
    public Draw? LastDraw { get; private set; }
    public Contestant? Winner { get; private set; }

    public Contestant? Turn => Phase is Phase.Playing or Phase.Finishing ? Players[turn] : null;

    public Contestant? Declarer => Winner is { HasShown: true } ? Winner : null;

    public RummyCard Draw(Contestant player, bool fromOpenPile)
    {
        RequireTurn(player);
        if (player.HoldsDrawnCard)
            throw new Refusal("You already have 14 cards, Please Discard a Card");
        if (fromOpenPile && Judge.IsJoker(Piles.Open.Peek()))
            throw new Refusal("You cannot pick joker card");

        var card = fromOpenPile ? Piles.Open.Pop() : Piles.DrawClosed();
        player.Cards.Add(card);
        (player.HasEverDrawn, player.Misses, mayDeclare) = (true, 0, null);
        LastDraw = new Draw(player.Id, card, fromOpenPile);
        return card;
    }

    /// <summary>Winning groups that already leave the card out announce a declaration, and the turn waits for it.</summary>
    public void Discard(Contestant player, RummyCard card, IReadOnlyList<RummyCard[]> groups)
    {
        RequireTurn(player);
        if (!player.HoldsDrawnCard)
            throw new Refusal("You have 13 cards, please draw a card to discard.");
        if (!player.Cards.Remove(card))
            throw new Refusal("You do not hold that card");

        Piles.Open.Push(card);
        (player.Claimed, mayDeclare) = (groups, player);
        if (player.HoldsExactly(groups) && Judge.Wins(groups))
        {
            Piles.SetTopAside();
            Phase = Phase.Finishing;
        }
        else
        {
            PassTurn();
        }
    }

    /// <summary>A wrong declaration costs the full count, and the others play on.</summary>
    public bool Declare(Contestant player, IReadOnlyList<RummyCard[]> groups)
    {
        if (Turn is null || player != mayDeclare || player.Folded)
            throw new Refusal("Discard a card before you declare");
        if (!player.HoldsExactly(groups))
            throw new Refusal("These are not your cards");

        (player.Claimed, player.HasShown) = (groups, true);
        if (!Judge.Wins(groups))
        {
            Drop(player, Judge.FullCount);
            return false;
        }

        Piles.SetTopAside();
        (Winner, Phase) = (player, Phase.Showing);
        return true;
    }

    /// <summary>A loser's hand is scored as it is grouped, so the score is what the labels on screen added up to.</summary>
    public void Show(Contestant player, IReadOnlyList<RummyCard[]> groups)
    {
        if (Phase != Phase.Showing || player.Folded || player.HasShown)
            throw new Refusal("There is nothing to show");

        (player.Claimed, player.HasShown) = (groups, true);
        player.Score = Judge.Score(player.Groups);
        if (Players.All(other => other.Folded || other.HasShown))
            Phase = Phase.Over;
    }

    public void Fold(Contestant player)
    {
        RequireTurn(player);
        Quit(player);
    }

    /// <summary>Takes a player out at any moment: by folding, or by showing the hand once the game has been won.</summary>
    public void Quit(Contestant player)
    {
        if (Phase == Phase.Over || player.Folded || player.HasShown)
            return;

        if (Phase == Phase.Showing)
            Show(player, player.Claimed);
        else
            Drop(player, player.HasEverDrawn ? LaterDrop : FirstDrop);
    }

    /// <summary>Whatever the game was waiting for has not come.</summary>
    public void TimeOut()
    {
        if (Turn is not { } player)
        {
            foreach (var late in Players)
                Quit(late);
        }
        else if (Phase == Phase.Playing && ++player.Misses >= MostMisses)
        {
            Quit(player);
        }
        else
        {
            PassTurn();
        }
    }

    void Drop(Contestant player, int score)
    {
        (player.Folded, player.Score) = (true, score);
        if (player == Turn)
            PassTurn();
        if (Players.Where(other => !other.Folded).ToList() is [var last])
            (Winner, Phase) = (last, Phase.Over);
    }

    /// <summary>A card still held from the draw goes to the open pile: the client removes exactly that one without telling us.</summary>
    void PassTurn()
    {
        if (Players[turn] is { HoldsDrawnCard: true, Cards: var cards })
        {
            Piles.Open.Push(cards[^1]);
            cards.RemoveAt(cards.Count - 1);
        }

        Piles.PutFinishBack();
        (Phase, LastDraw) = (Phase.Playing, null);
        TurnsPlayed++;
        do
            turn = (turn + 1) % Players.Count;
        while (Players[turn].Folded);
    }

    void RequireTurn(Contestant player)
    {
        if (Phase != Phase.Playing || player != Turn)
            throw new Refusal("Please Wait For Your Chaal");
    }
}
