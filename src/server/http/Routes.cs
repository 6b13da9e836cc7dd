namespace Ulvanta.Server;

/// <summary>Runs behind the gate and returns the reply: a <see cref="Content"/>, or anything else to be sent as JSON.</summary>
delegate object Handler(Request request);

/// <summary>A reply that is not JSON. Its bytes are made outside the gate, so drawing a picture holds up no table.</summary>
sealed record Content(string Type, Func<byte[]> Bytes);

/// <param name="TakesUploads">Whether the body may be large. Other paths refuse what is over <see cref="RequestBody.Small"/>.</param>
sealed record Route(Handler Handler, bool NeedsApiToken, bool TakesUploads = false);

/// <summary>
/// The server's paths, matched whatever their case or doubled slashes. A path that ends in a slash takes everything
/// under it, and finds the rest in <see cref="Request.Tail"/>.
/// </summary>
sealed class Routes
{
    readonly Dictionary<string, Route> routes = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A call that needs the "Token" header and a signed-in player.</summary>
    public void ForPlayer(string path, Func<Request, Player, object> handler) => ForApp(path, request => handler(request, request.Player));

    /// <summary>A call of a signed-in player that may carry pictures: the only kind that takes a large body.</summary>
    public void ForUploads(string path, Func<Request, Player, object> handler) =>
        routes.Add(path, new Route(request => handler(request, request.Player), NeedsApiToken: true, TakesUploads: true));

    /// <summary>A call that needs the "Token" header only.</summary>
    public void ForApp(string path, Handler handler) => routes.Add(path, new Route(handler, NeedsApiToken: true));

    /// <summary>A page, picture or call that needs no header.</summary>
    public void ForAnyone(string path, Handler handler) => routes.Add(path, new Route(handler, NeedsApiToken: false));

    public (Route? Route, string Tail) Find(string path)
    {
        var steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (routes.TryGetValue("/" + string.Join('/', steps), out var exact))
            return (exact, "");
        return steps.Length > 1 ? (routes.GetValueOrDefault($"/{string.Join('/', steps[..^1])}/"), steps[^1]) : (null, "");
    }
}
