using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>Feeds the mixer to the default sound device, or just lets its time pass on a machine that has none.</summary>
sealed unsafe class Speaker : IDisposable
{
    readonly Mixer mixer;
    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> handle;
    long lastUpdate = Stopwatch.GetTimestamp();

    public Speaker(Mixer mixer)
    {
        this.mixer = mixer;
        handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        QuietenAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        if (stream != null)
            SDL_ResumeAudioStreamDevice(stream);
        mixer.DeviceMissing = stream == null;
    }

    /// <summary>Called before each frame, so that the frame sees which sounds have ended.</summary>
    public void Update()
    {
        if (stream != null)
            return;
        var now = Stopwatch.GetTimestamp();
        mixer.Skip(Stopwatch.GetElapsedTime(lastUpdate, now).TotalSeconds);
        lastUpdate = now;
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    /// <summary>On a machine with no sound card ALSA fills the terminal with errors. The log gets SDL's one line instead.</summary>
    static void QuietenAlsa()
    {
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }

        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);
    }

    /// <summary>Runs on the device's thread. Given nothing, the device plays silence by itself.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint state, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int BlockLength = 1024;
        var mixer = GCHandle<Mixer>.FromIntPtr(state).Target;
        var block = stackalloc float[BlockLength];
        for (var left = bytesNeeded / sizeof(float); left > 0 && !mixer.IsSilent; left -= BlockLength)
        {
            var count = Math.Min(left, BlockLength);
            mixer.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
