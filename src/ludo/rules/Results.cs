using Ulvanta.Ludo.Events;

namespace Ulvanta.Ludo.Rules;

/// <summary>What a game's end does to the local chips and statistics.</summary>
public sealed record Settlement(int Chips, int Won, int Lost);

public static class Results
{
    public static readonly IReadOnlyList<string> BotNames = ["Com.1", "Com.2", "Com.3"];

    /// <summary>The picture that every seat of a local game shows in its records.</summary>
    public const string DefaultAvatar = "avatar://default";

    /// <summary>The result record, one row a seat. The winner takes the whole prize; a tie gives every seat its equal share, in whole chips.</summary>
    public static List<AvtarData> Rows(GameEnd end, string playerName, int prize) =>
    [
        .. end.Scores.Select((score, seat) =>
        {
            var (type, amount) = end.IsTie ? ("tie", prize / end.Scores.Count) : seat == end.Winner ? ("win", prize) : ("loss", 0);
            var name = seat == 0 ? playerName : BotNames[seat - 1];
            return new AvtarData($"{seat}", name, seat, seat == 0, DefaultAvatar, score, amount, type);
        }),
    ];

    /// <summary>
    /// What decided the order of the result board, in a player's words: a winner home first may have fewer points than
    /// another seat, and the board says so rather than leave the crown unexplained.
    /// </summary>
    /// <param name="nameOf">The name a seat goes by on the board; the local player's seat is "You".</param>
    public static string Verdict(GameEnd end, LudoMode mode, Func<int, string> nameOf)
    {
        if (end.IsTie) return "Level on points and on the furthest token, so the prize is shared.";
        var (winner, you) = (nameOf(end.Winner), end.Winner == 0);
        return end.Kind switch
        {
            EndKind.TokensHome => $"{winner} brought all four tokens home first and {(you ? "win" : "wins")}. The others rank by score.",
            EndKind.TieBreak => $"Level on points, so the token furthest along decided: {(you ? "you get" : winner + " gets")} +{GameEnd.TieBreakBonus}.",
            _ when mode == LudoMode.Dice => "Time is up: the highest score wins.",
            _ => "Every number is played: the highest score wins.",
        };
    }

    /// <summary>The tie-break record: every tied seat with its furthest token.</summary>
    public static TieBreakerModelData TieBreak(GameEnd end) =>
        new(end.Winner, end.IsTie, [.. end.Tied.Select(tied => new Events.UserDatum(tied.Seat, tied.Position, tied.Token))]);

    /// <summary>Nothing is paid in pass-and-play, where nothing was staked. A tie counts as neither won nor lost.</summary>
    public static Settlement Settle(AvtarData local, bool passAndPlay) => local.winType switch
    {
        "win" => new Settlement(passAndPlay ? 0 : (int)local.winAmount, 1, 0),
        "tie" => new Settlement(passAndPlay ? 0 : (int)local.winAmount, 0, 0),
        _ => new Settlement(0, 0, 1),
    };
}
