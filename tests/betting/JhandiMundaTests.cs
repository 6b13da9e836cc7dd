/*
 * Covers the six-dice game with the shared round-game tests and two on its dice. One forces whole
 * rolls on the server and compares dice, lit spots and slots; the other pushes statuses by hand
 * with faces that no die has.
 */
using Ulvanta.Betting.JhandiMunda;

namespace Ulvanta.Tests.Betting;

public sealed class JhandiMundaTests() : RoundGameTests(new GameOnTheWire(
    "JhandiMunda", "/jhandi_munda", ("jhandi_munda_timer", "\"jhandi_munda_timer\""),
    "//api/JhandiMunda/place_bet", BodyKind.Multipart, "//api/JhandiMunda/get_result",
    ("Heart", 1), ("Spade", 2), ("Diamond", 3), ("Club", 4), ("Face", 5), ("Flag", 6)))
{
    JhandiMundaView View => (JhandiMundaView)Table.View;

    [Fact]
    public void Every_die_can_rest_on_every_symbol_in_a_slot_of_its_own()
    {
        var sixAlike = Enumerable.Range(1, 6).Select(face => Enumerable.Repeat(face, 6).ToArray());
        // A roll with repeats and missing symbols, one with each symbol once, and six where all
        // dice agree and fill every slot of one spot.
        int[][] rolls = [[1, 1, 3, 5, 5, 5], [6, 5, 4, 3, 2, 1], .. sixAlike];
        foreach (var faces in rolls)
        {
            Outcomes.Draw("/jhandi_munda", faces);
            AwaitBetting();
            Assert.DoesNotContain(View.Dice, die => die.IsShown);
            Player.Until(() => View.Spots.Values.Any(spot => spot.IsLit), within: 30);

            Assert.Equal(faces, View.Dice.Select(die => die.Cube.TopSide));
            Assert.Equal(faces.Distinct().Order(), View.Spots.Values.Where(spot => spot.IsLit).Select(spot => spot.Code));
            // The dice showing a symbol must fill its slots from the first one on, in dice order.
            // With 1 1 3 5 5 5, the spot for 5 holds the last three dice in its first three slots.
            // A gap ends the sequence early and fails.
            Assert.All(View.Spots.Values.Cast<SymbolSpot>(), spot => Assert.Equal(
                View.Dice.Where(die => die.Cube.TopSide == spot.Code),
                spot.Slots.Select(DieIn).TakeWhile(die => die is not null)));
        }
    }

    [Fact]
    public void Unknown_faces_get_no_die_and_a_repeated_close_is_announced_but_not_played_again()
    {
        Player.Network.Sockets.Scripted = true;
        foreach (var status in (string[])["0", "1", "1"])
        {
            Player.Wait(0.1f);
            Player.Network.Sockets.Push("jhandi_munda_status", new
            {
                game_data = new[] { new { id = "77", status, winning = "2" } },
                game_cards = ((string[])["7", "2", "x", "0", "6"]).Select(card => new { card }),
            });
        }

        Player.Until(() => View.Spots[2].IsLit);
        // Only "2" and "6" lie within 1 to 6, and they keep their order from the push.
        Assert.Equal([2, 6], View.Dice.Where(die => die.IsShown).Select(die => die.Cube.TopSide));

        Player.Wait(10);
        Assert.Equal(["winning: 2 , Game Id: 77", "winning: 2 , Game Id: 77"], Player.Toasts);
        Assert.Single(Player.Network.Http.To("get_result"));
    }

    /// <summary>
    /// A die counts as in the slot when their centres are less than one unit apart. Two dice in the
    /// same slot make this throw, which fails the test.
    /// </summary>
    DiceController? DieIn(Node slot) => View.Dice.SingleOrDefault(die => Vector2.Distance(die.CenterIn(View), slot.CenterIn(View)) < 1);
}
