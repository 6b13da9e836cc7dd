namespace Ulvanta.Core;

/// <summary>Where the platform is. Each host is a scheme and a host name with no slash at the end.</summary>
public sealed record AppSettings(string AdminHost, string SocketHost, string WebsiteHost, string ApiToken)
{
    /// <summary>One server that plays all three roles.</summary>
    public static AppSettings OneHost(string host, string apiToken) => new(host, host, host, apiToken);

    /// <summary>Makes a catalogue entry a full address. A full address stays as it is.</summary>
    public string Resolve(string url) => url switch
    {
        _ when url.Contains("://") => url,
        ['/', ..] => AdminHost + url,
        _ when url.StartsWith("api/", StringComparison.Ordinal) => $"{AdminHost}/{url}",
        _ => $"{AdminHost}/api/{url}",
    };

    /// <summary>Leaves the token out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"admin {AdminHost}, socket {SocketHost}, web site {WebsiteHost}";
}
