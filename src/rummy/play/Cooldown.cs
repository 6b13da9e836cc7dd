namespace Ulvanta.Rummy.Play;

/// <summary>A short lock that opens again by itself.</summary>
sealed class Cooldown(Node owner, float seconds, Action? opened = null)
{
    Activity? running;

    public bool IsOpen => running is null;

    public void Lock()
    {
        running?.Stop();
        running = owner.After(seconds, () =>
        {
            running = null;
            opened?.Invoke();
        });
    }
}
