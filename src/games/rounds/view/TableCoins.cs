namespace Ulvanta.Games.Rounds;

/// <summary>The layer in which coins lie and fly: onto the spots while a round is open, and off them when it is settled.</summary>
public sealed class TableCoins : Node
{
    public const float Diameter = 36;

    /// <summary>More simulated coins than any round of ordinary length collects.</summary>
    public const int Most = 300;

    const float ThrownScale = 0.4f / 0.3f;
    const int MostToPlayer = 10;
    const float HomeLegSeconds = 0.7f;

    /// <summary>About as many coins as a busy round shows at once: made with the table, not one by one in play.</summary>
    const int Prepared = 100;

    readonly BettingTableView table;
    readonly ObjectPoolUtil<Picture> pool;

    /// <summary>
    /// Where each coin on a spot lies, as a share of the spot's landing across and down, so that it can follow the spot when
    /// the window turns, even to another size.
    /// </summary>
    readonly Dictionary<Picture, (BetSpot Spot, Vector2 Share)> lying = [];

    public TableCoins(BettingTableView table)
    {
        this.table = table;
        pool = new ObjectPoolUtil<Picture>(this, () => new Picture().Sized(Diameter)).InitializePool(Prepared);

        Prepare(Diameter);
    }

    /// <summary>Paints the coins ahead at a width at which they will lie, thrown and settled, so that no throw paints one.</summary>
    public void Prepare(float diameter)
    {
        // Thrown, a coin is drawn larger before it settles.
        var coins = table.Rack.Values.Select(Chips.For).ToList();
        Stage.Prepare(coins, new Vector2(diameter), zoom: ThrownScale);
        Stage.Prepare(coins, new Vector2(diameter));
    }

    public Picture Throw(Round round, decimal value, Node from, BetSpot onto)
    {
        var coin = pool.GetObject().Sized(onto.CoinDiameter).CenteredAt(from.CenterIn(this));
        (coin.Sprite, coin.Scale, coin.Opacity) = (Chips.For(value), ThrownScale, 1);
        round.Coins.Add(coin);
        AudioManager.Instance.PlayCoinDrop();
        var share = RandomShare();
        lying[coin] = (onto, share);
        coin.TossTo(Landing(onto, share), height: 24, 0.8f).Eased(Ease.OutCubic);
        coin.ScaleTo(1, 0.2f).Delayed(0.8f);
        return coin;
    }

    /// <summary>Puts every coin that lies on a spot, or is on its way there, where that spot now is: the spots move when the window turns.</summary>
    public void Settle()
    {
        foreach (var (coin, (spot, share)) in lying)
        {
            coin.StopAll();
            (coin.Scale, coin.Opacity) = (1, 1);
            coin.Sized(spot.CoinDiameter).CenteredAt(Landing(spot, share));
        }
    }

    /// <summary>A refused bet's coin goes home.</summary>
    public void TakeBack(Round round, Picture coin, Node home)
    {
        if (round.Coins.Remove(coin))
        {
            lying.Remove(coin);
            coin.MoveTo(home.CenterIn(this), 0.3f).Then(() => Return(coin));
        }
    }

    /// <summary>Takes away whatever is left of a round's coins, even in flight.</summary>
    public void Remove(Round round)
    {
        round.Coins.ForEach(Return);
        round.Coins.Clear();
    }

    /// <summary>Takes them away gently, wherever they are.</summary>
    public async Task FadeOut(Round round, float seconds)
    {
        round.Coins.ForEach(coin => coin.FadeTo(0, seconds));
        await this.Wait(seconds);
        Remove(round);
    }

    /// <summary>Thins the coins by a third, then sends them to the first stop, the winning spot and the seats. Ends when all are home.</summary>
    public Task MoveAllCoinsIntoTop(Round round, Node firstStop, BetSpot? winner, bool playerWon)
    {
        for (var i = 0; i < round.Coins.Count / 2; i++)
        {
            Return(round.Coins[i]);
            round.Coins.RemoveAt(i);
        }

        if (round.Coins.Count > 0)
        {
            this.After(0.6f, AudioManager.Instance.PlayMultipleCoinDrop);
            this.After(1.2f, AudioManager.Instance.PlayMultipleCoinDrop);
        }

        return PayOut(round, firstStop, winner, playerWon, firstLeg: () => 0.6f, secondLeg: 0.6f);
    }

    /// <summary>The same way for every coin, each at its own pace. Without a winning spot they wait at the first stop.</summary>
    public Task CoinAnim(Round round, Node firstStop, BetSpot? winner, bool playerWon) =>
        PayOut(round, firstStop, winner, playerWon, firstLeg: () => 0.5f + 0.4f * Stage.Random.NextSingle(), secondLeg: 0.7f);

    Vector2 GetRandomPositionInCollider(BetSpot spot) => Landing(spot, RandomShare());

    Vector2 RandomShare() => new(Stage.Random.NextSingle(), Stage.Random.NextSingle());

    Vector2 Landing(BetSpot spot, Vector2 share)
    {
        var area = spot.Landing;
        return spot.PointIn(this, new Vector2(area.Left + area.Width * share.X, area.Top + area.Height * share.Y));
    }

    /// <summary>
    /// Each coin's three legs are one tween, made at the start: hundreds of coins that each began a new leg would all
    /// allocate in the same frame.
    /// </summary>
    Task PayOut(Round round, Node firstStop, BetSpot? winner, bool playerWon, Func<float> firstLeg, float secondLeg)
    {
        var gathering = firstStop.CenterIn(this);
        return Task.WhenAll(round.Coins.ToList().Select((coin, index) =>
        {
            lying.Remove(coin);
            var spot = winner is null ? gathering : GetRandomPositionInCollider(winner);
            var home = (playerWon && index < MostToPlayer ? table.Player : table.RandomSeat()).CenterIn(this);
            var legs = (First: firstLeg(), Second: secondLeg, Third: HomeLegSeconds);
            var seconds = legs.First + legs.Second + legs.Third;
            return coin.Travel((from, t) => Along(from, gathering, spot, home, legs, t * seconds), seconds).Then(() =>
            {
                round.Coins.Remove(coin);
                Return(coin);
            }).Task;
        }));
    }

    /// <summary>Where a paid-out coin is, so many seconds into its trip. Each leg slows as it ends, like a single move.</summary>
    static Vector2 Along(Vector2 from, Vector2 gathering, Vector2 spot, Vector2 home, (float First, float Second, float Third) legs, float seconds)
    {
        if (seconds < legs.First)
        {
            return Vector2.Lerp(from, gathering, Ease.OutQuad.At(seconds / legs.First));
        }

        seconds -= legs.First;
        return seconds < legs.Second
            ? Vector2.Lerp(gathering, spot, Ease.OutQuad.At(seconds / legs.Second))
            : Vector2.Lerp(spot, home, Ease.OutQuad.At(Math.Min(1, (seconds - legs.Second) / legs.Third)));
    }

    void Return(Picture coin)
    {
        lying.Remove(coin);
        coin.StopAll();
        pool.ReturnObject(coin);
    }
}
