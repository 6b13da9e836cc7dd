using Microsoft.Extensions.Logging;
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Launch;

/// <summary>The lobby that a game is launched into.</summary>
public sealed class LobbyData
{
    public int minPlayer { get; init; } = 2;
    public int noOfPlayer { get; set; } = 2;
    public int noOfRounds { get; init; } = 1;
    public string _id { get; set; } = "";
    public string moneyMode { get; init; } = "practice";
    public bool isUseBot { get; init; } = true;
    public bool IsFTUE { get; init; }
    public double entryFee { get; set; }
    public double winningAmount { get; set; }
    public float minEntryFee { get; init; } = 50;
    public float maxEntryFee { get; init; } = 5000;
    public string gameModeName { get; set; } = LudoMode.Classic.Name();
    public string gameModeId { get; init; } = "";
}

/// <summary>Where the online layer would connect.</summary>
public sealed record SocketDetails(string hostURL, string portNumber, int socketTimeOut);

/// <summary>
/// What every part of ludo reads about its launch: the mode, the lobby, the token and the socket address. It is made afresh
/// from the settings at each opening, and the dashboard writes the mode and the lobby before each game.
/// </summary>
public sealed class LaunchConfiguration
{
    /// <summary>Each mode's lobby, as the online sign-up names it.</summary>
    static readonly Dictionary<LudoMode, string> LobbyIds = new()
    {
        [LudoMode.Classic] = "64f1c2a9e3b7d4a1c9e2f301",
        [LudoMode.Dice] = "64f1c2a9e3b7d4a1c9e2f302",
        [LudoMode.Number] = "64f1c2a9e3b7d4a1c9e2f303",
    };

    LaunchConfiguration(string accessToken, LobbyData lobby, SocketDetails socket) => (this.accessToken, lobbyData, socketDetails) = (accessToken, lobby, socket);

    readonly string accessToken;

    public LobbyData lobbyData { get; }

    public SocketDetails socketDetails { get; }

    public LudoMode Mode => LudoModes.Parse(lobbyData.gameModeName);

    /// <summary>For the online layer alone: it is kept out of <see cref="ToString"/> and every log.</summary>
    public string AccessToken => accessToken;

    public static LaunchConfiguration Build(LudoSettings settings, string socketHost, ILogger log)
    {
        var (host, port) = Uri.TryCreate(socketHost, UriKind.Absolute, out var uri) ? (uri.GetLeftPart(UriPartial.Scheme) + uri.Host, uri.Port) : (socketHost, 0);
        var launch = new LaunchConfiguration(settings.AuthToken, new LobbyData { IsFTUE = settings.IsFirstTime, gameModeName = LudoModes.Parse(settings.GameModeName).Name() }, new SocketDetails(host, $"{port}", 0));
        log.LogDebug("Ludo launched, socket at {Host}:{Port}", launch.socketDetails.hostURL, launch.socketDetails.portNumber);
        return launch;
    }

    /// <summary>Before each game, as the online sign-up would need it.</summary>
    public void Choose(LudoMode mode, int players, int fee)
    {
        lobbyData.gameModeName = mode.Name();
        lobbyData._id = LobbyIds[mode];
        lobbyData.noOfPlayer = players;
        (lobbyData.entryFee, lobbyData.winningAmount) = (fee, fee * players);
    }

    public override string ToString() => $"{lobbyData.gameModeName} at {socketDetails.hostURL}:{socketDetails.portNumber}";
}
