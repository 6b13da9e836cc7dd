/*
 * Stages a pick-one bonus in which ChestGame decides the prize and the window shows it. A tap asks
 * the game to open that index, then the chosen ChestBehavior plays its show while its siblings
 * shrink. The player is paid by a timer 1.6 seconds later, not by the counting animation, and a
 * further 2 seconds pass before the window closes.
 */
namespace Ulvanta.Slots.Kit.Windows;

/// <summary>Three chests: the one clicked opens and counts up its coins, the others shrink away, and the window closes.</summary>
public sealed class ChestMiniGamePU : KitWindow
{
    readonly ChestGame game;
    readonly SlotPlayer player;
    readonly List<ChestBehavior> chests = [];

    public ChestMiniGamePU(ChestGame game, SlotPlayer player) : base("Pick a chest", 640)
    {
        (this.game, this.player, Name) = (game, player, "Chests");
        var row = new Row { Gap = 24 };
        for (var i = 0; i < game.Coins.Length; i++)
        {
            // The loop variable is shared by all the closures, so each tap needs its own copy;
            // without it they would see the value left when the loop ended.
            var index = i;
            chests.Add(row.Add(new ChestBehavior($"Chest {i + 1}").OnTap(() => Open(index))));
        }

        Body.Add(Ui.Note($"Each chest holds {PanelRules.Format(game.minCoins)} to {PanelRules.Format(game.maxCoins)} coins."), row.Centered());
    }

    void Open(int index)
    {
        var coins = game.Open(index);
        // The game has the last word: unless it records this index as the opened one, nothing is
        // shown or paid.
        if (game.Opened != index) return;
        chests[index].Open(coins);
        foreach (var other in chests.Where(chest => chest != chests[index])) other.ShrinkAway();
        this.After(1.6f, () =>
        {
            // Input stops before the coins are given, so that nothing is clicked twice.
            SetControlActivity(false);
            player.AddCoins(coins, "chest");
            this.After(2, CloseWindow);
        });
    }
}

/// <summary>A chest: the lid swaps, the light pulses, the coins count up and a fountain jumps.</summary>
public sealed class ChestBehavior : Button
{
    readonly Picture chest = new(KitArt.ChestClosed);
    readonly Picture light = new(Lights.Glow(Theme.Gold)) { Opacity = 0, Interactive = false };
    readonly Label coinsText = new("", Texts.Amount.Sized(24), TextFit.Shrink);
    readonly CoinProcAnim fountain = new(Stage.Current.Random, 24);

    public ChestBehavior(string name) : base(ButtonStyle.Bare)
    {
        Name = name;
        this.Sized(160, 170);
        Add(light.Sized(200).Centered(), chest.Sized(140, 116).Pin(Anchors.Center, 0, -8), coinsText.Aligned(Align.Center).FillWidth().Pin(Anchors.Bottom));
        Add(fountain.Sized(20).Pin(Anchors.Center, 0, -20));
    }

    public int Coins { get; private set; }

    public void Open(int coins)
    {
        Enabled = false;
        chest.Sprite = KitArt.ChestOpen;
        // Runs from 0.5 at v = 0 up to 1 at half a turn and back to 0.5, so the cycle repeats
        // without a jump.
        SimpleTween.Value(light, 0, MathF.Tau, 1).SetCycled().SetOnUpdate(v => light.Opacity = 0.5f + 0.5f * (1 - MathF.Cos(v)) / 2);
        // Coins is set by the counter as it runs, so it holds the figure on show rather than the
        // final prize until the count ends.
        var counter = new TweenIntValue(this, 0, 0.5f, 1.2f, false, shown => coinsText.Text = PanelRules.Format(Coins = shown));
        counter.Tween(coins, coins);
        fountain.Jump();
        // Must be set before the delayed call below, since MoveToTarget returns at once without a
        // target.
        fountain.target = coinsText;
        this.After(0.5f, fountain.MoveToTarget);
        AudioManager.Instance.PlayMultipleCoinDrop();
    }

    public void ShrinkAway()
    {
        Enabled = false;
        // This easing first swings back past its start, so the chest swells a little above 1
        // before it shrinks; the clamp keeps the scale from going negative.
        SimpleTween.Value(this, 1, 0, 0.4f).SetEase(EaseAnim.EaseInBack).SetOnUpdate(s => chest.Scale = Math.Max(0, s));
    }
}
