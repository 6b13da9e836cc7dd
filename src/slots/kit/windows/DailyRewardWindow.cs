/*
 * Draws the week's run from DailyRewardController and leaves it to that controller to say which
 * day is due. RefreshWindow rebuilds all the day cards, while a one-second timer rewrites just the
 * spin text. Collecting pays the player, tells the controller, then refreshes, so the cards follow
 * the controller's state and the window keeps no copy of it.
 */
namespace Ulvanta.Slots.Kit.Windows;

/// <summary>The calendar of daily rewards, and the daily spin's clock beneath it.</summary>
public sealed class DailyRewardWindow : KitWindow
{
    /// <summary>Coins on each day of the week's run: ours to choose.</summary>
    public static readonly int[] DayRewards = [500, 750, 1000, 1500, 2000, 3000, 5000];

    readonly DailyRewardController reward;
    readonly SlotPlayer player;
    readonly Grid days = new(7) { Gap = new Vector2(10) };
    readonly Label spinText = new("", Texts.Body, TextFit.Shrink);
    readonly DailySpinController spin;

    public DailyRewardWindow(DailyRewardController reward, DailySpinController spin, SlotPlayer player) : base("Daily rewards", 880)
    {
        (this.reward, this.spin, this.player, Name) = (reward, spin, player, "Daily rewards");
        Body.Add(Ui.Note("Come back every day: each day in a row pays more. Miss a day and the run starts again."), days,
            new Row(Ui.Icon("lucide:clock", 22, Theme.Quiet), spinText.Grow()) { Gap = 10, Padding = 12, Background = KitArt.Plaque });
        // The clock ticks by itself; the cards change only through RefreshWindow.
        this.Every(1, ShowSpin);

        // Upright, the week takes two rows.
        WhenTurned(portrait => days.Columns = portrait ? 4 : 7);
    }

    public override void RefreshWindow()
    {
        // Refreshing happens again after a collect, so the old cards must go first or the week
        // would be listed twice.
        days.Clear();
        for (var day = 0; day < DayRewards.Length; day++) days.Add(Line(day));
        ShowSpin();
    }

    /// <summary>One day of the run: collected, waiting to be collected, next, or still to come.</summary>
    Node Line(int gameDay)
    {
        // A negative RewardDay means that nothing is waiting, and the card marked as current is
        // then the next reward's.
        var waiting = reward.RewardDay >= 0;
        var current = Cycle(waiting ? reward.RewardDay : reward.NextRewardDay);
        // Days are compared within one run: once a repeating run wraps round to day 0, no card
        // counts as old.
        var (isCurrent, isOld) = (gameDay == current, gameDay < current);
        var coins = DayRewards[gameDay];
        // With day index 2 current and nothing waiting, index 2 reads "Next", index 3 "Tomorrow"
        // and index 5 "In 3 days". Only a waiting current day gets a button.
        var state = isCurrent && waiting ? Ui.Primary("Collect").Padded((6, 0)).Sized(92, 44).OnTap(() => Apply(coins))
            : isOld ? (Node)new Column(Ui.Icon("lucide:check", 20, Theme.Good).Centered(), new Label("Collected", Texts.Small).Aligned(Align.Center)) { Gap = 2 }
            : new Column(Ui.Icon("lucide:lock", 18, Theme.Quiet).Centered(), new Label(isCurrent ? "Next" : gameDay - current == 1 ? "Tomorrow" : $"In {gameDay - current} days", Texts.Small.In(Theme.Quiet)).Aligned(Align.Center)) { Gap = 2 };
        return new Column(
            new Label($"DAY {gameDay + 1}", Texts.Strong.In(isCurrent ? Theme.Gold : Theme.Text)).Aligned(Align.Center),
            new Picture(Illustrations.Get(gameDay == DayRewards.Length - 1 ? "noto:money-bag" : "noto:coin")).Sized(52).Centered(),
            new Label(PanelRules.Format(coins), Texts.Amount).Aligned(Align.Center),
            state)
        {
            Gap = 6,
            Width = 108,
            Padding = (8, 12, 8, 12),
            Background = isCurrent ? KitArt.Cabinet : KitArt.Plaque,
            Opacity = isOld ? 0.6f : 1,
        };
    }

    /// <summary>
    /// Maps a running day count onto the seven cards: day 7 becomes 0 when the rewards repeat, and
    /// otherwise stays on the last card, 6.
    /// </summary>
    int Cycle(int day) => reward.repeatingReward ? day % DayRewards.Length : Math.Min(day, DayRewards.Length - 1);

    void Apply(int coins)
    {
        // The order matters at the end: the refresh reads the controller, so it has to follow
        // ApplyReward to show the new state.
        player.AddCoins(coins, "daily reward");
        reward.ApplyReward();
        RefreshWindow();
    }

    void ShowSpin() => spinText.Text = spin.HaveDailySpin ? "Your daily spin is ready." : $"Next daily spin in {DealSaleController.Format(spin.Rest)}";
}
