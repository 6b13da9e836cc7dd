namespace Ulvanta.Betting.Aviator;

/// <summary>Fetches the last crashes, everybody's bets and the player's own.</summary>
sealed class AviatorHistory(CrashStrip strip, BetListsView lists)
{
    static string BlastHistoryUrl => Configuration.Admin("/api/User/aviatorHistory");

    public async Task GetBlastHistory()
    {
        if (await APIManager.Instance.TryPost<AviatorBlastRoot>(BlastHistoryUrl, new PlayerForm()) is { code: 200 } reply)
        {
            strip.Show(reply.game_data.Select(crash => crash.blast_time));
        }
    }

    public async Task GetGameHistory() => lists.ShowAll(await Fetch(Configuration.AviatorGameHistory, SomeAvatar));

    public async Task GetMyGameHistory() =>
        lists.ShowMine(await Fetch(Configuration.AviatorMyHistory, () => SpriteManager.Instance.profile_image));

    /// <summary>Null when the request failed. The pictures are picked here, so that a row keeps them as it scrolls.</summary>
    async Task<List<ListedBet>?> Fetch(string url, Func<Sprite?> avatar)
    {
        var reply = await APIManager.Instance.TryPost<AvaitorGameHistoryDataList>(url, new PlayerForm());
        return reply?.game_data.ConvertAll(bet => new ListedBet(bet, avatar(), Any(AviatorArt.Coins, AviatorArt.Coins.Count)));
    }

    Sprite SomeAvatar()
    {
        var avatars = SpriteManager.Instance.avatar is { Count: > 1 } fetched ? fetched : Avatars.All;
        return Any(avatars, avatars.Count - 1);
    }

    Sprite Any(IReadOnlyList<Sprite> pictures, int amongFirst) => pictures[lists.Stage.Random.Next(amongFirst)];
}
