using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Ulvanta.Server;

/// <summary>Reads a query and a multipart, form or JSON body into one set of fields, wholly in memory.</summary>
static class RequestBody
{
    /// <summary>Room for the two largest pictures that one request may carry, in base64.</summary>
    public const int Largest = 16 << 20;

    public static async Task<Dictionary<string, string>> ReadFields(HttpRequest request)
    {
        try
        {
            using var body = await Buffer(request);
            var fields = await Parse(body, request.ContentType);
            foreach (var (name, value) in request.Query)
                fields.TryAdd(name, value.ToString());
            return fields;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            throw new Refusal("Malformed request", StatusCodes.Status400BadRequest);
        }
    }

    static async Task<MemoryStream> Buffer(HttpRequest request)
    {
        var body = new MemoryStream();
        var chunk = new byte[8192];
        while (!(request.ContentLength > Largest) && body.Length <= Largest)
        {
            var count = await request.Body.ReadAsync(chunk);
            if (count == 0)
            {
                body.Position = 0;
                return body;
            }
            body.Write(chunk, 0, count);
        }
        throw new Refusal("The upload is too large", StatusCodes.Status413PayloadTooLarge);
    }

    static async Task<Dictionary<string, string>> Parse(MemoryStream body, string? contentType)
    {
        if (body.Length == 0)
            return [];
        if (MediaTypeHeaderValue.TryParse(contentType, out var type) && type.Boundary.Length > 0)
            return await Multipart(body, HeaderUtilities.RemoveQuotes(type.Boundary).ToString());

        var text = TextOf(body);
        return type?.SubType == "json" || text.StartsWith('{')
            ? Request.FieldsOf(text)
            : QueryHelpers.ParseQuery(text).ToDictionary(field => field.Key, field => field.Value.ToString());
    }

    static async Task<Dictionary<string, string>> Multipart(MemoryStream body, string boundary)
    {
        const int LongestBoundary = 128;
        if (boundary.Length > LongestBoundary)
            throw new InvalidDataException();

        var fields = new Dictionary<string, string>();
        var reader = new MultipartReader(boundary, body);
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            var name = section.GetContentDispositionHeader()?.Name ?? throw new InvalidDataException();
            using var value = new MemoryStream();
            await section.Body.CopyToAsync(value);
            fields[HeaderUtilities.RemoveQuotes(name).ToString()] = TextOf(value);
        }
        return fields;
    }

    static string TextOf(MemoryStream bytes) => Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
}
