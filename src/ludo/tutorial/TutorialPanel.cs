using Microsoft.Extensions.Logging;
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Ludo.Tutorial;

/// <summary>
/// The first game of a mode begins with eight short steps on the real board: a move, a capture, a token home and a
/// tie-break, each played by a tap on the demo token, with a hand that points at what to tap next. Its last button starts
/// the game that was chosen.
/// </summary>
public sealed class TutorialPanel : Node
{
    const float CardWidth = 560, UprightCardWidth = 680;

    /// <summary>Where the demo token stands as each lesson begins: the move, the capture and the way home.</summary>
    const int MoveTo = 3, CaptureAt = 7, HomeStretch = 52, TieBreakFrom = 40;

    /// <summary>The demonstration's own pace, slower than play so that each hop can be followed.</summary>
    const float StepSeconds = 0.2f, StepPause = 0.2f, FirstJump = 20, LaterJump = 4;

    readonly LudoProfile profile;
    readonly Label message = new("", Texts.Heading, TextFit.Wrap) { Align = Align.Center };
    readonly Label score = new("0", Texts.Amount.Sized(26)), opponentScore = new("0", Texts.Amount.Sized(26));
    readonly BoardView board = new();
    readonly Picture plus56 = new Picture(Illustrations.Get("noto:glowing-star")).Sized(90).Hide();
    readonly Node moves = new Row(new Label("Moves left", Texts.Quiet), new Label("24", Texts.Amount)) { Gap = 8, Padding = (14, 6), Background = Skins.Pill }.Hide();
    readonly NumberStrip numbers = new();
    readonly Button next = Ui.Primary("Next").Named("Next");
    readonly DieButton die = new("Tutorial die");
    readonly Button play = Ui.Primary("Let's play").Named("Let's play").Hide();
    const float PointerSide = 52;

    static readonly Sprite PointingDown = Illustrations.Get("noto:backhand-index-pointing-down");
    static readonly Sprite PointingRight = Illustrations.Get("noto:backhand-index-pointing-right");

    readonly Picture pointer = new Picture(PointingDown) { Interactive = false, Name = "Pointer" }.Sized(PointerSide).Hide();
    readonly Column card;
    readonly Row aid;
    GameSetup setup = null!;
    TokenView mine = null!, theirs = null!;
    Activity? pointing;
    bool moved2, moved5, moved6, rolled;
    float bob;

    public TutorialPanel(LudoProfile profile)
    {
        this.profile = profile;
        die.Settle(3);
        die.OnTap(() => this.Run(async () =>
        {
            rolled = true;
            await die.Roll(Stage.Random.Next(1, 7), Stage.Random, AudioManager.Instance.SoundOn);
            die.Enabled = true;
        }));
        numbers.Fill([3, 5, 1, 6, 2, 4, 6, 1]);
        numbers.Highlight(0);

        Node Score(string who, Label value) => new Column(new Label(who, Texts.Quiet) { Align = Align.Center }, value.Aligned(Align.Center)) { Padding = (16, 6), Background = Skins.Pill };
        var scores = new Row(Score("You", score), new Spacer(), moves, new Spacer(), Score("Opponent", opponentScore)).FillWidth();
        aid = new Row(die, numbers) { Justify = Align.Center, MinSize = new Vector2(0, DieButton.Side + 20), Align = Align.Center };
        card = new Column(
            new Label("How to play", Texts.Title) { Align = Align.Center },
            message,
            scores,
            aid,
            new Row(next, play) { Gap = 12, Justify = Align.Center, MinSize = new Vector2(0, Ui.ControlHeight) })
        {
            Gap = 18,
            Padding = 28,
            Background = Skins.Dialog,
            Align = Align.Stretch,
        };
        board.Add(plus56.CenteredAt(LudoArt.BoardSide / 2, LudoArt.BoardSide / 2));

        // Wide, the lesson stands beside the board; upright, above it. The board keeps the size it has at the table.
        WhenTurned(portrait =>
        {
            card.Wide(portrait ? UprightCardWidth : CardWidth);
            if (portrait) card.Pin(Anchors.Top, 0, 70);
            else card.Pin(Anchors.Left, 60, 0);
            if (portrait) board.Pin(Anchors.Top, 0, 500);
            else board.Pin(Anchors.Right, -60, 0);
        });

        BlocksInput = true;
        this.Fill().Hide().Add(new Node { BackColor = SKColors.Black.WithAlpha(190), Bleeds = true }.Fill(), board, card, pointer);
        next.OnTap(Next);
        play.OnTap(End);
        board.TokenTapped += token =>
        {
            if (token == mine) TapMine();
        };
        Back = End;
    }

    /// <summary>The tutorial has ended: the chosen game is to start.</summary>
    public event Action<GameSetup>? Finished;

    public int Step { get; private set; }

    public void Open(GameSetup chosen)
    {
        (setup, Step, moved2, moved5, moved6, rolled) = (chosen, 0, false, false, false, false);
        (score.Text, opponentScore.Text) = ("0", "0");
        (moves.Visible, play.Visible) = (false, false);
        NextReady(true);
        SetBoard();
        BringToFront();
        Visible = true;
        pointing ??= this.EveryFrame(Point);
        Next();
    }

    /// <summary>A board of two seats as the mode opens it, the tokens still, but for the two that the lessons move.</summary>
    void SetBoard()
    {
        var game = new LudoGame(LudoMode.Classic, 2, passAndPlay: false, new Random(0));
        board.SetUp(game);
        board.Recolour(0);
        foreach (var token in board.Tokens)
        {
            token.Enabled = false;
            if (setup.Mode != LudoMode.Classic) board.Place(token, 0);
        }

        (mine, theirs) = (board.TokenOf(0, 0), board.TokenOf(1, 0));
        (mine.Name, theirs.Name) = ("Your token", "Their token");
        board.Place(mine, 0);
        board.Place(theirs, OpponentsSquareOf(CaptureAt));
        theirs.Visible = false;
    }

    void Next()
    {
        Step++;
        RunningApp.Current.Log.LogDebug("Step {Step}", Step);
        var messages = TutorialMessages.For(setup.Mode);
        message.Text = messages[Math.Min(Step, messages.Count) - 1];
        profile.TutorialSeen(setup.Mode);
        die.Visible = Step == 1 && setup.Mode != LudoMode.Number;
        numbers.Visible = Step == 1 && setup.Mode == LudoMode.Number;
        aid.Visible = Step == 1;
        switch (Step)
        {
            case 2:
                Offer(true);
                NextReady(false);
                break;
            case 3:
                moves.Visible = setup.Mode != LudoMode.Classic;
                break;
            case 4:
                (theirs.Visible, moves.Visible) = (true, false);
                Offer(true);
                if (setup.Mode != LudoMode.Number) NextReady(false);
                break;
            case 5:
                (score.Text, opponentScore.Text) = ("40", "46");
                NextReady(false);
                break;
            case 6:
                (score.Text, opponentScore.Text) = ("60", "46");
                NextReady(false);
                Offer(true);
                break;
            case 7:
                NextReady(setup.Mode != LudoMode.Classic);
                if (setup.Mode == LudoMode.Classic) play.Visible = true;
                else moves.Visible = true;
                break;
            case >= 8:
                this.Run(TieBreak);
                break;
        }
    }

    void TapMine()
    {
        switch (Step)
        {
            case 2 when !moved2:
                moved2 = true;
                Offer(false);
                this.Run(async () =>
                {
                    await board.Walk(mine, 0, MoveTo, StepSeconds, StepPause, FirstJump);
                    await this.Wait(0.6f);
                    score.Text = "3";
                    await this.Wait(0.3f);
                    NextReady(true);
                    Next();
                });
                break;
            case 4 or 5 when !moved5:
                moved5 = true;
                Offer(false);
                if (Step == 4) Next();

                this.Run(Capture);
                break;
            case 6 when !moved6:
                moved6 = true;
                Offer(false);
                this.Run(GoHome);
                break;
        }
    }

    async Task Capture()
    {
        AudioManager.Instance.PlayEffect(Sounds.Chip);
        await board.Walk(mine, MoveTo, CaptureAt, StepSeconds, StepPause, LaterJump);
        (score.Text, opponentScore.Text) = ("49", "37");
        AudioManager.Instance.PlayEffect(Sounds.TigerAttack);
        board.Burst(theirs, 30);
        await board.SendBack(theirs, board.PositionOf(theirs), setup.Mode == LudoMode.Classic ? Board.Yard : 0);
        await this.Wait(1.8f);
        theirs.Hide();

        // The way home is a lesson of its own: the token is set at the foot of its home column for it.
        board.Place(mine, HomeStretch);
        Next();
    }

    async Task GoHome()
    {
        await this.Wait(0.8f);
        await board.Walk(mine, HomeStretch, Board.Home, StepSeconds, StepPause, LaterJump);
        await this.Wait(1);
        AudioManager.Instance.PlayEffect(Sounds.HighlightWin);
        board.Burst(mine, 40);
        plus56.Show();
        plus56.Scale = 1;
        await plus56.ScaleTo(0.75f, 0.75f);
        await plus56.FadeTo(0, 0.5f);
        plus56.Hide();
        plus56.Opacity = 1;
        await this.Wait(0.5f);
        score.Text = "116";
        Next();
    }

    async Task TieBreak()
    {
        (score.Text, opponentScore.Text) = ("100", "100");
        NextReady(false);
        play.Visible = false;
        board.Place(mine, TieBreakFrom);
        board.Place(theirs, TieBreakFrom);
        theirs.Show();
        await Task.WhenAll(board.DrawPathLine(0, TieBreakFrom, 0.03f), board.DrawPathLine(1, TieBreakFrom, 0.03f));
        await this.Wait(0.5f);
        play.Show();
    }

    /// <summary>
    /// Next shows only while it can be tapped: while the lesson waits for the token or a walk, a greyed button would read as a
    /// broken one, so it steps aside and keeps its room, and the hand points at what the lesson waits for instead.
    /// </summary>
    void NextReady(bool on) => (next.Visible, next.Enabled) = (on, on);

    /// <summary>The demo token answers a tap only while its lesson waits for one, and then wears its ring.</summary>
    void Offer(bool on)
    {
        mine.Highlight(on);
        if (!on) board.Arrange(seconds: 0.1f);
    }

    /// <summary>The hand bobs above what the lesson waits for: the token, the die before its first roll, or the button on.</summary>
    void Point(float seconds)
    {
        if (!Visible) return;
        Node? target = mine.IsHighlighted ? mine
            : die.IsShown && !rolled ? die
            : play.IsShown ? play
            : next.IsShown && next.Enabled ? next
            : null;
        pointer.Visible = target is not null;
        if (target is null) return;

        // A token is pointed at from above; a button from its side, so that the hand hides nothing of the lesson's card.
        var bounds = target.WindowBounds();
        var lift = 6 + 6 * MathF.Sin((bob += seconds) * 6);
        var fromAbove = target is TokenView or DieButton;
        pointer.Sprite = fromAbove ? PointingDown : PointingRight;
        pointer.Position = fromAbove
            ? this.FromWindow(new Vector2(bounds.MidX, bounds.Top)) - new Vector2(PointerSide / 2, PointerSide + lift)
            : this.FromWindow(new Vector2(bounds.Left, bounds.MidY)) - new Vector2(PointerSide + lift, PointerSide / 2);
    }

    void End()
    {
        profile.TutorialSeen(setup.Mode);
        Visible = false;
        Finished?.Invoke(setup);
    }

    /// <summary>The square of the opponent's path, from the corner opposite, that is the player's square at this position.</summary>
    int OpponentsSquareOf(int position)
    {
        var square = Board.SquareOf(board.CornerOf(0), position);
        return Enumerable.Range(0, Board.Home).First(theirs => Board.SquareOf(board.CornerOf(1), theirs) == square);
    }
}
