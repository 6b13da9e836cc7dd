using System.Globalization;

namespace Ulvanta.Ludo.Dashboard;

/// <summary>
/// The wait between rewards. The reward button itself is not offered here, since what it gives lies outside ludo; within
/// half a minute of the last reward the wait is counted down instead.
/// </summary>
public sealed class RewardCountdown
{
    public const string LastRewardKey = "TimeAfterReward";
    public const int RewardSeconds = 30;

    readonly Label text;
    Activity? ticking;

    public RewardCountdown(Label text, PreferenceStore store, TimeProvider clock)
    {
        this.text = text;
        text.Visible = false;
        var stored = store.Get(LastRewardKey);
        if (stored == "" || !DateTimeOffset.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var last))
        {
            IsShown = true;
            return;
        }

        var elapsed = (clock.GetUtcNow() - last).TotalSeconds;
        if (elapsed > RewardSeconds)
        {
            IsShown = true;
            return;
        }

        SecondsLeft = RewardSeconds - (float)elapsed;
        text.Visible = true;
        Show();
        ticking = text.Every(1, Tick);
    }

    /// <summary>The reward would be offered now.</summary>
    public bool IsShown { get; private set; }

    public float SecondsLeft { get; private set; }

    void Tick()
    {
        SecondsLeft -= 1;
        if (SecondsLeft <= -1)
        {
            ticking?.Stop();
            (text.Visible, IsShown) = (false, true);
            return;
        }

        Show();
    }

    void Show() => text.Text = $"Next ad show after {(int)Math.Max(0, SecondsLeft)} seconds";
}
