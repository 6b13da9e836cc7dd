using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.SevenUpDown;

/// <summary>Two dice on a tray, and the cup that hides them. While bets are taken, the cup wears the countdown.</summary>
public sealed class DiceCup : Node
{
    const float RollSeconds = 0.75f;
    const float ShakesASecond = 4.5f;
    const float DieSide = 54;

    static readonly Vector2 Down = new(160, 120);
    static readonly Vector2 Aside = new(76, 68);
    static readonly Vector2 DiceCentre = new(160, 172);
    static readonly Vector2 Raised = new(0, -12);
    static readonly Skin Medal = new(Theme.Dusk, Skin.Round) { Bottom = Theme.Night, Border = Theme.Gold, BorderWidth = 4, Shadow = 6 };

    readonly Node rig = new Node().Fill();
    readonly Picture cup = new Picture(CupArt.Cup).Sized(176, 178).CenteredAt(Down);
    readonly Label total = new Label("", Texts.Amount.Sized(46)).Aligned(Align.Center).Sized(88).CenteredAt(236, 70).On(Medal).Hide();
    readonly DieCube[] dice = [new(DieArt.Marks), new(DieArt.Marks)];
    readonly Node dial;

    public DiceCup(Node dial)
    {
        this.dial = cup.Add(dial.CenteredAt(88, 98));
        this.Sized(320, 240).Add(rig);
        rig.Add([new Picture(CupArt.Tray).Sized(272, 116).CenteredAt(160, 182), .. dice.Select(die => die.Sized(DieSide).Hide()), cup, total]);
        dice[0].Prepare(DieSide); // both print the same marks
    }

    public IReadOnlyList<DieCube> Dice => dice;

    public void BringForward(float seconds)
    {
        dial.FadeTo(0, seconds);
        rig.MoveTo(Raised, seconds).Eased(Ease.OutBack);
    }

    public void PutBack(float seconds) => rig.MoveTo(default, seconds).Eased(Ease.InOutQuad);

    /// <summary>
    /// Tray and cup are jolted about, the cup a beat behind, without turning or growing: upright and at their own size,
    /// both are plain copies of their pictures, where turned ones would cost many times more without a graphics card.
    /// </summary>
    public Task Shake(float seconds) => rig.Animate(seconds, t =>
    {
        var (force, phase) = (Math.Min(1, 6 * Math.Min(t, 1 - t)), t * seconds * ShakesASecond * MathF.Tau);
        rig.Position = Raised + force * new Vector2(10 * MathF.Sin(phase), -9 * MathF.Abs(MathF.Cos(phase)));
        cup.Position = Down + force * new Vector2(6 * MathF.Sin(phase - 0.9f), -7 * MathF.Abs(MathF.Sin(phase - 0.9f)));
    }).Eased(Ease.Linear);

    /// <summary>The cup comes away, and the dice roll out from under it.</summary>
    public void Lift((int First, int Second) faces)
    {
        MoveCup(Aside, scale: 0.56f, tilt: -24);
        RollOut(dice[0], faces.First, way: -1);
        RollOut(dice[1], faces.Second, way: 1);
        (total.Text, total.Visible, total.Scale) = ($"{faces.First + faces.Second}", true, 0);
        total.ScaleTo(1, 0.25f).Eased(Ease.OutBack).Delayed(RollSeconds - 0.15f);
    }

    /// <summary>Sets the cup over the dice again, from wherever a roll has got to.</summary>
    public void Cover()
    {
        rig.KillTweens();
        (rig.Position, total.Visible) = (default, false);
        dial.FadeTo(1, 0.3f);
        MoveCup(Down, scale: 1, tilt: 0);
        foreach (var die in dice)
        {
            die.MoveTo(DiceCentre, 0.35f).Then(() => die.Hide());
        }
    }

    void MoveCup(Vector2 to, float scale, float tilt)
    {
        cup.TossTo(to, height: cup.Position == to ? 0 : 30, 0.35f);
        cup.ScaleTo(scale, 0.35f);
        cup.RotateTo(tilt, 0.35f);
    }

    void RollOut(DieCube die, int face, int way)
    {
        var random = Stage.Random;
        die.CenteredAt(DiceCentre + new Vector2(way * 22, 0)).Show();
        die.MoveTo(DiceCentre + new Vector2(way * random.Next(42, 54), random.Next(-6, 3)), RollSeconds);
        die.SetDiceSide(face, slant: way * random.Next(8, 28), RollSeconds, height: 46);
    }
}
