using System.Security.Cryptography;
using SkiaSharp;

namespace Ulvanta.Server;

/// <summary>
/// Pictures that players send. They lie in the database, so a refused request keeps none, under names that cannot be
/// guessed, because the app downloads them without a token.
/// </summary>
sealed class Uploads(Database database)
{
    const int LargestFile = 5 << 20;
    const long MostPixels = 50_000_000;

    /// <summary>Stores the base64 picture of a field in place of <paramref name="old"/>, which stays when the field is empty.</summary>
    /// <returns>The file name.</returns>
    public string Keep(Request request, string field, string old = "")
    {
        if (!request.Has(field))
            return old;

        var base64 = request.Text(field, RequestBody.Largest);
        var buffer = new byte[base64.Length / 4 * 3];
        if (buffer.Length > LargestFile)
            throw new Refusal("The picture is too large (5 MB at most)");
        if (!Convert.TryFromBase64String(base64, buffer, out var length))
            throw NotAPicture();

        var bytes = buffer[..length];
        var format = FormatOf(bytes);
        var name = $"{RandomNumberGenerator.GetHexString(32, lowercase: true)}.{format}";
        database.Execute($"DELETE FROM uploads WHERE name = {old}; INSERT INTO uploads VALUES ({name}, {"image/" + format}, {bytes})");
        return name;
    }

    public Content? Find(string name) => database.First($"SELECT * FROM uploads WHERE name = {name}", row =>
    {
        var bytes = row.Bytes("bytes");
        return new Content(row.Text("type"), () => bytes);
    });

    static string FormatOf(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            throw NotAPicture();
        return codec.EncodedFormat.ToString().ToLowerInvariant();
    }

    static Refusal NotAPicture() => new("The picture could not be read");
}
