/*
 * Provokes a refused bet on an open Dragon Tiger table and compares window bounds, so that the
 * toast overlaps neither a visible card, the dial nor the chip rack.
 */
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Betting;

public sealed class ToastPlacementTests : IDisposable
{
    const string Refusal = "This round has closed its bets already. Please wait for the next round to open.";

    readonly Player player = Player.At("DragonTiger", wallet: 5000);

    public void Dispose() => player.Dispose();

    RoundBettingGame Table => (RoundBettingGame)player.Stage.Scene!;

    [Fact]
    public void A_refusal_during_the_countdown_covers_neither_the_count_the_cards_nor_the_chips()
    {
        player.Network.Http.Reply("place_bet", new { code = 402, message = Refusal });
        // Betting must be open, or the tap would not reach the scripted 402 whose message becomes
        // the toast.
        player.Until(() => Table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 30);
        player.Tap("Dragon");
        player.Sees(Refusal);

        var toast = player.Find<Label>("Toast").WindowBounds();
        // Hidden cards are left out, since a toast over them covers nothing the player can see.
        var cards = player.Stage.Scene!.Subtree().OfType<CardView>().Where(card => card.IsShown);
        foreach (var kept in cards.Concat<Node>([Table.View.Dial, Table.View.Rack]))
        {
            Assert.False(toast.IntersectsWith(kept.WindowBounds()), $"The toast at {toast} covers {kept.GetType().Name} at {kept.WindowBounds()}");
        }
    }
}
