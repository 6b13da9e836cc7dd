namespace Ulvanta.Tests.WalletScreens;

/// <summary>A member with 1000 in the wallet, who stands in the lobby.</summary>
public abstract class WalletScreenTests : IDisposable
{
    protected WalletScreenTests() => Player = World.InQuietLobby();

    protected World World { get; } = new();

    protected Player Player { get; }

    protected TestHttp Http => Player.Network.Http;

    public void Dispose() => World.Dispose();

    /// <summary>Waits for the only request to a path, and gives its fields in order as "name=value", without the player's own.</summary>
    protected string Sent(string path)
    {
        Player.Until(() => Http.To(path).Count > 0);
        var fields = Assert.Single(Http.To(path)).Fields.Where(field => field.Key is not ("user_id" or "token"));
        return string.Join(' ', fields.Select(field => $"{field.Key}={(field.Value.Length > 100 ? "picture" : field.Value)}"));
    }

    protected void Told(string toast)
    {
        Player.Until(() => Player.Toasts.Contains(toast), what: $"the toast \"{toast}\"");
        Player.Toasts.Clear();
    }

    /// <summary>Waits until the screen shows these texts one straight after the other.</summary>
    protected void Reads(params string[] texts)
    {
        var run = $"|{string.Join('|', texts)}|";
        Player.Until(() => $"|{string.Join('|', Player.Texts())}|".Contains(run), what: run);
    }
}
