using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>The system's own dialog for choosing where a file goes. It answers as the picture dialog does.</summary>
static unsafe class SaveDialog
{
    // The dialog reads its filter for as long as it is open, so each filter lives as long as the app.
    static readonly Dictionary<string, nint> Filters = [];

    public static Task<PickedFile> Show(SDL_Window* window, string suggestedName, FileKind kind)
    {
        var answer = new TaskCompletionSource<PickedFile>(TaskCreationOptions.RunContinuationsAsynchronously);
        var name = Marshal.StringToCoTaskMemUTF8(suggestedName);
        try
        {
            SDL_ShowSaveFileDialog(&PictureDialog.Answered, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), window, FilterOf(kind), 1, (byte*)name);
        }
        finally
        {
            // The dialog copies the starting name before it returns.
            Marshal.FreeCoTaskMem(name);
        }

        return answer.Task;
    }

    static SDL_DialogFileFilter* FilterOf(FileKind kind)
    {
        var key = kind.Pattern;
        if (!Filters.TryGetValue(key, out var made))
        {
            var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
            filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(kind.Name);
            filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(kind.Pattern);
            Filters[key] = made = (nint)filter;
        }

        return (SDL_DialogFileFilter*)made;
    }
}
