using System.Collections.Concurrent;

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

    public static Sprite Get(string name) => Family[name];

    /// <summary>Completes once these pictures are read, so that painting them waits for nothing. Starts reading any not yet begun.</summary>
    public static Task WhenRead(params string[] names) => Task.WhenAll(names.Select(ReadingOf));

    /// <summary>Reads one picture, so that the first one that a screen needs waits for nothing else. Safe on any thread.</summary>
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

    /// <summary>The build has turned each picture into its drawing commands, so reading one only copies them.</summary>
    static SKPicture Read(string name) =>
        SKPicture.Deserialize(Convert.FromBase64String(Embedded.ReadPicture(name)))
        ?? throw new InvalidDataException($"The embedded picture '{name}' is damaged.");
}
