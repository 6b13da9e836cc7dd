using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>
/// Feeds the mixer to the default sound device, or just lets its time pass on a machine that has none. The device's thread
/// wakes dozens of times a second even to play silence, so after a while with nothing to play the device is let go, and it is
/// taken again, on another thread, when the next sound starts.
/// </summary>
sealed unsafe class Speaker : IDisposable
{
    /// <summary>Long enough that the sounds of a game, which come every few seconds, keep the device.</summary>
    static readonly TimeSpan UsualPatience = TimeSpan.FromSeconds(10);

    readonly Mixer mixer;
    readonly long patience;
    readonly Lock gate = new();
    GCHandle<Speaker> handle;
    SDL_AudioStream* stream;
    Task taking = Task.CompletedTask;
    bool disposed, lettingGo;
    volatile bool retakingFailed;

    // Written by the device's thread alone.
    long silentSince;

    long lastUpdate = Stopwatch.GetTimestamp();

    public Speaker(Mixer mixer, TimeSpan? patience = null)
    {
        this.mixer = mixer;
        this.patience = (long)((patience ?? UsualPatience).TotalSeconds * Stopwatch.Frequency);
        handle = new GCHandle<Speaker>(this);
        QuietenAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = OpenStream();
        mixer.DeviceMissing = stream == null;
        mixer.Started += Retake;
    }

    /// <summary>Whether the sound device is held now; for tests.</summary>
    internal bool HoldsDevice
    {
        get
        {
            lock (gate)
                return stream != null;
        }
    }

    /// <summary>Called before each frame, so that the frame sees which sounds have ended.</summary>
    public void Update()
    {
        if (retakingFailed)
        {
            retakingFailed = false;
            mixer.DeviceMissing = true;
        }

        if (!mixer.DeviceMissing)
            return;
        var now = Stopwatch.GetTimestamp();
        mixer.Skip(Stopwatch.GetElapsedTime(lastUpdate, now).TotalSeconds);
        lastUpdate = now;
    }

    public void Dispose()
    {
        mixer.Started -= Retake;
        SDL_AudioStream* last;
        lock (gate)
        {
            disposed = true;
            last = stream;
            stream = null;
        }

        if (last != null)
            SDL_DestroyAudioStream(last);

        // A device being taken hands this speaker to its thread, and is let go as soon as it is taken.
        taking.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        handle.Dispose();
    }

    SDL_AudioStream* OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speaker>.ToIntPtr(handle));
        if (opened != null)
            SDL_ResumeAudioStreamDevice(opened);
        return opened;
    }

    /// <summary>Takes the device again for a sound that started after it was let go.</summary>
    void Retake()
    {
        lock (gate)
        {
            if (stream != null || disposed || mixer.DeviceMissing || !taking.IsCompleted)
                return;
            taking = Task.Run(() =>
            {
                var opened = OpenStream();
                lock (gate)
                {
                    if (!disposed && opened != null)
                    {
                        stream = opened;
                        opened = null;
                    }

                    retakingFailed = !disposed && stream == null;
                }

                if (opened != null)
                    SDL_DestroyAudioStream(opened);
            });
        }
    }

    /// <summary>
    /// Lets the device go if nothing has started to sound since the silence was noticed. It is closed before the gate opens:
    /// a device taken while the last one still closes may never be fed.
    /// </summary>
    void LetGo()
    {
        lock (gate)
        {
            lettingGo = false;
            if (stream == null || !mixer.IsSilent)
                return;
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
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
        var speaker = GCHandle<Speaker>.FromIntPtr(state).Target;
        var mixer = speaker.mixer;
        if (mixer.IsSilent)
        {
            speaker.NoticeSilence();
            return;
        }

        speaker.silentSince = 0;
        var block = stackalloc float[BlockLength];
        for (var left = bytesNeeded / sizeof(float); left > 0 && !mixer.IsSilent; left -= BlockLength)
        {
            var count = Math.Min(left, BlockLength);
            mixer.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    /// <summary>The device cannot be let go from its own thread, which would wait for itself: another thread does it.</summary>
    void NoticeSilence()
    {
        var now = Stopwatch.GetTimestamp();
        if (silentSince == 0)
            silentSince = now;
        else if (now - silentSince >= patience && !Volatile.Read(ref lettingGo))
        {
            Volatile.Write(ref lettingGo, true);
            ThreadPool.UnsafeQueueUserWorkItem(_ => LetGo(), null);
        }
    }
}
