using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Rewards;

/// <summary>The bonus days as cards, four to a row, under a line that says where the player stands.</summary>
sealed class BonusCalendar : Popup
{
    const int PerRow = 4;
    const float RowHeight = 166;

    readonly ListView<BonusDay[]> rows = new(RowHeight, (days, _) => Week(days));
    readonly ListStatus status = new("There is no welcome bonus just now", "noto:wrapped-gift");
    readonly Headline banner = new("noto:wrapped-gift", 80);

    public BonusCalendar() : base("Welcome Bonus")
    {
        PanelWidth = 760;
        Body.Add(banner, new Node(rows.Fill((-6, 0)), status).Tall(2 * RowHeight + 12), collect);
    }

    public SubmitButton collect { get; } = new("Collect");

    /// <param name="waiting">Whether the first day that is not collected can be collected today.</param>
    public void Show(IReadOnlyList<string> coins, int collected, bool waiting)
    {
        collected = Math.Clamp(collected, 0, coins.Count);
        var days = coins.Select((coin, i) => new BonusDay(i + 1, coin, i < collected, waiting && i == collected, i == coins.Count - 1));
        rows.Items = [.. days.Chunk(PerRow)];
        status.ShowCount(coins.Count);
        collect.Enabled = waiting;
        banner.Heading = waiting ? "Today's reward is ready" : collected < coins.Count ? "Come back tomorrow" : "Nothing left to collect";
        banner.Note = $"A new reward every day. You have collected {collected} of {coins.Count}.";
    }

    /// <summary>The last day takes up what is left of its row.</summary>
    static Row Week(BonusDay[] days) =>
        new(days.Select(day => new BonusCard(day).Spaced(6).Grow(day.IsLast ? PerRow - days.Length + 1 : 1))) { Align = Align.Stretch };
}
