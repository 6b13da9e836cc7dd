namespace Ulvanta.Ludo.Rules;

/// <summary>One seat's row of the result board.</summary>
/// <param name="WinType">"win", "loss" or "tie".</param>
public sealed record ResultRow(string UserId, string Name, int Seat, bool IsPlaying, int Score, int WinAmount, string WinType)
{
    public bool IsLocalPlayer => UserId == "0";
}

/// <summary>What a game's end does to the local chips and statistics.</summary>
public sealed record Settlement(int Chips, int Won, int Lost);

public static class Results
{
    public static readonly IReadOnlyList<string> BotNames = ["Com.1", "Com.2", "Com.3"];

    /// <summary>The winner takes the whole prize; a tie gives every seat its equal share, in whole chips.</summary>
    public static IReadOnlyList<ResultRow> Rows(GameEnd end, string playerName, int prize) =>
    [
        .. end.Scores.Select((score, seat) =>
        {
            var (type, amount) = end.IsTie ? ("tie", prize / end.Scores.Count) : seat == end.Winner ? ("win", prize) : ("loss", 0);
            var name = seat == 0 ? playerName : BotNames[seat - 1];
            return new ResultRow($"{seat}", name, seat, seat == 0, score, amount, type);
        }),
    ];

    /// <summary>Nothing is paid in pass-and-play, where nothing was staked. A tie counts as neither won nor lost.</summary>
    public static Settlement Settle(ResultRow local, bool passAndPlay) => local.WinType switch
    {
        "win" => new Settlement(passAndPlay ? 0 : local.WinAmount, 1, 0),
        "tie" => new Settlement(passAndPlay ? 0 : local.WinAmount, 0, 0),
        _ => new Settlement(0, 0, 1),
    };
}
