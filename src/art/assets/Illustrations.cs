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
    static readonly Lock Reading = new();

    public static Sprite Get(string name) => Family[name];

    /// <summary>Warms up the SVG reader, whose first use is slow. Call it on a background thread once the first frame is shown.</summary>
    public static void Preload() => Read("noto:crown").Dispose();

    static Sprite Create(string name)
    {
        Embedded.Require("noto", name);

        // Read in the background from the moment a screen is built, so that a picture that it shows only later, such as a
        // win's crown, is ready by then. One painted in the frame that names it is waited for.
        var picture = Task.Run(() => Read(name));
        return Sprite.Vector(Side, Side, (canvas, _) => canvas.DrawPicture(picture.GetAwaiter().GetResult()));
    }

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
