using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>The system's own file dialog. On Linux it needs a desktop portal or zenity.</summary>
static unsafe class PictureDialog
{
    // The dialog reads its filter for as long as it is open, so the filter is never freed.
    static readonly SDL_DialogFileFilter* Filter = CreateFilter();

    public static Task<PickedFile> Show(SDL_Window* window)
    {
        var answer = new TaskCompletionSource<PickedFile>(TaskCreationOptions.RunContinuationsAsynchronously);
        SDL_ShowOpenFileDialog(&Answered, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), window, Filter, 1, (byte*)null, false);
        return answer.Task;
    }

    /// <summary>May run on any thread. No list means that no dialog opened, and an empty one that the player cancelled.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static void Answered(nint state, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var answer = (TaskCompletionSource<PickedFile>)handle.Target!;
        handle.Free();
        var path = files == null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        answer.SetResult(new PickedFile(path is "" ? null : path, DialogAvailable: files != null));
    }

    static SDL_DialogFileFilter* CreateFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("Pictures");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg;webp");
        return filter;
    }
}
