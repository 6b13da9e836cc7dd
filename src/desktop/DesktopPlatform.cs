/*
 * Answers the app's requests to the desktop, mostly by passing them to SDL for a window that
 * DesktopWindow creates and destroys. Quitting goes the other way: Quit sets a flag, which
 * DesktopWindow.Run tests before each pass of its loop. Both Quit and a network change ring the
 * Doorbell.
 */
namespace Ulvanta.Desktop;

sealed unsafe class DesktopPlatform(SDL_Window* window) : IPlatform
{
    readonly NetworkWatch network = new(changed: Doorbell.Ring);
    readonly Dictionary<Cursor, nint> cursors = [];
    /// <summary>
    /// Volatile because a signal handler calls Quit on another thread while the window's loop reads
    /// this.
    /// </summary>
    volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool NetworkReachable => network.Reachable;

    /// <summary>The runtime runs without culture data, so SDL is asked. A system that names no region counts as "US".</summary>
    public string RegionCode
    {
        get
        {
            var count = 0;
            var locales = SDL_GetPreferredLocales(&count);
            // The text is copied into a managed string here, before the free below releases the
            // whole list, strings included.
            var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
            SDL_free(locales);
            return country is { Length: 2 } ? country : "US";
        }
    }

    // The system's handler would also run a local file, or take a leading dash for an option.
    public bool OpenLink(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && !address.IsFile && SDL_OpenURL(url);

    public Task<PickedFile> PickPicture() => PictureDialog.Show(window);

    public Task<PickedFile> PickSavePath(string suggestedName, FileKind kind) => SaveDialog.Show(window, suggestedName, kind);

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void RequestAttention() => SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void SetTextInput(SKRect? field)
    {
        if (field is not { } pixels)
        {
            SDL_StopTextInput(window);
            return;
        }

        // SDL takes the area in window coordinates, not pixels: at density 2, a field 300 pixels
        // wide becomes 150.
        var density = SDL_GetWindowPixelDensity(window);
        var area = SKRectI.Round(SKMatrix.CreateScale(1 / density, 1 / density).MapRect(pixels)).ToSdl();
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void SetCursor(Cursor cursor)
    {
        // Each shape is created on first use and kept, so repeated calls make no new SDL cursors.
        if (!cursors.TryGetValue(cursor, out var shape))
        {
            cursors[cursor] = shape = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)shape);
    }

    public Task<T> InBackground<T>(Func<T> work) => Task.Run(work);

    public void Quit()
    {
        // Set before the ring, so that a loop woken by it already sees the request.
        quitRequested = true;
        Doorbell.Ring();
    }
}
