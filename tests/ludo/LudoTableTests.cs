/*
 * Plays Ludo through its screens, as a person would, with a Player that taps, waits and looks
 * inside a simulated World. A test usually opens Ludo with a wallet, picks a mode and seats with
 * Chooses, pays a fee with PlaysFor and then plays turns. The outcome is checked in three places:
 * what is in sight, the rules in player.Game, and the preferences in Store. Tests also write to
 * Store to prepare a case, and this has to happen before the step that reads the preference.
 */
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Tests.Ludo;

public class LudoTableTests
{
    public static TheoryData<string, int> Games => new() { { "CLASSIC", 2 }, { "CLASSIC", 4 }, { "DICE", 2 }, { "DICE", 4 }, { "NUMBER", 2 }, { "NUMBER", 4 } };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_against_the_computer_ends_on_the_result_board_and_settles_the_chips_once(string mode, int seats)
    {
        // Gives each of the six tables a seed of its own: CLASSIC with 2 seats gets 14 + 7 = 21,
        // DICE with 4 gets 28 + 4 = 32.
        using var world = new World(seed: seats * 7 + mode.Length);
        var player = world.AtLudo(wallet: 1000);
        player.Chooses(mode, seats);
        player.PlaysFor(100);
        // The fee of 100 is taken and the game counted as played when it starts, not when it ends.
        Assert.Equal(("900", "1"), (Store.Get(LudoProfile.ChipsKey), Store.Get(LudoProfile.PlayedKey)));

        // Check serves as the chooser of tokens, so it sees the whole board each time the player
        // has to pick one.
        var seen = new TokensSeen(player);
        player.PlaysToTheEnd(within: 5000, choose: seen.Check);

        // Nothing is rolled, moved or started once the game has ended, whether by tokens home, by the clock or by the numbers.
        var standing = player.Game.Tokens.Select(token => token.Position).ToList();
        // Positions and scores are noted at the end and compared after 30 more seconds, long
        // enough for a stray turn to show.
        var scores = player.All<SeatPanel>().Select(panel => panel.Score).ToList();
        player.Wait(30);
        Assert.Equal(standing, player.Game.Tokens.Select(token => token.Position));
        Assert.Equal(scores, player.All<SeatPanel>().Select(panel => panel.Score));

        var end = player.Game.End!;
        if (mode == "DICE" && end.Kind != EndKind.TokensHome) player.Sees("00:00");
        // Every seat puts in 100 and row 0 is the local player. With two seats a win leaves 900 +
        // 200 = 1100 chips, a tie 900 + 100 = 1000 and a loss 900.
        var local = Results.Rows(end, "", 100 * seats)[0];
        var expected = 900 + (int)local.winAmount;
        Assert.Equal($"{expected}", Store.Get(LudoProfile.ChipsKey));
        Assert.Equal(local.winType == "win" ? "1" : "0", Store.Get(LudoProfile.WonKey));
        Assert.Equal(local.winType == "loss" ? "1" : "0", Store.Get(LudoProfile.LostKey));
        player.Sees(local.winType switch { "win" => "You win!", "tie" => "It's a tie", _ => "You lose" });
        player.Sees(Results.Verdict(end, LudoModes.Parse(mode), seat => seat == 0 ? "You" : Results.BotNames[seat - 1]), within: 5);
        // Only Classic is bound to bring tokens home, and with two seats a game may pass without a
        // capture, so the checks are relaxed there.
        Assert.True(seen.Home > 0 || mode != "CLASSIC", "no token reached home");
        Assert.True(seen.Captures > 0 || seats == 2, "no token was captured");
        Assert.DoesNotContain(player.All<DieButton>(), die => die.IsUsable);

        // Chips won are not kept: they start again from the wallet at every opening.
        player.Tap("Quit");
        player.Wait(1.5f);
        Assert.Equal("1000", Store.Get(LudoProfile.ChipsKey));
        player.Sees("1000");
    }

    /// <summary>
    /// Starts through its own button instead of a fee, which is why the chips stay at 500 and the
    /// count of games played at 0.
    /// </summary>
    [Fact]
    public void Pass_and_play_plays_every_seat_by_hand_and_moves_no_chips()
    {
        using var world = new World(seed: 3);
        var player = world.AtLudo(wallet: 500);
        player.Chooses("DICE", 2);
        player.Tap("Pass & Play");
        player.Wait(TableTiming.Countdown + 2.5f);
        player.Sees("Com.1");

        var rolledBySeat = new HashSet<int>();
        for (var taps = 0; taps < 40; taps++)
        {
            // Notes whose turn it is whenever the die can be tapped. Against the computer only
            // seat 0 would turn up here; by hand both seats must.
            if (player.All<DieButton>().FirstOrDefault(die => die.IsUsable) is { } die) rolledBySeat.Add(player.Game.Turn);
            // PlaysATurn returns false when there is nothing to do yet, so time has to be moved on
            // for walks and turn changes to finish.
            if (!player.PlaysATurn()) player.Wait(0.3f);
        }

        Assert.Equal([0, 1], rolledBySeat.Order());
        player.PlaysToTheEnd();
        Assert.Equal(("500", "0"), (Store.Get(LudoProfile.ChipsKey), Store.Get(LudoProfile.PlayedKey)));
    }

    [Fact]
    public void A_token_taps_as_soon_as_it_is_lit_and_no_tap_is_lost_before_the_table_listens()
    {
        using var world = new World(seed: 5);
        var player = world.AtLudo();
        player.Chooses("DICE", 2);
        player.PlaysFor(50);

        // Every choice is made on the very frame its tokens light up.
        var choices = 0;
        // Each pass taps or moves on a single frame, so a choice is found on the first frame that
        // shows it. The limit of 60 * 240 = 14400 passes turns a stuck table into a failure
        // instead of an endless loop.
        for (var frames = 0; choices < 3; frames++)
        {
            Assert.True(frames < 60 * 240, "the player was given no choice of token");
            var lit = player.All<TokenView>().Where(token => token.IsHighlighted && token.IsUsable).ToList();
            if (lit.Count > 0)
            {
                player.Tap(lit[0]);
                player.Wait(0.5f);
                Assert.False(lit[0].IsHighlighted, "the tap on a lit token was lost");
                // The light going out is not enough: the rules must have left the choosing phase
                // too, which shows that the tap reached the game.
                Assert.NotEqual(TurnPhase.Choosing, player.Game.Phase);
                choices++;
                continue;
            }

            if (player.All<DieButton>().FirstOrDefault(die => die.IsUsable) is { } die) player.Tap(die);
            else player.Step();
        }
    }

    /// <summary>
    /// With 120 chips the fee of 250 is refused and 100 is accepted. The 20 left at the end show
    /// that the refusal took nothing and left the panel usable.
    /// </summary>
    [Fact]
    public void A_fee_the_chips_do_not_cover_is_refused_before_the_panels_change()
    {
        using var world = new World();
        var player = world.AtLudo(wallet: 120);
        player.Chooses("CLASSIC", 4);

        player.Tap("Play 250");

        player.Sees("Not enough chips");
        player.Tap("OK");
        player.Tap("Play 100");
        Assert.Equal("20", Store.Get(LudoProfile.ChipsKey));
    }

    /// <summary>
    /// The wallet is cut to whole chips, not rounded: 12.75 gives 12. Text that is no number and
    /// empty text both give 0, and then the chips store opens by itself.
    /// </summary>
    [Theory]
    [InlineData("12.75", "12")]
    [InlineData("not a number", "0")]
    [InlineData("", "0")]
    public void The_chips_come_from_the_wallet_at_each_opening_and_a_wallet_that_does_not_parse_counts_as_none(string wallet, string chips)
    {
        using var world = new World();
        var player = world.At(wallet: 10);
        // Chips left over from before must be overwritten by the wallet. Both values are set ahead
        // of Open, because the opening is what reads them.
        Store.Set(LudoProfile.ChipsKey, "777");
        Store.Set("wallet", wallet);

        player.Open("LudoOffline");
        player.Wait(1.2f);

        Assert.Equal(chips, Store.Get(LudoProfile.ChipsKey));
        player.SeesNo("Loading ludo...");
        if (chips == "0") player.Sees("Chips store");
    }

    [Fact]
    public void Within_half_a_minute_of_the_last_reward_its_wait_is_counted_down_and_then_goes()
    {
        using var world = new World();
        var player = world.At(wallet: 100);
        // The reward lies 20 seconds back on the clock of the world, so 10 of the 30 seconds
        // remain. The round-trip format in the invariant culture keeps the stored time independent
        // of the machine's language.
        Store.Set("TimeAfterReward", world.Time.GetUtcNow().AddSeconds(-20).ToString("O", System.Globalization.CultureInfo.InvariantCulture));

        player.Open("LudoOffline");

        player.Sees("Next ad show after 10 seconds");
        // Waits past the remaining 10 seconds, with some room for the last count to disappear.
        player.Wait(11.5f);
        player.SeesNo("Next ad show after");
    }

    [Theory]
    [InlineData("DICE", true)]
    [InlineData("CLASSIC", false)]
    public void On_a_first_launch_the_tutorial_of_a_mode_other_than_classic_opens_at_once(string mode, bool opens)
    {
        using var world = new World();
        var player = world.At(wallet: 300);
        var settings = new Ulvanta.Ludo.Launch.LudoSettings(AuthToken: "s3cret-token-of-the-host", IsFirstTime: true, GameModeName: mode);

        // Opens the scene with settings of its own, because the mode and the first launch are
        // passed in by the host here and not chosen on screen.
        player.Stage.Open("LudoOffline", () => new Ulvanta.Ludo.LudoOffline(settings));
        player.Wait(1.2f);

        Assert.Equal(opens, player.CanSee("How to play"));
        // The token the host passes in must not reach any log line.
        Assert.DoesNotContain(player.Log.Lines, line => line.Contains("s3cret"));
    }

    /// <summary>
    /// Saves once with Enter and once with the button, so both ways are covered. The second name is
    /// two spaces, which counts as empty.
    /// </summary>
    [Fact]
    public void A_new_name_is_kept_and_an_empty_one_leaves_the_old()
    {
        using var world = new World();
        var player = world.AtLudo();

        player.Tap("Edit name");
        player.Fill("Your name", "Meera");
        player.Press(Key.Enter);
        player.Tap("Edit name");
        player.Fill("Your name", "  ");
        player.Tap("Save name");

        Assert.Equal("Meera", Store.Get(LudoProfile.NameKey));
        player.Sees("Meera");
    }

    /// <summary>
    /// Avatar 3 costs 500. One chip short buys nothing and leaves chips and avatar as they were;
    /// exactly 500 is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(499, "499", false)]
    [InlineData(500, "0", true)]
    public void An_avatar_not_owned_costs_its_price_and_is_owned_from_then_on(int wallet, string chipsAfter, bool bought)
    {
        using var world = new World();
        var player = world.AtLudo(wallet: wallet);

        player.Tap("Avatar");
        player.Tap("Avatar 3");

        Assert.Equal(chipsAfter, Store.Get(LudoProfile.ChipsKey));
        Assert.Equal(bought ? "3" : "", Store.Get(LudoProfile.AvatarKey));
        // A new profile is built from the store, so ownership must have been saved and not merely
        // held by the open screen.
        if (!bought) player.Sees("Not enough chips");
        else Assert.True(new LudoProfile(Store).OwnedAvatars(8)[3]);
    }

    /// <summary>
    /// Leave asks for a confirmation and counts a loss, while Quit game goes at once. Either way
    /// the 50 paid is not missing afterwards, since returning to the dashboard sets the chips to
    /// the wallet's 1000 again.
    /// </summary>
    [Theory]
    [InlineData("Leave", "1")]
    [InlineData("Quit game", "0")]
    public void Leaving_a_game_counts_a_loss_and_quitting_does_not(string way, string losses)
    {
        using var world = new World();
        var player = world.AtLudo();
        player.Chooses("NUMBER", 2);
        player.PlaysFor(50);

        player.Press(Key.Escape);
        player.Tap(way);
        if (way == "Leave") player.Tap("Yes");
        player.Wait(1.5f);

        Assert.Equal(losses, Store.Get(LudoProfile.LostKey));
        player.Sees("Choose how to play");
        Assert.Equal("1000", Store.Get(LudoProfile.ChipsKey));
    }

    [Theory]
    [InlineData("CLASSIC")]
    [InlineData("DICE")]
    [InlineData("NUMBER")]
    public void A_due_tutorial_comes_before_the_first_game_of_its_mode_and_ends_in_that_game(string mode)
    {
        using var world = new World();
        var player = world.AtLudo();
        // The tutorial of each mode has a key of its own; "true" means it is due. It turns to
        // "false" as soon as the tutorial is shown, not when it is finished.
        Store.Set(LudoProfile.TutorialKey(LudoModes.Parse(mode)), "true");
        player.Chooses(mode, 2);
        player.Tap("Play 100");

        player.Sees("How to play");
        Assert.Equal("false", Store.Get(LudoProfile.TutorialKey(LudoModes.Parse(mode))));

        // Next is in sight only while a tap on it does something; a greyed one would read as broken.
        var next = player.Find<Button>("Next");
        var deadFrames = 0;
        // Hooked in before the first tap, so every frame of the lesson is counted, including the
        // short ones between steps. The total is checked at the end.
        player.Find<Ulvanta.Ludo.Tutorial.TutorialPanel>().EveryFrame(_ => deadFrames += next.IsShown && !next.Enabled ? 1 : 0);
        player.Tap("Next");

        // The lesson plays on the board itself, and a hand points at the token it waits for.
        var token = player.Find<TokenView>("Your token");
        Assert.Contains(player.Find<BoardView>().Tokens, shown => shown == token);
        var pointer = player.Find<Picture>("Pointer").WindowBounds();
        var aim = token.WindowBounds();
        // The lower edge of the hand may reach at most 2 units below the top of the token, and
        // their centres may differ by less than 2 sideways.
        Assert.True(pointer.Bottom <= aim.Top + 2 && Math.Abs(pointer.MidX - aim.MidX) < 2, $"the hand at {pointer} does not point at the token at {aim}");
        player.Tap("Your token");
        player.Sees("3");
        player.Wait(1);
        player.Tap("Next");
        // The lesson differs by mode: NUMBER has one more page here, and CLASSIC goes without the
        // Next before the last button.
        if (mode == "NUMBER") player.Tap("Next");
        player.Tap("Your token");
        player.Sees("49");
        player.Wait(2.5f);
        player.Tap("Your token");
        player.Sees("116", within: 6);
        player.Wait(0.5f);
        if (mode != "CLASSIC") player.Tap("Next");
        player.Tap("Let's play");
        Assert.Equal(0, deadFrames);
        player.Wait(1);

        // The first game follows straight from the lesson, with the fee of 100 asked for before it
        // now taken from 1000.
        Assert.Equal("900", Store.Get(LudoProfile.ChipsKey));
        player.Sees("The game starts in");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void In_a_wide_window_or_a_tall_one_the_modes_the_board_its_panels_and_the_numbers_lie_in_sight_apart(int width, int height)
    {
        using var world = new World { WindowSize = new(width, height) };
        var player = world.AtLudo();
        var window = SKRect.Create(width, height);
        foreach (var mode in (string[])["CLASSIC", "DICE", "NUMBER", "ONLINE"])
        {
            Assert.True(window.Contains(player.Find<Button>(mode).WindowBounds()), mode);
        }

        player.Chooses("NUMBER", 4);
        player.PlaysFor(50);
        player.Tap("Rotate");
        player.Wait(0.5f);
        AllApart();

        // Turning the window in the middle of a game moves the board and the panels, each panel still by its corner.
        player.Resize(height, width);
        player.Wait(0.5f);
        // AllApart reads this variable, so it has to follow the new size; otherwise the boxes
        // would be measured against the old window.
        window = SKRect.Create(height, width);
        AllApart();

        void AllApart()
        {
            // The board comes first because boxes[0] is checked for size: in a window of 1280 by
            // 720 it must be at least 0.75 * 720 = 540 wide.
            List<Node> parts = [player.Find<BoardView>(), player.Find<NumberStrip>(), .. player.All<SeatPanel>()];
            var boxes = parts.Select(part => part.WindowBounds()).ToList();

            // The board keeps its size whichever way the window stands, rather than shrinking into a band of it.
            Assert.True(boxes[0].Width >= 0.75f * Math.Min(window.Width, window.Height), $"The board {boxes[0]} is small in {window}.");
            Assert.All(boxes, box => Assert.True(window.Contains(box), $"{box} is not inside {window}"));
            for (var i = 0; i < boxes.Count; i++)
            {
                // Starting at i + 1 compares each pair once and no part with itself.
                for (var j = i + 1; j < boxes.Count; j++) Assert.False(boxes[i].IntersectsWith(boxes[j]), $"{parts[i]} {boxes[i]} meets {parts[j]} {boxes[j]}");
            }
        }
    }

    [Fact]
    public void The_board_turns_and_changes_colour_and_every_colour_has_its_panel()
    {
        using var world = new World();
        var player = world.AtLudo();
        player.Chooses("DICE", 4);
        player.PlaysFor(50);
        var board = player.Find<BoardView>();
        var token = board.TokenOf(0, 0);
        var upright = token.Position;

        player.Tap("Rotate");
        player.Wait(0.5f);
        Assert.NotEqual(upright, token.Position);
        player.Tap("Rotate");
        player.Wait(0.5f);
        // The second tap undoes the first, so the token must come back to exactly the same
        // position.
        Assert.Equal(upright, token.Position);

        player.Tap("Red");
        // Tapping a colour changes the colour of seat 0, here to 3.
        Assert.Equal(3, token.Colour);
        player.Tap("Info 2");
        player.Sees("Com.2 has");
    }

    [Fact]
    public void Three_seats_level_on_score_go_to_a_tie_break_that_the_furthest_token_wins_after_its_wait()
    {
        using var world = new World();
        var player = world.AtLudo();
        // The seed must be set before PlaysFor starts the game, and it gives the three-way tie
        // only if HighestToken makes the choices.
        player.Table.NextGameSeed = ThreeWayTieSeed;
        player.Chooses("NUMBER", 4);
        player.PlaysFor(100);

        player.PlaysToTheEnd(within: 600, choose: HighestToken);

        var end = player.Game.End!;
        Assert.Equal((EndKind.TieBreak, 3, 0), (end.Kind, end.Tied.Count, end.Winner));
        var record = player.Table.TieBreak!;
        Assert.Equal((0, false), (record.winnerIndex, record.isCancelToken));
        // The record kept by the table must name the same seats, positions and tokens, in the same
        // order, as the end from the rules.
        Assert.Equal(end.Tied.Select(tied => (tied.Seat, tied.Position, tied.Token)), record.userData.Select(tied => (tied.seatIndex, tied.furthestToken, tied.tokenIndex)));
        Assert.Equal(["win", "loss", "loss", "loss"], player.Table.Result!.payload.players.Select(row => row.winType));
        Assert.Equal(["Priya", "Com.1", "Com.2", "Com.3"], player.Table.Join!.data.playerInfo.Select(row => row.username));
        Assert.Equal("You win!", player.Find<ResultBoard>().Subtree().OfType<Label>().First().Text);
        // The winner takes the whole prize: 1000 - 100 + 4 * 100 = 1300.
        Assert.Equal("1300", Store.Get(LudoProfile.ChipsKey));
    }

    [Fact]
    public void The_tie_break_shows_its_lines_and_winner_and_holds_the_result_for_its_wait()
    {
        using var world = new World();
        var player = world.AtLudo();
        player.Table.NextGameSeed = ThreeWayTieSeed;
        player.Chooses("NUMBER", 4);
        player.PlaysFor(100);
        while (player.Game.End is null) if (!player.PlaysATurn(HighestToken)) player.Wait(0.25f);

        // The turns were played one at a time up to the end of the game, so the tie break is
        // watched from its start. Ten seconds after the winner is named the result must still be
        // held back, and it must come within 20 more.
        player.Sees("TIE BREAKER", within: 2);
        player.Sees("Priya GETS +5 POINTS", within: 8);
        player.Wait(10);
        Assert.False(player.CanSee("Back to the dashboard"));
        player.Sees("Back to the dashboard", within: 20);
    }

    /// <summary>A four-seat "NUMBER" game in which, with the player always moving its last movable token, three seats end level.</summary>
    const int ThreeWayTieSeed = 1320;

    /// <summary>
    /// Picks the movable token with the highest index. The list must not be empty, as MaxBy would
    /// then give null.
    /// </summary>
    static TokenView HighestToken(IReadOnlyList<TokenView> movable) => movable.MaxBy(token => token.Index)!;

    static PreferenceStore Store => Configuration.Store;

    /// <summary>Watches the rules between the player's turns: a token that went back was captured, and the view must follow the rules.</summary>
    sealed class TokensSeen(Player player)
    {
        /// <summary>
        /// Positions at the previous call, by seat and index. It starts empty, so the first call
        /// finds no captures.
        /// </summary>
        Dictionary<(int, int), int> before = [];

        public int Captures { get; private set; }

        public int Home { get; private set; }

        /// <summary>
        /// Compares the board with the previous call and then picks the last movable token.
        /// Whatever happened between two calls is seen only as a difference of positions.
        /// </summary>
        public TokenView Check(IReadOnlyList<TokenView> movable)
        {
            var now = player.Game.Tokens.ToDictionary(token => (token.Seat, token.Index), token => token.Position);
            foreach (var (key, position) in now)
            {
                // Walks only lead forward, so a lower position means a capture: a token at 17 that
                // now stands at 0 was sent back.
                if (before.TryGetValue(key, out var was) && position < was) Captures++;
                // Counts a token only on the call where it first stands at home, so one that stays
                // there is not counted again.
                if (position == Board.Home && before.GetValueOrDefault(key) != Board.Home) Home++;
            }

            before = now;
            return movable[^1];
        }
    }
}
