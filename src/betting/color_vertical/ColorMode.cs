namespace Ulvanta.Betting.ColorVertical;

/// <summary>One of the four round lengths. Each is a game of its own, with its own namespace, events and paths.</summary>
sealed record ColorMode(string Period, string Name, string Folder)
{
    public static IReadOnlyList<ColorMode> All { get; } =
    [
        new("30 Sec", "color_prediction", "ColorPrediction"),
        new("1 Min", "color_prediction_1min", "ColorPrediction1Min"),
        new("3 Min", "color_prediction_3min", "ColorPrediction3Min"),
        new("5 Min", "color_prediction_5min", "ColorPrediction5Min"),
    ];

    public string Namespace => $"/{Name}";

    public string TimerEvent => $"{Name}_timer";

    public string StatusEvent => $"{Name}_status";

    /// <summary>Bets and results are the game server's.</summary>
    public string GameUrl(string call) => Configuration.Game($"/api/{Folder}/{call}");

    /// <summary>The histories are the admin host's.</summary>
    public string HistoryUrl(string call) => Configuration.Admin($"/api/{Folder}/{call}");
}
