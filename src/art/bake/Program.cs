using SkiaSharp;
using Svg.Skia;

// Turns each illustration that the build collected, an SVG document, into recorded drawing commands, so that the program reads
// them in a moment and needs no SVG reader. Icons are paths already and pass unchanged.
// Usage: Ulvanta.Art.Bake INPUT OUTPUT
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: Ulvanta.Art.Bake INPUT OUTPUT");
    return 2;
}

// The side that the program paints an illustration at; its drawing is recorded within that square.
const float Side = 128;

var lines = File.ReadAllLines(args[0]);
var baked = new List<string> { lines[0] };
foreach (var line in lines.Skip(1).Where(line => line.Length > 0))
{
    var tab = line.IndexOf('\t');
    var (name, drawing) = (line[..tab], line[(tab + 1)..]);
    if (!name.StartsWith("noto:", StringComparison.Ordinal))
    {
        baked.Add(line);
        continue;
    }

    using var svg = SKSvg.CreateFromSvg(drawing);
    if (svg.Picture is null)
    {
        Console.Error.WriteLine($"error ART002: The picture {name} could not be read");
        return 1;
    }

    using var recorder = new SKPictureRecorder();
    svg.Picture.Playback(recorder.BeginRecording(SKRect.Create(Side, Side)));
    using var picture = recorder.EndRecording();
    using var data = picture.Serialize();
    using var read = SKPicture.Deserialize(data);
    if (read is null || !Alike(Raster(read), Raster(picture)))
    {
        Console.Error.WriteLine($"error ART003: The picture {name} does not draw the same once stored");
        return 1;
    }

    baked.Add(name + "\t" + Convert.ToBase64String(data.AsSpan()));
}

File.WriteAllText(args[1], string.Join('\n', baked) + "\n");
return 0;

// A stored gradient may come back slightly off on a few pixels; a part that did not survive would differ by far more.
static bool Alike(byte[] one, byte[] other)
{
    const int Steps = 16;
    for (var i = 0; i < one.Length; i++)
    {
        if (Math.Abs(one[i] - other[i]) > Steps)
            return false;
    }

    return true;
}

static byte[] Raster(SKPicture picture)
{
    using var surface = SKSurface.Create(new SKImageInfo((int)Side, (int)Side, SKColorType.Bgra8888, SKAlphaType.Premul));
    surface.Canvas.DrawPicture(picture);
    using var image = surface.Snapshot();
    using var pixels = image.PeekPixels();
    return pixels.GetPixelSpan().ToArray();
}
