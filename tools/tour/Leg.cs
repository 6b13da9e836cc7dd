namespace Ulvanta.Tour;

/// <summary>
/// A stretch of the tour, played in a world of its own. Every class that derives from this one is part of the tour, and
/// the names of its stops begin with <paramref name="prefix"/>.
/// </summary>
abstract class Leg(string prefix)
{
    readonly List<string> problems = [];
    string folder = "";
    string only = "";

    public string Prefix => prefix;

    public int Stops { get; private set; }

    protected World World { get; private set; } = null!;

    protected virtual int Seed => 1;

    /// <summary>Plays the leg, saves the stops whose names begin with <paramref name="only"/>, and returns what went wrong.</summary>
    public List<string> Play(string folder, SKSizeI size, string only)
    {
        (this.folder, this.only) = (folder, only);
        World = new World(Seed) { WindowSize = size };
        Attempt(Walk);
        Attempt(World.Dispose);
        return problems;
    }

    protected abstract void Walk();

    /// <summary>Lets the screen settle, checks it and saves it as "<c>prefix-state</c>.png".</summary>
    protected void Stop(Player player, string state = "", float settle = 0.5f)
    {
        player.Wait(settle);
        var name = state == "" ? prefix : $"{prefix}-{state}";
        if (name.StartsWith(only, StringComparison.Ordinal))
        {
            player.SaveScreenshot(Path.Combine(folder, $"{name}.png"));
            problems.AddRange(player.Blemishes().Distinct().Select(blemish => $"{name}: {blemish}"));
            Stops++;
        }
    }

    void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            problems.Add($"{prefix}: {error}");
        }
    }
}
