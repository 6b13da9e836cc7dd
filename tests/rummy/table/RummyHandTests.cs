/*
 * Exercises the player's own hand during a turn: raising, grouping and dragging cards, and the
 * moves that the client or the server turns down. Most tests start from OnTurn, which seats a
 * player with a stacked deal and waits for the turn, so the 13 cards and the next draw are known.
 * Groups() gives the hand as text with bars between groups, which pins both the grouping and the
 * order. A move stopped by the client must also leave the sent-message counts unchanged.
 */
using Ulvanta.Rummy.View;
using Ulvanta.Server.Rummy.Rules;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tests.Rummy;

/// <summary>Handling the cards: grouping, dragging, and the moves that are turned down.</summary>
public sealed class RummyHandTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Cards_are_regrouped_by_button_and_by_drag_into_at_most_six_groups()
    {
        var player = OnTurn(Wire.SlowGame);
        string[] raised = ["rsk", "rpk", "bp5", "bp8", "bl2"];
        Array.ForEach(raised, card => player.Tap(card));
        Assert.False(player.CanTap("Group"));
        // A second tap lowers a raised card. With bp5, bp8 and bl2 down again, rsk and rpk remain
        // and Group is offered.
        Array.ForEach(raised[2..], card => player.Tap(card));
        player.Tap("Group");
        player.Drags("bpq", "bl2");
        player.DragsToNewGroup("rp7");
        const string Six = "rpj | bl2 bpq bl4 bl10 blq | rs3 rs6 | bp5 bp8 | rsk rpk | rp7";
        Assert.Equal(Six, player.Groups());

        player.Tap("rs3");
        player.Tap("rs6");
        player.Tap("Group");
        player.Sees("You already have 6 groups");
        player.Draws();
        // With six groups in place the drawn card joins the last one instead of opening a seventh.
        Assert.Equal(Six + " bla", player.Groups());
    }

    [Fact]
    public void A_carried_card_sticks_to_the_pointer_and_no_card_ever_jumps()
    {
        var player = OnTurn(Wire.SlowGame);
        var card = player.Find<HandCard>("rs6");
        var (grip, home) = (player.Reach(card), card.Position);
        var seen = player.All<HandCard>().ToDictionary(each => each, each => each.Position);
        var longestStep = 0f;
        // Measures how far each card moves between two updates. A card seen for the first time is
        // compared with itself, so appearing counts as a step of 0.
        player.Stage.Updated += _ => player.All<HandCard>().ForEach(each =>
        {
            longestStep = Math.Max(longestStep, Vector2.Distance(each.Position, seen.GetValueOrDefault(each, each.Position)));
            seen[each] = each.Position;
        });

        player.Drag(grip, grip + new Vector2(-300, -180), release: false);
        player.Stage.Input.PointerMove(grip + new Vector2(-310, -170));
        // The card has moved by exactly the pointer's offset from the grip, so it follows without
        // lag.
        Assert.True(Vector2.Distance(home + new Vector2(-310, -170), card.Position) < 0.01f);
        player.Stage.Input.PointerUp(grip + new Vector2(-310, -170));
        player.Wait(0.6f);
        Assert.Equal(home, card.Position);

        player.Tap("rp7");
        player.Tap("rpj");
        player.Tap("Group");
        player.Draws();
        player.Tap("rpk");
        player.Tap("Discard");
        player.Wait(1);
        // The lower bound proves that movement was recorded at all, and the upper one that cards
        // glide through grouping, drawing and discarding.
        Assert.InRange(longestStep, 1, 100);
    }

    [Fact]
    public void Moves_out_of_order_are_explained_and_never_sent()
    {
        var player = OnTurn(Wire.SlowGame with { Open = "BL9" });
        player.Tap(OpenPile);
        Assert.Contains("You cannot pick joker card", player.Toasts);
        player.Drags("rp7", OpenPile);
        player.Sees("You have 13 cards, please draw a card to discard.");
        player.Drags("rpj", FinishDesk);
        player.Sees("then Finsish the game.");

        // Two quick taps must make one draw, hence the single get-card in the final count.
        player.DoubleTap(ClosedPile);
        player.Wait(2.5f);
        player.Tap(ClosedPile);
        player.Sees("You already have 14 cards");
        player.Drags("bla", FinishDesk);
        Assert.Contains("Invalid Declaration", player.Toasts);
        Assert.Equal(Wire.Dealt + " | bla", player.Groups());

        player.Drags("bla", OpenPile);
        // By now the discard has passed the turn on, so the next tap is answered with a message
        // and nothing is sent.
        player.Wait(2.7f);
        player.Tap(ClosedPile);
        player.Sees("Please Wait For Your Chaal");
        Assert.Equal((1, 0, 1), (player.Sent("get-card"), player.Sent("get-drop-card"), player.Sent("drop-card")));
    }

    [Fact]
    public void The_last_seconds_of_a_turn_allow_no_draw()
    {
        var player = OnTurn(Wire.SlowGame);
        // At 2 seconds left it is still the player's turn, but the tap on the pile must send
        // nothing.
        player.Until(() => player.Find<SeatsView>().All[0].Timer.SecondsLeft == 2, within: 30);
        player.Tap(ClosedPile);
        Assert.Equal(0, player.Sent("get-card"));
    }

    [Fact]
    public void A_printed_joker_cannot_finish()
    {
        var player = OnTurn(StackedDeal.FirstPlayerWins with { Draws = "JKR1" });
        player.Draws();
        player.Drags("jkr1", FinishDesk);
        player.Tap("Declare");
        Assert.Contains("Cannot Declare with Joker", player.Toasts);
        Assert.Equal((14, 0), (player.Cards().Count, player.Sent("drop-card")));
    }

    [Theory]
    [InlineData(FinishDesk)]
    [InlineData(OpenPile)]
    public void A_refused_card_comes_back_and_can_be_played_again(string pile)
    {
        var player = OnTurn(StackedDeal.FirstPlayerWins);
        player.Draws();
        var token = Configuration.GetToken();
        // A stale token makes the server refuse the discard. The good one is put back before the
        // second try.
        Configuration.Store.Set("token", "stale");
        Play();
        player.Until(() => player.Toasts.Count > 0);
        Configuration.Store.Set("token", token);
        Assert.EndsWith("| bpk", player.Groups());

        Play();
        player.Wait(0.5f);
        // Both tries reached the server: one refused, one accepted, and the hand went from 14 to
        // 13 once.
        Assert.Equal((13, 2), (player.Cards().Count, player.Sent("drop-card")));

        void Play()
        {
            player.Drags("bpk", pile);
            if (pile == FinishDesk) player.Tap("Declare");
        }
    }

    Player OnTurn(StackedDeal deal)
    {
        var player = world.AtRummy(deal);
        player.WaitsForTurn();
        return player;
    }
}
