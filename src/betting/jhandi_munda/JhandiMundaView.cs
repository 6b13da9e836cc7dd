/*
 * Builds the table for six symbols and moves six dice over it. A symbol's number counts from 1 and
 * is both its spot's code and the face of a die; one less is its place in Symbols and among the
 * badges. In a round TumbleDice, LandDice and ShowWinners follow one another, and PutDiceAway,
 * which Reset also calls, hides the dice again. The dial fades out for the throw and returns once
 * the dice have landed.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JhandiMunda;

/// <summary>Three symbols along each side of the cloth. The dice are thrown in the lane between them.</summary>
public sealed class JhandiMundaView : BettingTableView
{
    const float Lane = 337;
    /// <summary>
    /// Used both to paint the poses ahead and to throw the dice, so that the two agree.
    /// </summary>
    const float ThrownScale = 1.25f;

    /// <summary>What a symbol pays when one to six dice show it.</summary>
    static readonly string[] Odds = ["×1.2", "×1.5", "×2.5", "×5", "×10", "×100"];

    /// <summary>
    /// The order carries meaning: it sets each symbol's number and must match SymbolArt.Badges.
    /// </summary>
    static readonly (string Name, SKColor Color)[] Symbols =
    [
        ("Heart", new(0xFFB3243F)), ("Spade", new(0xFF33437F)), ("Diamond", new(0xFFB4501A)),
        ("Club", new(0xFF17744E)), ("Face", new(0xFF6C34A8)), ("Flag", new(0xFF126C8C)),
    ];

    readonly DiceController[] dice;
    readonly Label lastRounds = Caption("Last rounds", 325);
    readonly Label alikePay = Caption("Dice alike pay", 955);
    readonly Row payTable = PayTable();

    public JhandiMundaView()
        : base("Jhandi Munda", new SKColor(0xFF55182A))
    {
        WinFace = new(new SKColor(0xFFFF7A9C), SymbolArt.Badges[4]);
        LayFelt(new SKColor(0xFF7A1B30), new SKColor(0xFF380A18));
        Table.Add(new Picture(SymbolArt.Mat).Sized(320, 92).CenteredAt(640, Lane));
        Dial.Scale = 0.85f;
        Table.Add(Dial.CenteredAt(640, Lane), lastRounds);
        Table.Add(alikePay, payTable.CenteredAt(955, Lane + 13));
        LayStrip(new LastResults(7, 30, 30), 325, Lane + 13);
        foreach (var (index, (name, color)) in Symbols.Index())
        {
            var spot = new SymbolSpot(new Spot(index + 1, name, $"{Odds[0]}+", color), SymbolArt.Badges[index]);
            // Three to a row, 307 apart: index 4 lands at x = 186 + 307 = 493 in the lower row.
            LaySpot(spot.At(186 + index % 3 * 307, index < 3 ? 108 : 390));
        }

        // The number of dice comes from Symbols, so another symbol would also add a die.
        dice = [.. Symbols.Select((_, index) => Air.Add(new DiceController(OnMat(index), ThrownScale)))];
    }

    public IReadOnlyList<DiceController> Dice => dice;

    /// <summary>The mat on which the dice land, with the dial.</summary>
    protected override SKRect Arena => new(470, Lane - 56, 810, Lane + 56);

    /// <summary>Upright, the last results and the pay table share a row under the mat, each under its caption.</summary>
    protected override IEnumerable<IReadOnlyList<Node>> UprightBands => [[StripRow!, payTable]];

    /// <summary>
    /// Leaves room for the captions, which LayUpright centres 16 above the band.
    /// </summary>
    protected override float UprightBandHeadroom => 30;

    public void TumbleDice(float seconds)
    {
        Dial.FadeTo(0, 0.15f);
        foreach (var die in dice)
        {
            die.Tumble(seconds, ThrownScale);
        }
    }

    /// <summary>Each die takes the next free slot of its symbol. One without a face leaves, so as not to show a false one.</summary>
    public void LandDice(int[] faces, float seconds)
    {
        foreach (var (index, die) in dice.Index())
        {
            if (index < faces.Length)
            {
                // The slot is the number of earlier dice with the same face. For faces 2, 5, 2 the
                // third die finds one 2 before it and takes Slots[1], while the other three dice
                // leave.
                var slot = SpotOf(faces[index]).Slots[faces[..index].Count(face => face == faces[index])];
                // The dice are children of Air, so the slot's centre is needed in Air's
                // coordinates.
                die.Land(faces[index], slot.CenterIn(Air), seconds);
            }
            else
            {
                die.SetOriginalPosition();
            }
        }

        Dial.FadeTo(1, 0.3f).Delayed(seconds);
    }

    public void ShowWinners(int[] faces)
    {
        // Distinct, so that a symbol on several dice starts only one blink. Each face must have a
        // spot, which the manager's filter sees to.
        foreach (var face in faces.Distinct())
        {
            Spots[face].Blink(times: 4);
        }
    }

    /// <summary>
    /// Also cuts short a throw in progress, since SetOriginalPosition stops the die's movements.
    /// </summary>
    public void PutDiceAway()
    {
        Array.ForEach(dice, die => die.SetOriginalPosition());
        Dial.FadeTo(1, 0.3f);
    }

    public override void Reset()
    {
        base.Reset();
        PutDiceAway();
    }

    protected override void LayUpright(SKRect cloth, float scale)
    {
        foreach (var (caption, under) in ((Label, Node)[])[(lastRounds, StripRow!), (alikePay, payTable)])
        {
            PlaceWhole(caption, CentreOf(under) - new Vector2(0, under.Size.Y / 2 + 16));
        }
    }

    /// <summary>
    /// A number outside 1 to 6 gives null, and so no mark.
    /// </summary>
    protected override Sprite? MarkOf(GameData result) => SymbolArt.Badges.ElementAtOrDefault(Round.Number(result.winning) - 1);

    /// <summary>
    /// The x positions run from 515 to 765, centred on 640, with odd dice set lower than even ones.
    /// </summary>
    static Vector2 OnMat(int die) => new(515 + 50 * die, Lane + (die % 2 == 0 ? -2 : 20));

    static Label Caption(string text, float x) => new Label(text, Texts.Title.Sized(16)).CenteredAt(x, Lane - 26);

    static Row PayTable() => new(Odds.Select((odds, index) => new Column(
        new Label($"{index + 1}", Texts.Small).Aligned(Align.Center).Tall(20),
        new Label(odds, Texts.Amount.Sized(14)).Aligned(Align.Center).Tall(20)).Wide(43).Padded((0, 3)).On(SymbolArt.Socket)))
    { Gap = 3 };

    /// <summary>
    /// The cast holds because the constructor lays only SymbolSpots.
    /// </summary>
    SymbolSpot SpotOf(int face) => (SymbolSpot)Spots[face];
}
