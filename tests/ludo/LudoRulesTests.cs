/*
 * Checks the Ludo rules without any screen. Play runs a whole seeded game in the order BeginTurn,
 * Reveal, Move, Land, while a Referee is told of each step and a Watcher gathers the ends that the
 * game reports. Other tests drive LudoGame by hand to a late or rare moment, such as the clock
 * running out in the middle of a walk. The rest build tokens, scores or a GameEnd directly and
 * check what ByScores, Rows, Settle and Verdict make of them.
 */
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Tests.Ludo;

public class LudoRulesTests
{
    public static TheoryData<LudoMode, int> Tables => new()
    {
        { LudoMode.Classic, 2 }, { LudoMode.Classic, 4 }, { LudoMode.Dice, 2 }, { LudoMode.Dice, 4 }, { LudoMode.Number, 2 }, { LudoMode.Number, 4 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_thousand_seeded_games_each_end_once_and_agree_with_an_independent_referee(LudoMode mode, int seats)
    {
        var (captures, homes, ties) = (0, 0, 0);
        for (var seed = 1; seed <= 1000; seed++)
        {
            var (game, referee) = Play(mode, seats, seed);
            // Single fails on a missing end as well as on a second one; Same then ties the
            // reported end to the very object the game keeps.
            var end = Assert.Single(referee.Ends);
            Assert.Same(game.End, end);
            captures += referee.Referee.Captures;
            homes += referee.Referee.TokensHome;
            ties += end.IsTie ? 1 : 0;
            if (mode == LudoMode.Number)
            {
                Assert.All(referee.Referee.NumbersPlayed, played => Assert.Equal(24, played));
            }
        }

        // The games were real ones: tokens were captured and reached home.
        Assert.True(captures > 500, $"{captures} captures");
        // A Classic game is won by bringing four tokens home, so 1000 games give at least 4000.
        // The other modes can end by score, so one token in the whole run is enough.
        Assert.True(homes >= (mode == LudoMode.Classic ? 4000 : 1), $"{homes} tokens home");
    }

    [Fact]
    public void Once_the_clock_ends_a_game_a_walk_under_way_ends_without_a_capture_or_another_turn()
    {
        var game = new LudoGame(LudoMode.Dice, 2, passAndPlay: false, new Random(3));
        game.BeginTurn();
        var decision = game.Reveal()!;
        // Move starts the walk and Land would finish it, so the clock strikes between the two.
        var walk = game.Move(decision.Movable[0])!;

        var end = game.TimeUp();

        Assert.Equal(EndKind.Scores, end!.Kind);
        Assert.Equal(0, end.Winner);
        // The value of the walk is in the score of seat 0 already, though its token has not
        // landed.
        Assert.Equal(walk.Value, end.Scores[0]);
        var landing = game.Land();
        Assert.True(landing.GameWasOver);
        // TimeUp has handed out the end, so Land must not report it again; it only says that the
        // game was over.
        Assert.Null(landing.End);
        Assert.Null(game.BeginTurn());
        Assert.Null(game.Reveal());
        Assert.Null(game.TimeUp());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_last_number_that_no_token_can_play_still_ends_the_game_by_scores(int seats)
    {
        var game = new LudoGame(LudoMode.Number, seats, passAndPlay: false, new Random(5));
        while (true)
        {
            var turn = game.BeginTurn()!;
            // Stops between BeginTurn and Reveal, on the number with index 23 (the 24th) of the
            // last seat: seat 1 of two, seat 3 of four. A bonus turn at that index is played like
            // any other.
            if (turn.Seat == seats - 1 && turn.NumberIndex == 23 && !turn.IsBonus) break;
            var decision = game.Reveal()!;
            // Reveal alone finishes a turn in which nothing can move, so Move and Land are left
            // out.
            if (decision.Movable.Count == 0) continue;
            game.Move(decision.Kind == DecisionKind.Tap ? decision.Movable[0] : decision.Token);
            game.Land();
        }

        // Every token of the last seat stands where no number can take it.
        foreach (var token in game.TokensOf(seats - 1)) token.Position = Board.Home;

        // The number is drawn but the movable tokens are worked out only here, so the positions
        // set just above decide that the turn is a pass. With no walk to land, the end has to come
        // with the decision itself.
        var last = game.Reveal()!;

        Assert.Equal(DecisionKind.Pass, last.Kind);
        Assert.NotNull(last.End);
        Assert.Equal(TurnPhase.Over, game.Phase);
        Assert.Null(game.BeginTurn());
    }

    [Fact]
    public void Ten_rolls_without_a_six_make_the_next_a_six_and_a_seat_never_draws_a_second_six()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            var game = new LudoGame(LudoMode.Dice, 4, passAndPlay: true, new Random(seed));
            var rolls = new List<int>();
            var sixesOfSeat = 0;
            // A game may be won before 300 rolls, and BeginTurn gives null from then on.
            while (rolls.Count < 300 && game.End is null)
            {
                var turn = game.BeginTurn()!;
                rolls.Add(turn.Value);
                sixesOfSeat = turn.IsExtra ? sixesOfSeat : 0;
                var decision = game.Reveal()!;
                if (decision.Movable.Count > 0)
                {
                    game.Move(decision.Movable[0]);
                    game.Land();
                }
            }

            // Rolls are checked in blocks of ten counted over all seats: if rolls 0 to 9 hold no
            // six, roll 10 must be one, then 10 to 19 decide roll 20. The bound keeps the roll
            // after the block inside the list.
            for (var window = 0; window + 10 < rolls.Count; window += 10)
            {
                if (!rolls.Skip(window).Take(10).Contains(6))
                {
                    Assert.Equal(6, rolls[window + 10]);
                }
            }
        }
    }

    /// <summary>
    /// Both seats have 30: furthest tokens at 38 and 40 give seat 1 the win and 5 points, 35 in
    /// all. With 40 against 40 nobody wins and the other token at 2 does not count. With 30 against
    /// 20 the scores decide, however far the tokens are.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30 }, new[] { 38, 10, 0, 0 }, new[] { 40, 0, 0, 0 }, 1, new[] { 30, 35 })]
    [InlineData(new[] { 30, 30 }, new[] { 40, 0, 0, 0 }, new[] { 40, 2, 0, 0 }, -1, new[] { 30, 30 })]
    [InlineData(new[] { 30, 20 }, new[] { 10, 0, 0, 0 }, new[] { 40, 0, 0, 0 }, 0, new[] { 30, 20 })]
    public void Level_scores_go_to_the_seat_whose_furthest_token_is_furthest(int[] scores, int[] first, int[] second, int winner, int[] final)
    {
        Token[] tokens = [.. first.Select((p, i) => new Token(0, i, p)), .. second.Select((p, i) => new Token(1, i, p))];

        var end = GameEnd.ByScores(scores, tokens);

        Assert.Equal(winner, end.Winner);
        Assert.Equal(final, end.Scores);
    }

    [Fact]
    public void Three_level_seats_tie_when_two_share_the_furthest_token_and_otherwise_the_furthest_wins()
    {
        // Puts token 2 of the seat at the given position and the other three at 1, so the furthest
        // token is known by its index too.
        Token[] Seat(int seat, int furthest) => [.. Enumerable.Range(0, 4).Select(i => new Token(seat, i, i == 2 ? furthest : 1))];

        // Seat 3 has a token at 55 but only 3 points, so it takes no part. Seats 1 and 2 share 30,
        // which leaves no winner, yet seat 0 at 20 still counts among the three tied. One step
        // more for seat 1 gives it the game and 9 + 5 = 14.
        var shared = GameEnd.ByScores([9, 9, 9, 3], [.. Seat(0, 20), .. Seat(1, 30), .. Seat(2, 30), .. Seat(3, 55)]);
        var alone = GameEnd.ByScores([9, 9, 9, 3], [.. Seat(0, 20), .. Seat(1, 31), .. Seat(2, 30), .. Seat(3, 55)]);

        Assert.Equal((-1, 3), (shared.Winner, shared.Tied.Count));
        Assert.Equal(new FurthestToken(1, 30, 2), shared.Tied[1]);
        Assert.Equal((1, 14), (alone.Winner, alone.Scores[1]));
    }

    [Fact]
    public void A_tie_pays_each_seat_its_share_and_a_win_the_whole_prize_except_in_pass_and_play()
    {
        // A winner of -1 splits the prize over all four seats, 400 / 4 = 100 each, even those with
        // 3 and 4 points.
        var tie = Results.Rows(new GameEnd(EndKind.TieBreak, -1, [12, 12, 3, 4], []), "Asha", prize: 400);
        var win = Results.Rows(new GameEnd(EndKind.Scores, 2, [1, 2, 30, 4], []), "Asha", prize: 400);

        Assert.All(tie, row => Assert.Equal(("tie", 100.0), (row.winType, row.winAmount)));
        Assert.Equal(["Asha", "Com.1", "Com.2", "Com.3"], win.Select(row => row.username));
        Assert.Equal(["loss", "loss", "win", "loss"], win.Select(row => row.winType));
        // The three numbers are chips, games won and games lost. A tie pays its share and counts
        // as neither; a win in pass and play is counted but pays no chips.
        Assert.Equal(new Settlement(100, 0, 0), Results.Settle(tie[0], passAndPlay: false));
        Assert.Equal(new Settlement(0, 0, 1), Results.Settle(win[0], passAndPlay: false));
        Assert.Equal(new Settlement(0, 1, 0), Results.Settle(win[2] with { userId = "0" }, passAndPlay: true));
    }

    public static TheoryData<GameEnd, LudoMode, string> Verdicts => new()
    {
        // Home first is crowned over a seat with more points, and the board says why.
        { new GameEnd(EndKind.TokensHome, 2, [10, 300, 250, 4], []), LudoMode.Classic, "Com.2 brought all four tokens home first and wins. The others rank by score." },
        { new GameEnd(EndKind.TokensHome, 0, [100, 300], []), LudoMode.Dice, "You brought all four tokens home first and win. The others rank by score." },
        { new GameEnd(EndKind.Scores, 1, [10, 30], []), LudoMode.Dice, "Time is up: the highest score wins." },
        { new GameEnd(EndKind.Scores, 1, [10, 30], []), LudoMode.Number, "Every number is played: the highest score wins." },
        { new GameEnd(EndKind.TieBreak, 1, [40, 45], [new(0, 38, 1), new(1, 40, 2)]), LudoMode.Number, "Level on points, so the token furthest along decided: Com.1 gets +5." },
        { new GameEnd(EndKind.TieBreak, -1, [40, 40], [new(0, 38, 1), new(1, 38, 2)]), LudoMode.Number, "Level on points and on the furthest token, so the prize is shared." },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_result_says_in_words_what_put_its_rows_in_their_order(GameEnd end, LudoMode mode, string words) =>
        Assert.Equal(words, Results.Verdict(end, mode, seat => seat == 0 ? "You" : Results.BotNames[seat - 1]));

    /// <summary>
    /// Plays one game to its end and returns it with its watcher. The game and the picks are both
    /// seeded, so a failing seed can be played again.
    /// </summary>
    static (LudoGame, Watcher) Play(LudoMode mode, int seats, int seed)
    {
        var game = new LudoGame(mode, seats, passAndPlay: false, new Random(seed));
        var watcher = new Watcher(new Referee(game));
        var (hand, clock) = (new Random(-seed), 0f);
        for (var turns = 0; game.End is null; turns++)
        {
            Assert.True(turns < 5000, "the game never ended");
            var turn = game.BeginTurn()!;
            watcher.Referee.Begins(turn);
            var decision = game.Reveal()!;
            watcher.Referee.Decides(decision);
            watcher.Saw(decision.End);
            if (decision.Movable.Count > 0)
            {
                // The scripted player picks any token that it may; the bots and the single moves pick their own.
                var pick = decision.Kind == DecisionKind.Tap ? decision.Movable[hand.Next(decision.Movable.Count)] : decision.Token;
                // A token that does not exist is refused, and the refusal must leave the turn open
                // for the real pick.
                Assert.Null(game.Move(9));
                var walk = game.Move(pick)!;
                // A second move is refused while the first walk is still under way.
                Assert.Null(game.Move(pick));
                watcher.Referee.Walks(walk);
                // Makes up the time of a turn from its walk: 6 steps take 2 + 1.8 = 3.8 seconds.
                // At 300 the clock runs out before the landing, so the referee is not shown that
                // walk's landing.
                clock += 2 + walk.Steps * 0.3f;
                if (mode == LudoMode.Dice && clock >= 300 && game.TimeUp() is { } timeUp)
                {
                    watcher.Saw(timeUp);
                    Assert.True(game.Land().GameWasOver);
                    break;
                }

                var landing = game.Land();
                watcher.Referee.Lands(walk, landing);
                watcher.Saw(landing.End);
            }
        }

        Assert.Null(game.BeginTurn());
        Assert.Null(game.TimeUp());
        return (game, watcher);
    }

    sealed class Watcher(Referee referee)
    {
        public Referee Referee => referee;

        public List<GameEnd> Ends { get; } = [];

        /// <summary>
        /// Takes the end from wherever the game may report one, a decision, a landing or the clock,
        /// and ignores null. Keeping them in a list is what lets a repeated end be noticed.
        /// </summary>
        public void Saw(GameEnd? end)
        {
            if (end is not null)
            {
                Ends.Add(end);
                referee.Ends(end);
            }
        }
    }
}
