using Microsoft.Extensions.Logging;
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Ludo.Tutorial;

/// <summary>
/// The first game of a mode begins with eight short steps on a strip of the board: a move, a capture, a token home and a
/// tie-break, each played by a tap on the demo token. Its last button starts the game that was chosen.
/// </summary>
public sealed class TutorialPanel : Node
{
    const int Squares = 10;
    const float Pitch = 62;

    readonly LudoProfile profile;
    readonly Label message = new("", Texts.Heading, TextFit.Wrap) { Align = Align.Center };
    readonly Label score = new("0", Texts.Amount.Sized(26)), opponentScore = new("0", Texts.Amount.Sized(26));
    readonly Node track = new Node().Sized(Pitch * Squares, 150);
    readonly Button mine, theirs;
    readonly Picture plus56 = new Picture(Illustrations.Get("noto:glowing-star")).Sized(90).Hide();
    readonly Node moves = new Row(new Label("Moves left", Texts.Quiet), new Label("24", Texts.Amount)) { Gap = 8, Padding = (14, 6), Background = Skins.Pill }.Hide();
    readonly Drawing lines;
    readonly Button next = Ui.Primary("Next").Named("Next");
    readonly DieButton die = new("Tutorial die");
    readonly Button play = Ui.Primary("Let's play").Named("Let's play").Hide();
    GameSetup setup = null!;
    bool moved2, moved5, moved6;
    float drawn;

    public TutorialPanel(LudoProfile profile)
    {
        this.profile = profile;
        for (var square = 0; square < Squares; square++)
        {
            Node mark = square switch
            {
                6 => new Picture(Illustrations.Get("noto:star")).Sized(30).Centered(),
                Squares - 1 => new Label("HOME", Texts.Small.In(Theme.Ink)) { Align = Align.Center }.Fill(),
                _ => new Node(),
            };
            var colour = square == Squares - 1 ? Theme.Gold : new SKColor(0xFFF7F3E8);
            track.Add(new Node(mark) { Background = Skins.Flat(colour, 8) }.Sized(Pitch - 6).At(square * Pitch, 46));
        }

        track.Add(die.CenteredAt(Pitch * Squares / 2, 74));
        die.Settle(3);
        die.OnTap(() => this.Run(async () =>
        {
            await die.Roll(Stage.Random.Next(1, 7), Stage.Random, AudioManager.Instance.SoundOn);
            die.Enabled = true;
        }));

        mine = TokenButton("Your token", 0);
        theirs = TokenButton("Their token", 3);
        lines = new Drawing((draw, size) =>
        {
            var length = drawn * size.X;
            draw.Canvas.DrawLine(0, 20, length, 20, draw.Stroke(LudoArt.Colours[3], 6));
            draw.Canvas.DrawLine(0, 130, length, 130, draw.Stroke(LudoArt.Colours[2], 6));
        }).Fill();
        track.Add(lines.Hide(), mine, theirs, plus56.CenteredAt(Pitch * (Squares - 0.5f), 20));

        Node Score(string who, Label value) => new Column(new Label(who, Texts.Quiet) { Align = Align.Center }, value.Aligned(Align.Center)) { Padding = (16, 6), Background = Skins.Pill };
        var scores = new Row(Score("You", score), new Spacer(), moves, new Spacer(), Score("Opponent", opponentScore)).FillWidth();
        var panel = new Column(new Label("How to play", Texts.Title) { Align = Align.Center }, message, scores, track.Centered(), new Row(next, play) { Gap = 12, Justify = Align.Center })
        {
            Gap = 18,
            Padding = 28,
            Background = Skins.Dialog,
            Align = Align.Stretch,
        }.Wide(720).Centered();
        WhenTurned(portrait => panel.Wide(portrait ? 690 : 720));

        BlocksInput = true;
        this.Fill().Hide().Add(new Node { BackColor = SKColors.Black.WithAlpha(170), Bleeds = true }.Fill(), panel);
        next.OnTap(Next);
        play.OnTap(End);
        mine.OnTap(TapMine);
        Back = End;
    }

    /// <summary>The tutorial has ended: the chosen game is to start.</summary>
    public event Action<GameSetup>? Finished;

    public int Step { get; private set; }

    public void Open(GameSetup chosen)
    {
        (setup, Step, moved2, moved5, moved6) = (chosen, 0, false, false, false);
        (score.Text, opponentScore.Text) = ("0", "0");
        (mine.Visible, theirs.Visible, lines.Visible, moves.Visible, play.Visible, next.Visible, next.Enabled) = (false, false, false, false, false, true, true);
        Place(mine, 0);
        Place(theirs, 7);
        BringToFront();
        Visible = true;
        Next();
    }

    void Next()
    {
        Step++;
        RunningApp.Current.Log.LogDebug("Step {Step}", Step);
        var messages = TutorialMessages.For(setup.Mode);
        message.Text = messages[Math.Min(Step, messages.Count) - 1];
        profile.TutorialSeen(setup.Mode);
        die.Visible = Step == 1;
        switch (Step)
        {
            case 2:
                mine.Show();
                next.Enabled = false;
                break;
            case 3:
                moves.Visible = setup.Mode != LudoMode.Classic;
                break;
            case 4:
                (theirs.Visible, moves.Visible) = (true, false);
                if (setup.Mode != LudoMode.Number) (next.Visible, next.Enabled) = (false, false);
                break;
            case 5:
                (score.Text, opponentScore.Text) = ("40", "46");
                (next.Visible, next.Enabled) = (true, false);
                break;
            case 6:
                (score.Text, opponentScore.Text) = ("60", "46");
                next.Enabled = false;
                break;
            case 7:
                next.Enabled = true;
                if (setup.Mode == LudoMode.Classic) (next.Visible, play.Visible) = (false, true);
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
                this.Run(async () =>
                {
                    await Walk(mine, 1, 3);
                    await this.Wait(0.6f);
                    score.Text = "3";
                    await this.Wait(0.3f);
                    next.Enabled = true;
                    Next();
                });
                break;
            case 4 or 5 when !moved5:
                moved5 = true;
                if (Step == 4) Next();

                this.Run(Capture);
                break;
            case 6 when !moved6:
                moved6 = true;
                this.Run(GoHome);
                break;
        }
    }

    async Task Capture()
    {
        AudioManager.Instance.PlayEffect(Sounds.Chip);
        await Walk(mine, 4, 7);
        (score.Text, opponentScore.Text) = ("49", "37");
        AudioManager.Instance.PlayEffect(Sounds.TigerAttack);
        for (var square = 6; square >= 0; square--)
        {
            Place(theirs, square);
            await this.Wait(0.01f);
        }

        await this.Wait(1.8f);
        theirs.Hide();
        Next();
    }

    async Task GoHome()
    {
        await this.Wait(0.8f);
        await Walk(mine, 8, Squares - 1);
        await this.Wait(1);
        AudioManager.Instance.PlayEffect(Sounds.HighlightWin);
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
        (mine.Visible, theirs.Visible, next.Visible, play.Visible, lines.Visible) = (false, false, false, false, true);
        drawn = 0;
        for (var point = 1; point <= Squares; point++)
        {
            drawn = point / (float)Squares;
            lines.Redraw();
            await this.Wait(0.03f);
        }

        await this.Wait(0.5f);
        play.Show();
    }

    async Task Walk(Button token, int from, int to)
    {
        for (var square = from; square <= to; square++)
        {
            token.Scale = 1.5f;
            _ = token.ScaleTo(1.4f, 0.1f);
            await token.TossTo(new Vector2(square * Pitch + 8, 54), 20, 0.2f);
            token.Scale = 1;
            await this.Wait(0.2f);
        }
    }

    void End()
    {
        profile.TutorialSeen(setup.Mode);
        Visible = false;
        Finished?.Invoke(setup);
    }

    static void Place(Node token, int square) => token.Position = new Vector2(square * Pitch + 8, 54);

    static Button TokenButton(string name, int colour) =>
        new Button(ButtonStyle.Bare, new Picture(LudoArt.Token(colour)).Fill()) { Name = name, FocusRadius = 20 }.Sized(40);
}
