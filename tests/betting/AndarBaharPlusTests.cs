/*
 * Runs the shared round tests against Andar Bahar Plus, whose paths, events and bet codes are
 * handed to the base class, and adds the game's own rules. Its tests script the cards or the
 * server's replies, let a round play, and read the three reels, the win plaque and the requests
 * that were sent.
 */
using Ulvanta.Betting.Common;
using Ulvanta.Betting.AndarBaharPlus;

namespace Ulvanta.Tests.Betting;

/// <summary>
/// For the ranks 2 to 10 the name and the code are the same number, which the range produces; the
/// other spots are written out because their names differ from their codes.
/// </summary>
public sealed class AndarBaharPlusTests() : RoundGameTests(new GameOnTheWire(
    "AndarBaharPlus", "/ander_bahar_plus", ("ander_bahar_plus_timer", "\"ander_bahar_plus_timer\""),
    "//api/AnderBaharPlus/place_bet", BodyKind.Multipart, "//api/AnderBaharPlus/get_result",
    [
        ("Andar", 0), ("Bahar", 1), .. Enumerable.Range(2, 9).Select(rank => ($"{rank}", rank)), ("J", 11), ("Q", 12), ("K", 13), ("A", 14),
        ("Red", 15), ("Black", 16), ("Hearts", 17), ("Spades", 18), ("Diamonds", 19), ("Clubs", 20),
        ("A to 6", 21), ("Seven", 22), ("8 to K", 23),
    ]))
{
    AndarBaharPlusView View => (AndarBaharPlusView)Table.View;

    (string Main, string Andar, string Bahar) Reels => (View.MainReel.Face, View.AndarReel.Face, View.BaharReel.Face);

    [Fact]
    public void Five_spots_light_up_and_the_result_is_asked_for_and_told_once()
    {
        // The first card is the main one and the next three are dealt in turn to Andar, Bahar and
        // Andar, where BL9 matches BP9. The last card, RPA, decides the side bets and ends up on
        // the Bahar reel.
        Outcomes.Draw("/ander_bahar_plus", "BP9", "RS2", "BL4", "BL9", "RPA");
        AwaitBetting();
        Player.Tap("Diamonds");

        Assert.Equal(["Andar", "A", "Red", "Diamonds", "A to 6"], AwaitWinners());
        Assert.Equal(("BP9", "BL9", "RPA"), Reels);
        AwaitResult();
        Assert.Single(Player.Network.Http.To("get_result"));

        // The player's win came from the side bet, which the last card decided; Andar's win was not theirs.
        var (texts, pictures) = AwaitWinPlaque();
        Assert.Contains("Diamonds wins", texts);
        Assert.DoesNotContain("Andar wins", texts);
        Assert.Contains(MiniCards.Hand(["RPA"]), pictures);
        Assert.Equal(["congratulation!! You Won 38"], Player.Toasts);
        // The stake of 10 leaves 5000 first and the win of 38 is added: 4990 + 38 = 5028. The
        // result itself brings this wallet, so none is asked for.
        Assert.Equal(("38", "5028.00"), (View.WinText, Configuration.GetWallet()));
        Assert.Empty(Player.Network.Http.To("User/wallet"));

        AwaitBetting();
        Assert.Equal(("0.00", ("", "", "")), (View.WinText, Reels));
    }

    [Fact]
    public void A_main_card_that_comes_early_rolls_at_once_but_the_side_cards_wait_for_the_close()
    {
        Player.Network.Sockets.Scripted = true;
        Push("0");
        Assert.Equal(("RS5", "", ""), Reels);

        // Both messages carry all three cards and only the status differs, so the status alone
        // must hold back the side cards.
        Push("1");
        Assert.Equal(("RS5", "BL2", "BP5"), Reels);

        void Push(string status)
        {
            Player.Wait(0.1f);
            Player.Network.Sockets.Push("ander_bahar_plus_status", new
            {
                game_data = new[] { new { id = "900", status, main_card = "RS5" } },
                game_cards = new[] { new { card = "BL2" }, new { card = "BP5" } },
            });
            Player.Wait(5);
        }
    }

    [Fact]
    public void A_result_without_a_wallet_is_followed_by_a_refresh()
    {
        Outcomes.Win("/ander_bahar_plus", 0);
        // Without a result there is no wallet in the reply, and the round has to get it another
        // way. The checks are left to PlayRound.
        Player.Network.Http.Fail("get_result");
        PlayRound("Andar");
    }
}
