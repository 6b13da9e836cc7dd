using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.View;

namespace Ulvanta.Tests.Rummy;

public sealed class PilesViewTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Every_card_dealt_to_a_seat_sets_out_whole_and_face_down_and_none_stays_behind()
    {
        var piles = new PilesView { Visible = true };
        var seat = new Node().Sized(20).At(100, 100);
        player.Show(piles.Fill(), seat);
        var flights = piles.Children[^1];

        // The open pile's card turns face down and fades on its way, and the same cards are sent again.
        piles.ShowOpenCard("rp5", 0);
        player.Step();
        piles.Give(Pile.Open, seat);
        player.Wait(1);

        // A new game can begin while a deal is still going round.
        piles.DealTo([seat]);
        player.Wait(0.3f);
        piles.Reset();
        piles.Visible = true;
        piles.DealTo([seat]);

        var (launched, flying) = (0, new HashSet<Node>());
        for (var frame = 0; frame < 120; frame++)
        {
            player.Step();
            foreach (var card in flights.Children.OfType<CardView>().Where(flying.Add))
            {
                launched++;
                Assert.Equal((CardArt.Back, 1f, 1f), (card.Sprite, card.Opacity, card.Scale));
            }

            flying.IntersectWith(flights.Children);
        }

        Assert.Equal(10, launched);
        Assert.Empty(flights.Children);
    }
}
