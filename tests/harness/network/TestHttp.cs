using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Ulvanta.Harness;

/// <summary>Carries a client's requests to the local server, unless a test has scripted the answer. Paths match by their ending.</summary>
public sealed class TestHttp(World world, TestNetwork network) : HttpMessageHandler
{
    readonly List<(string Path, Func<SentRequest, Answer?> Answer)> scripts = [];
    readonly List<(string Path, List<Action> Replies)> holds = [];

    public List<SentRequest> Requests { get; } = [];

    public List<SentRequest> To(string path) => Requests.FindAll(request => request.IsFor(path));

    /// <summary>From now on, answers in the server's place: with a record as JSON, or with a text or bytes as they are.</summary>
    public void Reply(string path, object body) => Reply(path, _ => body);

    public void Reply(string path, Func<SentRequest, object> body) => scripts.Add((path, request => Response(200, body(request))));

    /// <summary>From now on, answers with an HTTP error, or without a status loses the connection.</summary>
    public void Fail(string path, int? status = 500) => scripts.Add((path, _ => status is { } code ? Response(code, "Failure") : null));

    /// <summary>Lets the real server answer again.</summary>
    public void Unscript(string path) => scripts.RemoveAll(script => script.Path == path);

    /// <summary>
    /// Requests arrive and take effect, but their replies wait until the returned action is called. Of two holds on one path
    /// the later takes the requests, so that replies can be let go in another order than they were asked.
    /// </summary>
    public Action Hold(string path)
    {
        var hold = (path, Replies: new List<Action>());
        holds.Add(hold);
        return () =>
        {
            holds.Remove(hold);
            hold.Replies.ForEach(reply => network.Carry(reply));
        };
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellationToken)
    {
        var request = SentRequest.From(message);
        Requests.Add(request);
        var outcome = new TaskCompletionSource<HttpResponseMessage>();
        cancellationToken.Register(() => outcome.TrySetCanceled(cancellationToken));
        network.Carry(() =>
        {
            var answer = network.Down ? null : Ask(request, message);
            if (answer is not null && network.Faults is { } faults)
            {
                answer = faults.Pass(request.Path, answer);
            }

            void Arrive() => _ = answer is null || network.Down
                ? outcome.TrySetException(new HttpRequestException("The connection was lost."))
                : outcome.TrySetResult(new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new ByteArrayContent(answer.Body) });

            if (holds.FindLast(hold => request.IsFor(hold.Path)).Replies is { } held)
            {
                held.Add(Arrive);
            }
            else
            {
                network.Carry(Arrive, network.Now + (answer?.Delay ?? 0));
            }
        });
        return outcome.Task;
    }

    static Answer Response(int status, object body) => new(status, body as byte[] ?? Encoding.UTF8.GetBytes(body as string ?? Json.Write(body)));

    Answer? Ask(SentRequest request, HttpRequestMessage message)
    {
        if (scripts.FindLast(script => request.IsFor(script.Path)).Answer is { } scripted)
        {
            return scripted(request);
        }

        var address = message.RequestUri!;
        if (address.GetLeftPart(UriPartial.Authority) != World.Host)
        {
            return null;
        }

        using var body = new MemoryStream();
        var context = new DefaultHttpContext { Response = { Body = body } };
        context.Request.Method = message.Method.Method;
        context.Request.Host = new HostString(address.Authority);
        context.Request.Path = new PathString(Uri.UnescapeDataString(address.AbsolutePath));
        context.Request.QueryString = new QueryString(address.Query);
        context.Request.Headers["Token"] = request.Token;
        context.Request.ContentType = message.Content?.Headers.ContentType?.ToString();
        context.Request.Body = message.Content is { } content ? new MemoryStream(SentRequest.Bytes(content)) : Stream.Null;
        world.Server.Serve(context).GetAwaiter().GetResult();
        return Response(context.Response.StatusCode, body.ToArray());
    }
}
