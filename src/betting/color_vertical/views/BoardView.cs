/*
 * Draws the fifteen spots and reports taps through SpotTapped, without knowing whether a bet is
 * allowed. Each button goes through Tagged, which wires the tap and records its stake tag in
 * coins, so that ShowStakes can update the tags by spot. The ten balls are also kept in numbers,
 * from which Highlight and Lit work. The board holds no stakes itself: the scene passes in those
 * of the current round.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The three colours, the ten balls and the two sizes, each with a tag for the player's stake.</summary>
sealed class BoardView : Column
{
    const float BallSize = 96;
    const float Faded = 0.35f;

    static readonly Skin Tag = new(new SKColor(0xFFFFDD84), Skin.Round) { Bottom = new SKColor(0xFFE6A930), Shadow = 2 };

    /// <summary>
    /// Codes from 10 up have plates; 0 to 9 are drawn as balls.
    /// </summary>
    static readonly Dictionary<int, ButtonStyle> Plates = ColorSpots.All.Where(spot => spot >= ColorSpots.Green)
        .ToDictionary(spot => spot, spot => Skins.Solid(ColorArt.ColorOf(spot), ColorArt.ColorOf(spot).Darken(0.25f), 18));

    readonly Dictionary<int, Label> coins = [];
    /// <summary>
    /// The position is the number, so Ball must run once for each of 0 to 9, in that order.
    /// </summary>
    readonly List<(Button Ball, SpinningRays Rays)> numbers = [];

    /// <summary>Only one ball is lit at a time, so its rays' pixels are kept once for the board.</summary>
    readonly RayPixels rayPixels = new();

    public BoardView()
    {
        (Background, Padding, Gap) = (Skins.Panel, 16, 14);
        Add(
            Plated(ColorSpots.Green, ColorSpots.Violet, ColorSpots.Red),
            new Grid(5, Enumerable.Range(0, 10).Select(Ball)) { Background = Skins.Well, Padding = 12, Gap = new Vector2(12) },
            Plated(ColorSpots.Big, ColorSpots.Small));
    }

    public event Action<int>? SpotTapped;

    /// <summary>The number that is lit up, if one is.</summary>
    public int? Lit => numbers.FindIndex(number => number.Rays.Visible) is >= 0 and var lit ? lit : null;

    /// <summary>
    /// Null, for a mode without a round, hides each tag, as does a stake of zero.
    /// </summary>
    public void ShowStakes(IReadOnlyDictionary<int, decimal>? stakes)
    {
        foreach (var (spot, tag) in coins)
        {
            var stake = stakes?.GetValueOrDefault(spot) ?? 0;
            (tag.Text, tag.Visible) = (Money.Plain(stake), stake > 0);
        }
    }

    /// <summary>Lights the winning ball and dims the others; null puts them all back.</summary>
    public void Highlight(int? winning)
    {
        // With 7, ball 7 grows and the other nine fade to 0.35. With null no number matches, so
        // the rays hide, and the null test brings full opacity back.
        foreach (var (number, (ball, rays)) in numbers.Index())
        {
            var wins = rays.Visible = number == winning;
            ball.FadeTo(wins || winning is null ? 1 : Faded, 0.25f);
            ball.ScaleTo(wins ? 1.22f : 1, 0.35f).Eased(Ease.OutBack);
            // Starts from the present turn so that the rays don't jump; 3 is also the scene's
            // HighlightSeconds.
            if (wins) rays.Animate(rays.Turn, rays.Turn + 90, 3, turn => rays.Turn = turn).Eased(Ease.Linear);
        }
    }

    Row Plated(params int[] spots) =>
        new(spots.Select(spot => Tagged(Large.Button(Plates[spot], ColorSpots.NameOf(spot)), spot).Grow())) { Gap = 14 };

    Node Ball(int number)
    {
        var rays = new SpinningRays(Theme.Gold.Lighten(0.3f), rayPixels).Sized(BallSize * 2.4f).CenteredAt(BallSize / 2, BallSize / 2).Hide();
        var ball = new Button(ButtonStyle.Bare, rays, new Picture(NumberBalls.Of(number)).Fill()) { FocusRadius = Skin.Round };
        numbers.Add((ball, rays));
        return Tagged(ball.Sized(BallSize).Named($"Number {number}"), number);
    }

    Button Tagged(Button button, int spot)
    {
        var tag = Large.Value("", Large.Strong.Sized(24).In(Theme.Ink), Engine.Align.Center).Named($"Stake on {spot}").On(Tag);
        (tag.MinSize, tag.MaxSize, tag.Padding) = (new Vector2(44, 32), new Vector2(104, 32), (10, 0));
        coins[spot] = button.Add(tag.Floating().Pin(Anchors.TopRight, 8, -8).Hide());
        return button.OnTap(() => SpotTapped?.Invoke(spot));
    }
}
