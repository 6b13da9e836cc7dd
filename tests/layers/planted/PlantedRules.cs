namespace Ulvanta.Tests.Layers.Planted.Rules;

/// <summary>Rules that break every law of their layer, each in a way of its own, for the layering test to find.</summary>
static class PlantedRules
{
    public static bool IsLate() => DateTime.Now.Hour > 22;

    public static string Player() => Configuration.GetId();

    public static async Task<string> Fetch(Uri address)
    {
        using var client = new System.Net.Http.HttpClient();
        return await client.GetStringAsync(address);
    }

    public static Func<Node> Later() => () => new Node();
}

/// <summary>Rules that keep to plain values, however they are written.</summary>
static class CleanRules
{
    public static int Best(IEnumerable<int> ranks) => ranks.Select(rank => rank * 2).DefaultIfEmpty().Max();

    public static TimeSpan Left(DateTimeOffset now, DateTimeOffset end) => end - now;
}
