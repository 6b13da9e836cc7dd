using Ulvanta.Tables.TeenPatti.View;

namespace Ulvanta.Tables.TeenPatti;

/// <summary>The table's short animations: the deal, a coin for every move, and the pot going to the winner.</summary>
sealed class TableMotion
{
    const float MoveDuration = 1.0f;
    const float DelayBetweenCards = 1.0f;
    const float CoinSeconds = 0.5f;
    const float CoinSize = 40;

    readonly List<Node> coinslist = [];
    readonly Dictionary<Node, Vector2> landings = [];
    readonly TeenPattiView view;

    public TableMotion(TeenPattiView view)
    {
        this.view = view;

        // When the window turns, the pot moves: the coins in it, and those on their way, lie where it now stands.
        view.CoinsMoved += moved =>
        {
            if (moved == Vector2.Zero) return;
            foreach (var coin in coinslist)
            {
                coin.StopAll();
                (coin.Position, coin.Scale) = (landings[coin] + moved, 1);
                landings[coin] = coin.Position;
            }
        };
    }

    /// <summary>Deals three cards to every seat in the game, from the shoe, one card at a time.</summary>
    public async Task Deal(IReadOnlyList<PlayerPlace> seats)
    {
        for (var round = 0; round < 3; round++)
        {
            foreach (var seat in seats)
            {
                var target = seat.Cards[round];
                var card = view.Coins.Add(new CardView(width: PlayerPlace.CardWidth).CenteredAt(view.Shoe));
                AudioManager.Instance.PlayCardFlipSound();
                _ = card.MoveTo(target.CenterIn(view.Coins) - card.Size / 2, MoveDuration).Then(() =>
                {
                    card.Destroy();
                    target.Show();
                });
                await view.Coins.Wait(DelayBetweenCards);
            }
        }
    }

    /// <summary>
    /// A coin with the move's amount flies from the seat into the pot; the player's own lands smaller. Only the coin shrinks:
    /// its amount stays readable.
    /// </summary>
    public void Coin(Vector2 from, string amount, bool isOwn, Random chance)
    {
        AudioManager.Instance.PlayCoinDrop();
        var face = new Picture(Chips.Coin) { Scale = isOwn ? 0.75f : 1f }.Sized(CoinSize);
        var coin = new Node(face, new Label(Money.Plain(Money.Parse(amount)), Texts.Small.Sized(14).In(Theme.Ink))
        {
            Align = Align.Center,
        }.Sized(CoinSize))
        { Interactive = false }.Sized(CoinSize);
        coinslist.Add(view.Coins.Add(coin.CenteredAt(from)));
        coin.Scale = 0;
        var landing = view.Pot + new Vector2(chance.Next(-90, 90), chance.Next(-40, 40));
        landings[coin] = landing - coin.Size / 2;
        coin.MoveTo(landings[coin], CoinSeconds);
        coin.ScaleTo(1, CoinSeconds);
    }

    /// <summary>The coins on the table go to the winner, and are gone.</summary>
    public async Task Collect(Vector2 winner)
    {
        if (coinslist.Count == 0) return;
        AudioManager.Instance.PlayMultipleCoinDrop();
        foreach (var coin in coinslist) _ = coin.MoveTo(winner - coin.Size / 2, 1).Then(coin.Destroy);
        await view.Coins.Wait(1);
        coinslist.Clear();
        landings.Clear();
    }

    public void ClearCoins()
    {
        foreach (var coin in coinslist) coin.Destroy();
        coinslist.Clear();
        landings.Clear();
    }
}
