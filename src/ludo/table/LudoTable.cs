/*
 * Runs a game from setup to settled result, with the LudoGame deciding and the view showing. Start
 * builds the game and its seats and hands Play to the view; Play counts down and then repeats
 * PlayTurn until that returns false. Within a turn the calls go BeginTurn, Reveal, Move and Land
 * in that order, with the animations awaited between them. Taps reach the waiting turn through two
 * task sources, rollWanted and tapWanted. The turn script and the one-second clock can both bring
 * the end, so both go through Finish, where the finished flag lets only the first caller through
 * to Settle.
 */
using Ulvanta.Ludo.Events;
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Table;

/// <summary>
/// Plays one game on the table view: the countdown, each turn as a script of rolls, walks and waits, the clock of a
/// "DICE" game, the tie-break and the result. Once the game has ended, nothing more is rolled, moved or started.
/// </summary>
public sealed class LudoTable
{
    readonly LudoTableView view;
    readonly LudoProfile profile;
    readonly Random chance;
    LudoGame game = null!;
    GameSetup setup = null!;
    /// <summary>
    /// Set only while a person's roll is awaited: a tap on the die completes it with true, the end
    /// of the game or leaving with false.
    /// </summary>
    TaskCompletionSource<bool>? rollWanted;
    /// <summary>
    /// Completed with the index of the tapped token, or with -1 when the game stops before a choice
    /// is made.
    /// </summary>
    TaskCompletionSource<int>? tapWanted;
    Activity? clock;
    /// <summary>
    /// The value of turns is 0 or 1, flipped by the rotate button and handed to the view.
    /// </summary>
    int secondsLeft, turns;
    /// <summary>
    /// Raised by Finish or Abandon and not lowered again. The turn script checks it after its
    /// waits, since the game may have stopped meanwhile.
    /// </summary>
    bool finished;

    /// <summary>
    /// Wires the table's input once. The die, token and info handlers read game, which is null
    /// until Start has run, so those taps need a started game.
    /// </summary>
    public LudoTable(LudoTableView view, LudoProfile profile, Random chance)
    {
        (this.view, this.profile, this.chance) = (view, profile, chance);
        // The tap counts only if the token belongs to the seat to move, a person is choosing and
        // the rules allow that token. TrySetResult is true for the first such tap alone, so a
        // second one changes nothing.
        view.Board.TokenTapped += token =>
        {
            // The choice is made: the tokens go out at once, though the table may still be showing the value it rolled.
            if (token.Seat == game.Turn && game.Phase == TurnPhase.Choosing && !game.IsBot(token.Seat) && game.Movable.Contains(token.Index)
                && tapWanted?.TrySetResult(token.Index) == true)
            {
                view.Board.ClearHighlights();
            }
        };

        foreach (var panel in view.Panels)
        {
            panel.Die.OnTap(() =>
            {
                // In pass-and-play several people share the screen, so the die must be the one on
                // the panel of the seat to move. During a bot's turn rollWanted is null and the
                // tap falls away.
                if (game.Phase == TurnPhase.Showing && ControlOf(game.Turn) == panel.Control) rollWanted?.TrySetResult(true);
            });
            panel.Info.OnTap(() => ShowInfo(panel.Control));
        }

        for (var colour = 0; colour < 4; colour++)
        {
            // A for loop has one variable for all its rounds; without this copy every switch would
            // pass 4.
            var scheme = colour;
            view.ColourSwitches[colour].OnTap(() => Recolour(scheme));
        }

        view.Rotate.OnTap(() => view.TurnBoard(turns = 1 - turns));
        view.EmojiButton.OnTap(view.EmojiPanel.Open);
        view.EmojiChosen += emoji =>
        {
            view.EmojiPanel.Close();
            // Control 0 is seat 0's corner in games of two and of four, so the emoji rises over
            // the local player's panel.
            view.Run(() => view.PlayEmoji(emoji, 0));
        };
        view.Help.OnTap(view.HelpPanel.Open);
    }

    public LudoGame Game => game;

    /// <summary>The seed of the next game's chance, by which a game can be played again; drawn afresh when not set.</summary>
    public int? NextGameSeed { get; set; }

    /// <summary>The seats of the game, as a table server would send them.</summary>
    public JoinTableResponse? Join { get; private set; }

    /// <summary>The result record of the game, once it has been settled.</summary>
    public BattleFinishData? Result { get; private set; }

    /// <summary>The tie-break record of the game, when it had one.</summary>
    public TieBreakerModelData? TieBreak { get; private set; }

    /// <summary>The game is over and its result has been settled.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>
    /// Raised as the last step of Settle, when Result and IsSettled are already set. Abandon does
    /// not raise it.
    /// </summary>
    public event Action? Ended;

    /// <summary>
    /// The game has to exist before the board and panels are set up, because SeatOf and PanelOf ask
    /// it how the seats lie on the corners.
    /// </summary>
    public void Start(GameSetup chosen)
    {
        setup = chosen;
        // The seed drives only the game's own Random. Bot pauses and the die's animation draw from
        // chance, so they may differ when a seed is played again.
        game = new LudoGame(chosen.Mode, chosen.Seats, chosen.PassAndPlay, new Random(NextGameSeed ?? chance.Next()));
        NextGameSeed = null;
        view.SetUp(chosen.Mode);
        view.HelpText.Text = HowToPlay(chosen.Mode);
        view.Board.SetUp(game);
        foreach (var panel in view.Panels)
        {
            // With two seats only corners 0 and 2 are played, so panels 1 and 3 are hidden.
            panel.Visible = SeatOf(panel.Control) is not null;
            panel.ShowScore(0);
            panel.Turn(false, chosen.Mode.UsesDice(), "");
        }

        // The seats are built from the join record, as a table server's would be.
        Join = Seating(chosen, game);
        foreach (var row in Join.data.playerInfo)
        {
            var panel = PanelOf(row.playerSeatIndex);
            panel.PlayerName = row.username;
            panel.Avatar.Sprite = AvatarOf(row.playerSeatIndex);
        }

        // Applies the scheme the board already has, so that the panels wear the same colours as
        // the board.
        Recolour(view.Board.Scheme);
        if (chosen.Mode == LudoMode.Number)
        {
            // The strip belongs to the local player, so it takes the numbers of seat 0 only.
            view.Strip.Fill(game.Numbers[0]);
            view.ShowMovesLeft(ValueSource.Numbers);
        }

        // Shows the full time during the countdown; the clock itself starts to run later, in Play.
        view.ShowClock(TableTiming.DiceGame);
        view.Run(Play);
    }

    /// <summary>Stops the game where it stands, as leaving does.</summary>
    public void Abandon()
    {
        // Raised before the waits are released below: a turn woken with -1 then stops at its
        // finished check and does not pass -1 to Move.
        finished = true;
        foreach (var panel in view.Panels) panel.Die.Withdraw();
        clock?.Stop();
        rollWanted?.TrySetResult(false);
        tapWanted?.TrySetResult(-1);
    }

    /// <summary>
    /// The clock starts after the countdown and the banner, so neither uses up playing time.
    /// </summary>
    async Task Play()
    {
        await view.CountDown(TableTiming.Countdown);
        await view.Banner.Show("LET'S PLAY", 1, Banner.Green);
        if (setup.Mode == LudoMode.Dice) StartClock(TableTiming.DiceGame);
        while (!finished && await PlayTurn())
        {
        }
    }

    /// <summary>
    /// Returns true when another turn should follow and false when the game has ended or been left.
    /// Whose turn comes next is not settled here but by the next BeginTurn.
    /// </summary>
    async Task<bool> PlayTurn()
    {
        if (game.BeginTurn() is not { } turn) return false;
        var panel = PanelOf(turn.Seat);
        PresentTurn(turn, panel);
        // In a Number game the value comes from the seat's list, so it is shown for a moment and
        // no die is rolled.
        if (setup.Mode == LudoMode.Number)
        {
            await view.Wait(TableTiming.NumberShown);
        }
        else
        {
            if (game.IsBot(turn.Seat))
            {
                await view.Wait(TableTiming.BotThinking[chance.Next(TableTiming.BotThinking.Count)]);
            }
            else
            {
                panel.Die.Offer();
                // The turn rests here until the die's tap handler, the clock, Finish or Abandon
                // completes the source; false ends the script.
                rollWanted = new TaskCompletionSource<bool>();
                var rolled = await rollWanted.Task;
                rollWanted = null;
                if (!rolled) return false;
            }

            // A bot's thinking time is a plain wait that nothing cuts short, so the game may have
            // been stopped during it.
            if (finished) return false;
            // The value was fixed by BeginTurn; the roll only brings the die to show it.
            await panel.Die.Roll(turn.Value, chance, AudioManager.Instance.SoundOn);
            await view.Wait(0.11f);
        }

        if (finished || game.Reveal() is not { } decision) return false;
        // Three sixes cost the seat its move: the script goes straight on to the next BeginTurn.
        if (decision.Kind == DecisionKind.ThreeSixes)
        {
            await panel.ShowThreeSixes();
            return true;
        }

        // A lit token takes its tap from the moment it is lit, so the table listens before it lights them.
        if (decision.Kind == DecisionKind.Tap)
        {
            tapWanted = new TaskCompletionSource<int>();
            view.Board.Highlight(turn.Seat, decision.Movable);
        }

        // Leaves the rolled value in view for a moment. A tap made during this wait is kept in
        // tapWanted, and the await further down then returns at once.
        if (setup.Mode != LudoMode.Number) await view.Wait(TableTiming.ValueShown);
        // The game can end with the decision itself, without a token moving, so this comes before
        // the pass and the move.
        if (decision.End is { } passedToTheEnd)
        {
            await Finish(passedToTheEnd);
            return false;
        }

        if (decision.Kind == DecisionKind.Pass)
        {
            await view.Wait(0.3f);
            return !finished;
        }

        // When no tap is asked for, the decision already names the token to move.
        var pick = decision.Token;
        if (decision.Kind == DecisionKind.Tap && tapWanted is { } tap)
        {
            pick = await tap.Task;
            tapWanted = null;
        }

        view.Board.ClearHighlights();
        if (finished || game.Move(pick) is not { } walk) return false;
        // Move has already changed the game's state, so the scores are refreshed before the token
        // sets out.
        ShowScores();
        var token = view.Board.TokenOf(walk.Seat, walk.Token);
        await view.Board.Walk(token, walk.From, walk.To);

        // The clock may have ended the game while the token walked: the walk ends, and nothing follows it.
        var landing = game.Land();
        // Finish is already under way from the clock in this case, so the turn must not add
        // effects or a second end.
        if (landing.GameWasOver) return false;
        await Land(turn, walk, token, landing);
        if (landing.End is { } end)
        {
            await Finish(end);
            return false;
        }

        if (landing.ExtraTurn)
        {
            // The banner is not awaited; the wait on the next line alone sets the pace.
            _ = view.Banner.Show("EXTRA MOVE", 0.9f, Banner.Blue);
            await view.Wait(TableTiming.ExtraTurn);
        }

        return !finished;
    }

    /// <summary>
    /// Puts out all the panels and then lights the one to move. The number strip follows seat 0
    /// only, and a bonus value is shown in its own box without moving the strip's mark.
    /// </summary>
    void PresentTurn(TurnStart turn, SeatPanel panel)
    {
        foreach (var other in view.Panels) other.Turn(false, setup.Mode.UsesDice(), "");
        var mark = game.IsBot(turn.Seat) ? "THINKING..." : setup.PassAndPlay ? "ROLL THE DIE" : "YOUR TURN";
        panel.Turn(true, setup.Mode.UsesDice(), setup.Mode == LudoMode.Number ? $"MOVES {turn.Value}" : mark);
        panel.Timer.Count(TableTiming.TurnRing);
        if (setup.Mode != LudoMode.Number) return;

        if (turn.IsBonus)
        {
            if (turn.Seat == 0) view.Strip.ShowBonus(turn.Value);
        }
        else if (turn.Seat == 0)
        {
            view.Strip.Highlight(turn.NumberIndex);
            view.ShowMovesLeft(turn.MovesLeft);
        }

        if (turn.IsLastNumber) _ = view.Banner.Show("LAST MOVE", 1.2f);
    }

    /// <summary>
    /// Plays what the landing brought, in order: star, home, used number, capture. The victim's way
    /// back is awaited, so the next turn starts with that token in its new place.
    /// </summary>
    async Task Land(TurnStart turn, Walk walk, TokenView token, Landing landing)
    {
        var sound = AudioManager.Instance;
        if (Board.IsStar(game.CornerOf(walk.Seat), walk.To)) sound.PlayEffect(Sounds.Chip);
        if (landing.ReachedHome)
        {
            sound.PlayEffect(Sounds.HighlightWin);
            view.Board.Burst(token, 40);
        }

        if (setup.Mode == LudoMode.Number && turn.Seat == 0 && !turn.IsBonus)
        {
            view.Strip.Used(turn.NumberIndex);
            // MovesLeft still counts the number being played: a turn presented with 10 left shows
            // 9 once its token has landed. Bonus moves use up no number.
            view.ShowMovesLeft(turn.MovesLeft - 1);
        }

        if (landing.Captured is { } captured)
        {
            var victim = view.Board.TokenOf(captured.Seat, captured.Token);
            sound.PlayEffect(Sounds.TigerAttack);
            view.Board.Burst(victim, 30);
            if (profile.Vibrates) _ = view.Board.Shake();
            await view.Board.SendBack(victim, captured.From, captured.To);
        }

        ShowScores();
        await view.Wait(TableTiming.AfterMove);
    }

    /// <summary>
    /// The flag is raised before the first await, so if the clock and a landing both bring an end,
    /// the later call returns at once.
    /// </summary>
    async Task Finish(GameEnd end)
    {
        if (finished) return;
        finished = true;
        clock?.Stop();
        view.Board.ClearHighlights();
        foreach (var panel in view.Panels) panel.Turn(false, setup.Mode.UsesDice(), "");
        // Releases a turn still waiting for a tap, which would otherwise never finish.
        rollWanted?.TrySetResult(false);
        tapWanted?.TrySetResult(-1);

        if (end.Kind == EndKind.TieBreak)
        {
            var started = view.Stage.Time;
            TieBreak = Results.TieBreak(end);
            view.BeginTieBreak();
            // ToList starts all the lines at once, as Select alone would run nothing yet; WhenAll
            // then waits for the longest.
            var lines = TieBreak.userData.Select(tied => view.Board.DrawPathLine(tied.seatIndex, tied.furthestToken, TableTiming.TieBreakLinePoint)).ToList();
            await Task.WhenAll(lines);
            // Starts the announcement without awaiting it, so that the scores change while the
            // banner is up.
            var presentation = view.AnnounceTieBreak(end.IsTie, end.IsTie ? "" : NameOf(end.Winner));
            ShowScores();
            await presentation;
            var waited = (float)(view.Stage.Time - started);
            // The tie-break lasts a set time for the number of seats, and what the lines and
            // banner took is taken off: of 10 seconds with 7 spent, 3 remain; with 12 spent, none.
            await view.Wait(Math.Max(0, GameEnd.TieBreakSeconds(game.Seats) - waited));
            view.TieBreaker.Hide();
        }

        await view.Wait(TableTiming.BeforeResult);
        Settle(end);
    }

    void Settle(GameEnd end)
    {
        Result = new BattleFinishData(nameof(LudoNumberEventList.BATTLE_FINISH), "", new Payload(Results.Rows(end, setup.PlayerName, setup.Prize)));
        // Takes the first row as the local player's, so this depends on the order in which
        // Results.Rows returns them.
        var local = Result.payload.players[0];
        profile.Count(Results.Settle(local, setup.PassAndPlay));
        // A tie gets the winning sound, as only "loss" is told apart.
        AudioManager.Instance.PlayEffect(local.winType == "loss" ? Sounds.Lost : Sounds.Win);
        var because = Results.Verdict(end, setup.Mode, seat => seat == 0 ? "You" : NameOf(seat));
        view.Results.Show(Result, because, AvatarOf, seat => LudoArt.ColourOf(game.CornerOf(seat), view.Board.Scheme));
        // Set before the event, so a listener already finds the game settled.
        IsSettled = true;
        Ended?.Invoke();
    }

    /// <summary>
    /// Counts down once a second and stops itself at zero. Finish is handed to the view because a
    /// tick cannot await it.
    /// </summary>
    void StartClock(int seconds)
    {
        secondsLeft = seconds;
        view.ShowClock(secondsLeft);
        clock = view.Every(1, () =>
        {
            secondsLeft--;
            view.ShowClock(Math.Max(0, secondsLeft));
            if (secondsLeft > 0) return;

            clock?.Stop();
            // A null here means that the clock has no end to bring, and it then leaves the waits
            // alone.
            if (game.TimeUp() is { } end)
            {
                rollWanted?.TrySetResult(false);
                tapWanted?.TrySetResult(-1);
                view.Run(() => Finish(end));
            }
        });
    }

    void ShowScores()
    {
        for (var seat = 0; seat < game.Seats; seat++) PanelOf(seat).ShowScore(game.Scores[seat]);
    }

    /// <summary>
    /// Board and panels must change together, as a panel's colour comes from its corner and the
    /// scheme, not from its seat.
    /// </summary>
    void Recolour(int scheme)
    {
        view.Board.Recolour(scheme);
        foreach (var panel in view.Panels) panel.Wear(LudoArt.ColourOf(panel.Control, scheme));
    }

    void ShowInfo(int control)
    {
        var colour = LudoArt.ColourNames[LudoArt.ColourOf(control, view.Board.Scheme)];
        view.InfoPanel.Title = $"{char.ToUpperInvariant(colour[0])}{colour[1..]}";
        if (SeatOf(control) is not { } seat)
        {
            view.InfoText.Text = "Nobody plays this colour in this game.";
        }
        else
        {
            var tokens = game.TokensOf(seat).ToList();
            // A position below zero means the yard. If even the furthest token is there, all of
            // them are.
            var furthest = GameEnd.Furthest(tokens);
            view.InfoText.Text = $"{NameOf(seat)} has {game.Scores[seat]} points and {tokens.Count(t => t.IsHome)} of 4 tokens home. "
                + (furthest.Position < 0 ? "Every token is still in the yard." : $"The furthest token has come {furthest.Position} of 56 squares.");
        }

        view.InfoPanel.Open();
    }

    /// <summary>
    /// Seat 0 carries the player's name and seat n the bot name n - 1. The moves list is filled in
    /// a Number game only, with seat 0's numbers.
    /// </summary>
    static JoinTableResponse Seating(GameSetup setup, LudoGame game)
    {
        var rows = Enumerable.Range(0, game.Seats).Select(seat => new PlayerInfoData(seat, $"{seat}", seat == 0 ? setup.PlayerName : Results.BotNames[seat - 1], Results.DefaultAvatar));
        var moves = game.Mode == LudoMode.Number ? game.Numbers[0].ToList() : [];
        var data = new JoinTableResponseData([.. rows], 0, (int)TableTiming.TurnRing, 0, moves, "", "", game.Seats);
        return new JoinTableResponse(data, new JoinTableMetrics(0, "", "0"), "0", "");
    }

    string NameOf(int seat) => seat == 0 ? setup.PlayerName : Results.BotNames[seat - 1];

    /// <summary>
    /// The remainder keeps the index inside the list. With 12 pictures, seats 1, 2 and 3 would get
    /// 5, 10 and 3.
    /// </summary>
    Sprite AvatarOf(int seat) => Avatars.All[seat == 0 ? setup.Avatar % Avatars.All.Count : (seat * 5) % Avatars.All.Count];

    /// <summary>
    /// Works because the view adds its panels in control order, so the list index equals the
    /// control.
    /// </summary>
    SeatPanel PanelOf(int seat) => view.Panels[ControlOf(seat)];

    int ControlOf(int seat) => game.CornerOf(seat);

    /// <summary>
    /// The reverse of ControlOf: with four seats the numbers are equal, with two, corner 2 is seat
    /// 1 and corners 1 and 3 have nobody.
    /// </summary>
    int? SeatOf(int control) => game.Seats == 4 ? control : control switch { 0 => 0, 2 => 1, _ => null };

    static string HowToPlay(LudoMode mode) => mode switch
    {
        LudoMode.Dice => "Tokens start on their start squares. Roll the die and move a token that many squares. A six, a capture or a token home gives another turn. A capture scores 5 and takes the captured token's squares from its owner. After five minutes the highest score wins, unless someone brings all four tokens home first.",
        LudoMode.Number => "Everyone plays the same 24 numbers, each in an order of their own. Pick the token that moves by the marked number. A capture or a token home gives a bonus move. When every number is played, the highest score wins; level scores go to the token furthest along.",
        _ => "A six brings a token out of the yard. Roll and move round the board to your home column. A six, a capture or a token home gives another turn, and stars are safe squares. The first to bring all four tokens home wins.",
    };
}
