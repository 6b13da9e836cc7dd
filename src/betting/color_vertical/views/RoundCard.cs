/*
 * Shows the current round beside its clock, with a spinner and a countdown dial sharing the space
 * between. ShowCountdown and ShowWaiting both go through Present, which resets the shared state:
 * it cancels the pending run-out and hides both spinner and dial. Each caller then shows the one
 * it needs, so the two are not seen together.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The round's number, the last five results and the clock, with a dial between them for the last seconds.</summary>
sealed class RoundCard : Row
{
    /// <summary>"99:59".</summary>
    public const int LongestClock = 5999;

    static readonly Skin Plate = new(new SKColor(0xFF2F2A7A), 20)
    {
        Bottom = new SKColor(0xFF1A1C4D),
        Border = Theme.Gold.WithAlpha(150),
        Shadow = 5,
    };

    readonly Label id = Large.Value("", Large.Strong.In(Theme.Gold)).Named("Round");
    readonly Row lastNumbers = new() { Name = "Last five", Gap = 6, Height = 56 };
    readonly CountdownDial lastSeconds = new CountdownDial(104).Centered().Hide();
    readonly Spinner waiting = new Spinner(60).Centered();
    readonly Label caption = new Label("", Large.Quiet).Aligned(Engine.Align.End);
    readonly Label clock = new Label("", Texts.Strong.Sized(58)).Aligned(Engine.Align.End).Tall(62);
    /// <summary>
    /// The pending step from one second to zero, kept so that a newer call can cancel it.
    /// </summary>
    Activity? runOut;

    public RoundCard()
    {
        (Background, Height, Padding) = (Plate, 136, (20, 0));
        var past = new Column(new Row(new Label("Period", Large.Quiet), id.Grow()) { Gap = 10 }, lastNumbers) { Gap = 8 };
        Add(past.Wide(306), new Node(waiting, lastSeconds).Tall(104).Grow(), new Column(caption, clock) { Gap = 4 }.Wide(190));
        ShowWaiting();
    }

    public void ShowId(string round) => id.Text = round;

    public void ShowLastNumbers(IEnumerable<int> numbers)
    {
        lastNumbers.Clear();
        lastNumbers.Add(numbers.Select(number => new Picture(NumberBalls.Of(number)).Named($"{number}").Sized(56)));
    }

    /// <summary>
    /// The dial shows from lastCall down to 1, both included: with a lastCall of 5 it appears at 5
    /// and is hidden at 6 and at 0.
    /// </summary>
    public void ShowCountdown(int seconds, int lastCall)
    {
        // Must come first, since Present hides the dial that the next lines may show.
        Present(seconds, "Time left");
        lastSeconds.Visible = seconds > 0 && seconds <= lastCall;
        if (lastSeconds.Visible) lastSeconds.Show(seconds, lastCall);

        // The server's last word is "1".
        if (seconds == 1) runOut = this.After(1, () => Present(0, "Time left"));
    }

    public void ShowWaiting()
    {
        // The spinner is shown after Present, which would otherwise hide it again.
        Present(0, "Next round");
        waiting.Show();
    }

    /// <summary>
    /// Splits the seconds into minutes and seconds, so 95 reads 01:35. Stopping the run-out first
    /// keeps a late zero from overwriting a newer time.
    /// </summary>
    void Present(int seconds, string heading)
    {
        runOut?.Stop();
        (caption.Text, clock.Text, waiting.Visible, lastSeconds.Visible) = (heading, $"{seconds / 60:D2}:{seconds % 60:D2}", false, false);
    }
}
