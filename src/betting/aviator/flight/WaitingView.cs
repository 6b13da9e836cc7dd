/*
 * Shows one line of text with either a countdown dial or a plane above it. ShowCountdown and
 * ShowMessage both go through Present, which swaps the two pictures. Forget also drops the dial's
 * scale before the next countdown.
 */
namespace Ulvanta.Betting.Aviator;

/// <summary>What the sky says between flights: the seconds to take-off, or the server's message.</summary>
sealed class WaitingView : Column
{
    const int LongestCountdown = 999;

    readonly CountdownDial dial = new(112);
    readonly Picture emblem = new Picture(AviatorArt.Plane).Sized(200, 112);
    readonly Label message = new Label("", Texts.Heading with { Shadow = true }, TextFit.Wrap).Aligned(Engine.Align.Center);
    int total;

    public WaitingView()
    {
        (Gap, Align) = (12, Engine.Align.Center);
        Add(dial, emblem, message.Sized(560, 56));
        Forget();
    }

    public void ShowCountdown(int seconds)
    {
        seconds = Math.Clamp(seconds, 0, LongestCountdown);
        // The longest countdown since Forget is the full dial: 10 and then 7 gives 7 of 10. The
        // floor of 1 keeps the total above zero.
        total = Math.Max(total, Math.Max(1, seconds));
        Present("Place your bets for the next flight", counting: true);
        dial.Show(seconds, total);
    }

    public void ShowMessage(string text) => Present(text, counting: false);

    public void Forget()
    {
        total = 0;
        ShowMessage("Waiting for the next round");
    }

    void Present(string text, bool counting) => (message.Text, dial.Visible, emblem.Visible) = (text, counting, !counting);
}
