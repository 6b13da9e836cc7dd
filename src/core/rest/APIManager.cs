using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// The REST client. An address is a full one or a relative entry of the catalogue. Nothing is retried, and a reply whose
/// code is not 200 is a result like any other. Each call throws <see cref="RequestFailedException"/> when no usable reply
/// comes; its <c>Try</c> twin returns null. Either way the failure is already in the log.
/// </summary>
public sealed class APIManager(AppSettings settings, WebRequests web, ILogger log)
{
    public static APIManager Instance => RunningApp.Current.Api;

    /// <summary>Sends the fields as a multipart form.</summary>
    public Task<T> Post<T>(string url, Form formData) => PostWithCustomToken<T>(url, formData, settings.ApiToken);

    /// <summary>Sends the fields as one JSON object of strings.</summary>
    public Task<T> PostRaw<T>(string url, Form formData)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(Json.Write(formData)));
        body.Headers.ContentType = new("application/json");
        return Call<T>(new WebRequest(settings.Resolve(url)) { Body = body, Token = settings.ApiToken });
    }

    /// <summary>A multipart form with another "Token" header than the API access token, or with none.</summary>
    public Task<T> PostWithCustomToken<T>(string url, Form formData, string? token) =>
        Call<T>(new WebRequest(settings.Resolve(url)) { Body = Multipart(formData), Token = token });

    /// <summary>A plain GET, without the "Token" header.</summary>
    public Task<T> Get<T>(string url) => Call<T>(new WebRequest(settings.Resolve(url)));

    public Task<T?> TryPost<T>(string url, Form formData) where T : class => OrNull(Post<T>(url, formData));

    public Task<T?> TryPostRaw<T>(string url, Form formData) where T : class => OrNull(PostRaw<T>(url, formData));

    public Task<T?> TryGet<T>(string url) where T : class => OrNull(Get<T>(url));

    async Task<T> Call<T>(WebRequest request)
    {
        log.LogDebug("url {Url}", request.Url);
        try
        {
            var reply = Json.Read<T>(Encoding.UTF8.GetString(await web.Send(request)));
            log.LogDebug("Res_CheckResponse: {Record}", typeof(T).FullName);
            return reply;
        }
        catch (RequestFailedException failure)
        {
            var lead = failure.Status is { } status ? $"Server sent an error: {status}-" : "Request finished with error! Error: ";
            log.LogWarning("{Lead}{Reason} ({Url})", lead, failure.Message, request.Url);
            throw;
        }
        catch (JsonException)
        {
            // The parser's own message quotes the body, which may hold a login token.
            log.LogWarning("The reply of {Url} is no {Record}.", request.Url, typeof(T).Name);
            throw new RequestFailedException("The reply could not be read.");
        }
    }

    static async Task<T?> OrNull<T>(Task<T> call) where T : class
    {
        try
        {
            return await call;
        }
        catch (RequestFailedException)
        {
            return null;
        }
    }

    static MultipartFormDataContent Multipart(Form form)
    {
        var content = new MultipartFormDataContent();
        foreach (var (name, value) in form) content.Add(new ByteArrayContent(Encoding.UTF8.GetBytes(value)), $"\"{name}\"");
        return content;
    }
}
