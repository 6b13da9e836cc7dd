namespace Ulvanta.Roulette.Common;

/// <summary>
/// The coins that lie on the cloth's spots when the table turns stay on their spots: each keeps its place on the spot's landing
/// as the spots take their new places and shapes. Coins and spots share the view's units.
/// </summary>
static class CoinsOnTurn
{
    public static void Follow(TableCoins coins, IEnumerable<BetSpot> spots, Action arrange)
    {
        BetSpot[] all = [.. spots];
        List<(Node Coin, BetSpot Spot, Vector2 Share)> lying = [];
        foreach (var coin in coins.Children.Where(coin => coin.Visible))
        {
            if (all.FirstOrDefault(spot => BoxOf(spot).Contains(coin.Position.X, coin.Position.Y)) is { } spot)
            {
                var landing = Landing(spot);
                lying.Add((coin, spot, new((coin.Position.X - landing.Left) / Math.Max(1, landing.Width), (coin.Position.Y - landing.Top) / Math.Max(1, landing.Height))));
            }
        }

        arrange();

        // A spot's landing follows its size, which its next layout gives it.
        coins.After(0, () =>
        {
            foreach (var (coin, spot, share) in lying.Where(lies => lies.Coin.Visible))
            {
                var landing = Landing(spot);
                coin.StopAll();
                coin.Scale = 1;
                coin.CenteredAt(landing.Left + Math.Clamp(share.X, 0, 1) * landing.Width, landing.Top + Math.Clamp(share.Y, 0, 1) * landing.Height);
            }
        });
    }

    static SKRect BoxOf(BetSpot spot) => SKRect.Create(spot.Position.X, spot.Position.Y, spot.Width ?? 0, spot.Height ?? 0);

    static SKRect Landing(BetSpot spot)
    {
        var landing = spot.Landing;
        landing.Offset(spot.Position.X, spot.Position.Y);
        return landing;
    }
}
