using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Ulvanta.Server;

/// <summary>One HTTP request, from its path to its reply.</summary>
sealed class Exchange(Backend backend, HttpContext context)
{
    public async Task Run()
    {
        var path = context.Request.Path.Value ?? "";
        var (route, tail) = backend.Routes.Find(path);
        string type;
        byte[] body;
        try
        {
            // Kestrel resolves ".." before it hands the path over, so the address is checked as it was sent too.
            var sent = context.Features.Get<IHttpRequestFeature>()?.RawTarget.Split('?')[0] ?? "";
            if (path.Contains("..") || Uri.UnescapeDataString(sent).Contains(".."))
                throw new Refusal("Invalid path", StatusCodes.Status400BadRequest);
            (type, body) = Encode(await Answer(route ?? throw new Refusal("Not found", StatusCodes.Status404NotFound), tail));
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            var refusal = backend.Gate.RefusalFor(error);
            (type, body) = Encode(refusal.Reply);

            // The app shows a call's message only when HTTP itself succeeded; browsers and downloads need the status.
            var isCall = route is not null && path.TrimStart('/').StartsWith("api/", StringComparison.OrdinalIgnoreCase);
            if (!isCall || refusal.Code >= StatusCodes.Status500InternalServerError)
                context.Response.StatusCode = refusal.Code;
        }

        context.Response.ContentType = type;
        context.Response.ContentLength = body.Length;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        await context.Response.Body.WriteAsync(body);
    }

    async Task<object> Answer(Route route, string tail)
    {
        var http = context.Request;
        var token = Encoding.UTF8.GetBytes(http.Headers["Token"].ToString());
        if (route.NeedsApiToken && !CryptographicOperations.FixedTimeEquals(token, Encoding.UTF8.GetBytes(backend.Options.ApiToken)))
            throw new Refusal("Invalid API token", StatusCodes.Status401Unauthorized);

        var (fields, place) = await RequestBody.ReadFields(http, route.TakesUploads ? backend.LargeBodies : null);
        using var held = place;
        var request = new Request(backend.Players, fields)
        {
            Origin = http.Host.HasValue ? $"{(http.IsHttps ? "https" : "http")}://{http.Host}" : "http://127.0.0.1",
            Tail = tail,
        };

        // A reply may hold lazy views of a table, so it is written out before the gate lets the next caller in.
        var reply = backend.Gate.Run(() => Ready(route.Handler(request)));
        while (reply is Detour detour)
        {
            var done = await backend.SlowWork.Run(detour.Caller, detour.Work);
            reply = backend.Gate.Run(() => Ready(detour.Then(done)));
        }
        return reply;
    }

    static object Ready(object reply) => reply is Detour ? reply : AsContent(reply);

    static Content AsContent(object reply)
    {
        if (reply is Content content)
            return content;
        var json = Wire.Json(reply);
        return new Content("application/json; charset=utf-8", () => Encoding.UTF8.GetBytes(json));
    }

    static (string Type, byte[] Body) Encode(object reply)
    {
        var content = AsContent(reply);
        return (content.Type, content.Bytes());
    }
}
