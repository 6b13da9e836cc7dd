namespace Ulvanta.Core;

/// <summary>HTTP for the whole app: time-outs on the stage's clock, a limit on every reply, and only safe redirects.</summary>
public sealed class WebRequests(Stage stage, HttpMessageHandler handler)
{
    const int MostRedirects = 5;

    /// <summary>The slowest line, in bytes a second, on which an upload still gets through.</summary>
    const float SlowestUpload = 50_000;

    readonly HttpMessageInvoker http = new(handler, disposeHandler: false);

    /// <summary>The body of a successful reply, never within this call.</summary>
    /// <exception cref="RequestFailedException">There is none.</exception>
    public Task<byte[]> Send(WebRequest request) => stage.RunForApp(async () =>
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(request.Cancel);
        var seconds = request.Timeout + (request.Body?.Headers.ContentLength ?? 0) / SlowestUpload;
        var timer = stage.Persistent.After(seconds, cancel.Cancel, realTime: true);
        try
        {
            return await Exchange(request, cancel.Token);
        }
        catch (Exception error) when (error is not RequestFailedException)
        {
            var timedOut = cancel.IsCancellationRequested && !request.Cancel.IsCancellationRequested;
            throw new RequestFailedException(timedOut ? "The request timed out." : error.Message);
        }
        finally
        {
            timer.Stop();
        }
    });

    async Task<byte[]> Exchange(WebRequest request, CancellationToken cancel)
    {
        var (address, body) = (new Uri(request.Url), request.Body);
        for (var redirects = 0; ; redirects++)
        {
            var message = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = body };
            if (request.Token is not null) message.Headers.Add("Token", request.Token);

            using var response = await http.SendAsync(message, cancel);
            var status = (int)response.StatusCode;
            if (status is (>= 200 and <= 299) or 304) return await Read(response, request, cancel);

            var location = status is 301 or 302 or 303 or 307 or 308 ? response.Headers.Location : null;
            if (location is null || redirects == MostRedirects)
                throw new RequestFailedException(response.ReasonPhrase is { Length: > 0 } reason ? reason : "Unknown error", status);

            var next = new Uri(address, location);
            if (!MayFollow(request, address, next)) throw new RequestFailedException("Redirected to another host.", status);
            (address, body) = (next, status >= 307 ? body : null);
        }
    }

    /// <summary>Tokens and forms stay with the server they were meant for. A plain download may move on, but not off https.</summary>
    static bool MayFollow(WebRequest request, Uri from, Uri to) =>
        (to.Scheme, to.Authority) == (from.Scheme, from.Authority)
        || (request is { Token: null, Body: null } && (to.Scheme == Uri.UriSchemeHttps || to.Scheme == from.Scheme));

    async Task<byte[]> Read(HttpResponseMessage response, WebRequest request, CancellationToken cancel)
    {
        Admit(response.Content.Headers.ContentLength ?? 0);
        using var buffer = new WatchedBuffer(length =>
        {
            Admit(length);
            if (request.Progress is { } progress) stage.Post(() => progress(length));
        });
        await response.Content.CopyToAsync(buffer, cancel);
        return buffer.ToArray();

        void Admit(long length)
        {
            if (length > request.Limit) throw new RequestFailedException("The reply is too large.");
        }
    }

    /// <summary>Announces the length that it is about to reach. Every kind of write to a derived memory stream ends up here.</summary>
    sealed class WatchedBuffer(Action<long> growing) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            growing(Length + count);
            base.Write(buffer, offset, count);
        }
    }
}
