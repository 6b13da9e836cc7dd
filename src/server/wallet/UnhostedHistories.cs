namespace Ulvanta.Server.Wallet;

/// <summary>The history screen has a tab for games that cannot be played here. A hosted game lists its own stakes.</summary>
static class UnhostedHistories
{
    const string GameLog = "GameLog";

    static readonly (string Path, string ListKey)[] All =
    [
        ("wallet_history_roulette", GameLog),
        ("poker_gamelog_history", "Pokerlog"),
        ("teenpatti_gamelog_history", "TeenPattiGameLog"),
    ];

    public static void Register(Routes routes)
    {
        foreach (var (path, listKey) in All)
            routes.ForPlayer("/api/User/" + path, (_, _) => Empty(listKey));
    }

    static Dictionary<string, object> Empty(string listKey)
    {
        var reply = new Dictionary<string, object> { [listKey] = Array.Empty<object>(), ["message"] = "Success", ["code"] = 200 };
        if (listKey == GameLog)
            reply["MinRedeem"] = Wire.Text(Platform.SmallestWithdrawal);
        return reply;
    }
}
