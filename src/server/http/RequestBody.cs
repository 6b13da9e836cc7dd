using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Ulvanta.Server;

/// <summary>
/// Reads a query and a multipart, form or JSON body into one set of fields. A small body is read in memory; a larger one,
/// which only uploads may send, waits for one of a few places and goes to a file on the way.
/// </summary>
static class RequestBody
{
    /// <summary>Far more than any form but an upload needs.</summary>
    public const int Small = 256 << 10;

    /// <summary>Room for the two largest pictures that one request may carry, in base64.</summary>
    public const int Largest = 16 << 20;

    /// <param name="large">Where a large body waits for its place, or null when the path takes none.</param>
    /// <returns>The fields, and the place that a large body holds until the reply has been made.</returns>
    public static async Task<(Dictionary<string, string> Fields, IDisposable? Place)> ReadFields(HttpRequest request, LargeBodies? large)
    {
        IDisposable? place = null;
        try
        {
            Stream body;
            (body, place) = await Buffer(request, large);
            await using (body)
            {
                var fields = await Parse(body, request.ContentType);
                foreach (var (name, value) in request.Query)
                    fields.TryAdd(name, value.ToString());
                return (fields, place);
            }
        }
        catch (Exception error)
        {
            place?.Dispose();
            if (error is IOException or InvalidDataException)
                throw new Refusal("Malformed request", StatusCodes.Status400BadRequest);
            throw;
        }
    }

    static async Task<(Stream Body, IDisposable? Place)> Buffer(HttpRequest request, LargeBodies? large)
    {
        var limit = large is null ? Small : Largest;
        if (request.ContentLength > limit)
            throw TooLarge(large);

        Stream body = new MemoryStream();
        IDisposable? place = null;
        LargeBodies.Watch? watch = null;
        var abort = request.HttpContext.RequestAborted;
        try
        {
            var chunk = new byte[8192];
            while (await request.Body.ReadAsync(chunk, watch?.Token ?? abort) is > 0 and var count)
            {
                if (body.Length + count > limit)
                    throw TooLarge(large);
                if (place is null && large is not null && body.Length + count > Small)
                {
                    place = await large.Enter(abort);
                    watch = large.Watching(abort);
                    body = Spill((MemoryStream)body, large.Folder);
                }
                watch?.Arrived(count);
                body.Write(chunk, 0, count);
            }
            body.Position = 0;
            return (body, place);
        }
        catch (Exception error)
        {
            await body.DisposeAsync();
            place?.Dispose();
            if (error is OperationCanceledException && watch is { IsTooSlow: true })
                throw new Refusal("The upload is too slow", StatusCodes.Status408RequestTimeout);
            throw;
        }
        finally
        {
            watch?.Dispose();
        }
    }

    static ScratchFile Spill(MemoryStream read, string folder)
    {
        var file = new ScratchFile(PrivateFiles.Scratch(folder));
        read.WriteTo(file);
        read.Dispose();
        return file;
    }

    static Refusal TooLarge(LargeBodies? large) =>
        new(large is null ? "The request is too large" : "The upload is too large", StatusCodes.Status413PayloadTooLarge);

    static async Task<Dictionary<string, string>> Parse(Stream body, string? contentType)
    {
        if (body.Length == 0)
            return [];
        if (MediaTypeHeaderValue.TryParse(contentType, out var type) && type.Boundary.Length > 0)
            return await Multipart(body, HeaderUtilities.RemoveQuotes(type.Boundary).ToString());

        var first = body.ReadByte();
        body.Position = 0;
        if (type?.SubType == "json" || first == '{')
            return Request.FieldsOf(await TextOf(body));

        var form = await new FormReader(body) { ValueCountLimit = 1000, ValueLengthLimit = Largest }.ReadFormAsync();
        return form.ToDictionary(field => field.Key, field => field.Value.ToString());
    }

    static async Task<Dictionary<string, string>> Multipart(Stream body, string boundary)
    {
        const int LongestBoundary = 128;
        if (boundary.Length > LongestBoundary)
            throw new InvalidDataException();

        var fields = new Dictionary<string, string>();
        var reader = new MultipartReader(boundary, body);
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            var name = section.GetContentDispositionHeader()?.Name ?? throw new InvalidDataException();
            fields[HeaderUtilities.RemoveQuotes(name).ToString()] = await TextOf(section.Body);
        }
        return fields;
    }

    static async Task<string> TextOf(Stream bytes)
    {
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        return await reader.ReadToEndAsync();
    }
}
