namespace Ulvanta.Desktop;

/// <summary>Wakes the sleeping frame loop from any thread. Late callers may still ring after the window has closed.</summary>
static unsafe class Doorbell
{
    static readonly Lock Gate = new();
    static bool connected;

    public static void Connect()
    {
        lock (Gate)
            connected = true;
    }

    public static void Disconnect()
    {
        lock (Gate)
            connected = false;
    }

    public static void Ring()
    {
        var ring = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        lock (Gate)
        {
            if (connected && !SDL_HasEvent(SDL_EventType.SDL_EVENT_USER))
                SDL_PushEvent(&ring);
        }
    }
}
