using System.Collections.Concurrent;
using Svg.Skia;

namespace Ulvanta.Art;

/// <summary>
/// Square colour pictures, by a name such as "noto:tiger-face". Write the name as one literal, so that the build finds it.
/// Asking for one is cheap: it is read when it is first painted.
/// </summary>
public static class Illustrations
{
    const float Side = 128;

    static readonly SpriteFamily<string> Family = new(Create);
    static readonly ConcurrentDictionary<string, Task<SKPicture>> Readings = new();
    static readonly Lock Reading = new();

    public static Sprite Get(string name) => Family[name];

    /// <summary>Completes once these pictures are read, so that painting them waits for nothing. Starts reading any not yet begun.</summary>
    public static Task WhenRead(params string[] names) => Task.WhenAll(names.Select(ReadingOf));

    /// <summary>Warms up the SVG reader, whose first use is slow. Call it on a background thread once the first frame is shown.</summary>
    public static void Preload() => Read("noto:crown").Dispose();

    static Sprite Create(string name)
    {
        Embedded.Require("noto", name);

        // Read in the background from the moment a screen is built, so that a picture that it shows only later, such as a
        // win's crown, is ready by then. One painted in the frame that names it is waited for.
        var picture = ReadingOf(name);
        return Sprite.Vector(Side, Side, (canvas, _) => canvas.DrawPicture(picture.GetAwaiter().GetResult()));
    }

    static Task<SKPicture> ReadingOf(string name) => Readings.GetOrAdd(name, key => Task.Run(() => Read(key)));

    static SKPicture Read(string name)
    {
        lock (Reading)
        {
            // Only the drawing commands are kept; the parsed document is many times their size.
            using var svg = SKSvg.CreateFromSvg(Embedded.ReadPicture(name));
            using var recorder = new SKPictureRecorder();
            svg.Picture!.Playback(recorder.BeginRecording(SKRect.Create(Side, Side)));
            return recorder.EndRecording();
        }
    }
}
