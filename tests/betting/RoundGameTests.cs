using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Betting;

/// <summary>What one game must put on the wire, written out apart from the game's own table so that each checks the other.</summary>
/// <param name="Emit">The event and JSON argument sent on connecting, if any.</param>
/// <param name="Codes">Each spot's name and bet code. Rounds are won and lost on the first.</param>
public sealed record GameOnTheWire(
    string Scene, string Namespace, (string Event, string Json)? Emit, string PlaceBet, BodyKind Body, string Result, params (string Spot, int Code)[] Codes);

/// <summary>What every round game must do. A game's test class derives from this one and adds what is its own.</summary>
public abstract class RoundGameTests(GameOnTheWire wire) : IDisposable
{
    protected Player Player { get; } = Player.At(wire.Scene, wallet: 5000);

    protected RoundBettingGame Table => (RoundBettingGame)Player.Stage.Scene!;

    protected Ulvanta.Server.Betting.ForcedOutcomes Outcomes => Player.World.Server.Outcomes;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Won_lost_and_unbet_rounds_leave_the_shown_wallet_equal_to_the_ledger()
    {
        var (spot, code) = wire.Codes[0];
        Outcomes.Win(wire.Namespace, code);
        Outcomes.Lose(wire.Namespace, code);

        PlayRound(spot);
        Assert.True(Player.Ledger > 5000);
        Assert.Single(Player.Toasts, toast => toast.EndsWith($"ongratulation!! You Won {Money.Plain(Player.Ledger - 4900)}"));

        var before = Player.Ledger;
        PlayRound(spot);
        Assert.Equal(before - 100, Player.Ledger);
        Assert.Single(Player.Toasts, "Better Luck Next Time, You Lost 100");

        Player.Toasts.Clear();
        PlayRound();
        Assert.DoesNotContain(Player.Toasts, toast => toast.Contains("You "));
    }

    [Fact]
    public void It_speaks_its_own_namespace_paths_and_codes()
    {
        AwaitBetting();
        var round = Table.Round!.Id;
        foreach (var (spot, _) in wire.Codes)
        {
            Player.Tap(spot);
        }

        AwaitResult();

        var bets = Player.Network.Http.To("place_bet");
        Assert.Equal(wire.Codes.Length, Table.View.Spots.Count);
        Assert.Equal(wire.Codes.Select(spot => $"{spot.Code}"), bets.Select(bet => bet["bet"]));
        Assert.All(bets, bet =>
        {
            Assert.Equal((wire.PlaceBet, wire.Body, World.ApiToken), (bet.Path, bet.Kind, bet.Token));
            Assert.Equal(["user_id", "token", "game_id", "bet", "amount"], bet.Fields.Keys);
            Assert.Equal((round, "10"), (bet["game_id"], bet["amount"]));
        });
        Assert.Equal([(wire.Result, BodyKind.Multipart, round)], Player.Network.Http.To("get_result").Select(ask => (ask.Path, ask.Kind, ask["game_id"])).Distinct());
        Assert.Equal([wire.Namespace], Player.Network.Sockets.Attempts);
        Assert.Equal(wire.Emit is { } emit ? [emit] : [], Player.Network.Sockets.Emitted.Select(sent => (sent.Name, sent.Json)).Distinct());
    }

    [Theory]
    [InlineData("joined during a result")]
    [InlineData("cut off over the close")]
    [InlineData("back from minimised")]
    public void The_next_round_is_right_after(string mishap)
    {
        var (spot, code) = wire.Codes[0];
        Outcomes.Win(wire.Namespace, code);
        Outcomes.Win(wire.Namespace, code);
        AwaitBetting();
        var first = Table.Round!.Id;
        Player.Tap(spot);
        Player.Wait(1);

        if (mishap == "joined during a result")
        {
            // Another player keeps the table going meanwhile.
            Player.World.At(wire.Scene);
            Player.Until(() => Table.IsShowingResult, within: 40);
            Player.Open(wire.Scene);
        }
        else if (mishap == "cut off over the close")
        {
            var other = (RoundBettingGame)Player.World.At(wire.Scene).Stage.Scene!;
            Player.Network.Down = true;
            Player.Until(() => Table.View.Reconnecting.IsShown);
            Player.Until(() => other.Round is { } round && round.Id != first, within: 60);
            Player.Network.Down = false;
        }
        else
        {
            Player.Stage.ReturnToForeground();
        }

        Player.Until(() => Table.Round is { Data.IsOpen: true } round && round.Id != first, within: 60);
        Player.Wait(0.5f);
        Assert.Equal(0, Table.View.Spots[code].Own);
        Player.Toasts.Clear();
        PlayRound(spot);
        Assert.Single(Player.Toasts, toast => toast.Contains("You Won"));
    }

    [Fact]
    public void The_way_out_leads_to_the_lobby()
    {
        AwaitBetting();
        Player.Tap("Back");

        Player.Reaches(SceneKeys.Lobby);
    }

    [Fact]
    public void A_turn_of_the_window_keeps_the_round_the_stakes_and_every_coin_on_a_spot()
    {
        var (name, code) = wire.Codes[0];
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap(name);
        Player.Until(() => Table.View.Spots[code].Own == 100);
        var round = Table.Round!;

        foreach (var (width, height) in ((int, int)[])[(720, 1280), (1280, 720), (720, 1280)])
        {
            var coins = round.Coins.ToList();
            Player.Resize(width, height);

            Assert.Same(round, Table.Round);
            Assert.Equal(100, Table.View.Spots[code].Own);
            var spots = Table.View.Spots.Values.Select(spot => spot.WindowBounds()).ToList();
            Assert.All(coins.Where(round.Coins.Contains), coin =>
            {
                var box = coin.WindowBounds();
                Assert.Contains(spots, spot => spot.Contains(box.MidX, box.MidY));
            });

            // Every spot in the window, and a tap at its middle finds it: a cloth in perspective turns its spots, and a split
            // lies over the numbers it joins, so the question goes to the pointer rather than to boxes on the screen.
            Assert.All(spots, spot => Assert.True(SKRect.Create(width, height).Contains(spot), $"{spot} lies outside the window."));
            Assert.All(Table.View.Spots.Values, spot =>
            {
                var found = Player.Stage.Input.NodeAt(spot.ToWindow(spot.Size / 2));
                Assert.True(found?.IsWithin(spot) == true, $"A tap on {spot.Name} finds {found?.Name}.");
            });
        }

        Player.Tap(name);
        Player.Until(() => Table.View.Spots[code].Own == 200);
    }

    /// <summary>Waits for a win to be told, and returns the words on its plaque and the pictures that it shows.</summary>
    protected (List<string> Texts, List<Sprite> Pictures) AwaitWinPlaque()
    {
        var plaque = Player.Find<Celebration>(within: 60);
        Player.Wait(0.4f);
        var shown = plaque.Subtree().Where(node => node.IsShown).ToList();
        return ([.. shown.OfType<Label>().Select(label => label.Text).Where(text => text != "")], [.. shown.OfType<Picture>().Select(picture => picture.Sprite).OfType<Sprite>()]);
    }

    /// <summary>The names of the spots that light up next.</summary>
    protected string[] AwaitWinners()
    {
        Player.Until(() => Table.View.Spots.Values.Any(spot => spot.IsLit), within: 40);
        return [.. Table.View.Spots.Values.Where(spot => spot.IsLit).OrderBy(spot => spot.Code).Select(spot => spot.Name)];
    }

    protected void AwaitBetting() => Player.Until(() => Table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 30);

    /// <summary>Waits for the round's close and for the end of its reveal, which must come before the next round's.</summary>
    protected void AwaitResult()
    {
        Player.Until(() => Table.IsShowingResult, within: 40);
        var round = Table.Round;
        Player.Until(() => !Table.IsShowingResult, within: 30);
        Assert.Same(round, Table.Round);
    }

    /// <summary>Waits for a reveal to light its winning spot, which must be the only one.</summary>
    protected BetSpot AwaitLitSpot()
    {
        Player.Until(() => Table.View.Spots.Values.Any(spot => spot.IsLit), within: 50);
        return Assert.Single(Table.View.Spots.Values, spot => spot.IsLit);
    }

    /// <summary>Stakes 100 on the spot, if one is named, and sits the round out.</summary>
    protected void PlayRound(string? spot = null)
    {
        AwaitBetting();
        if (spot is not null)
        {
            Player.Tap("Chip 100");
            Player.Tap(spot);
            Player.Until(() => Player.Find<BetSpot>(spot).Own == 100);
        }

        AwaitResult();
        Player.Wait(0.2f);
        Player.Sees(Money.Format(Player.Ledger), within: 0);
        Assert.DoesNotContain(Table.View.Coins.Children, coin => coin.Visible);
    }
}
