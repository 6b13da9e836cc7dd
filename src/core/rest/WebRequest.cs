namespace Ulvanta.Core;

/// <summary>One HTTP request: a POST when it has a body, otherwise a GET.</summary>
public sealed record WebRequest(string Url)
{
    public HttpContent? Body { get; init; }

    /// <summary>The "Token" header; null for none.</summary>
    public string? Token { get; init; }

    /// <summary>The largest reply to accept, in bytes.</summary>
    public long Limit { get; init; } = 10 << 20;

    /// <summary>Seconds of real time for the whole exchange. An upload is given longer for its size.</summary>
    public float Timeout { get; init; } = 20;

    /// <summary>Told, on the frame thread, how many bytes of the reply have arrived.</summary>
    public Action<long>? Progress { get; init; }

    public CancellationToken Cancel { get; init; }

    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => Url;
}
