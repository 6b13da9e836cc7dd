/*
 * Serves the stake histories of the games through one table-driven handler. Register binds a route
 * for each row of All, and Reply gathers that row's settled stakes from the ledger and builds one
 * dictionary per stake. Value translates each key of the row into text, so a row decides which
 * fields are sent and Value decides what they hold. A new history needs only a new row, as long as
 * Value knows its keys.
 */
namespace Ulvanta.Server.Wallet;

/// <summary>
/// A player's settled stakes on each game, newest first. The games' replies differ only in their keys, so each is a
/// row of <see cref="All"/>. The crash game lists its own, open bets included.
/// </summary>
static class GameHistories
{
    /// <summary>
    /// Besides naming the list in a reply, this value makes Reply add MinRedeem.
    /// </summary>
    const string GameLog = "GameLog";

    /// <summary>
    /// These three arrays must stay above All: static fields are initialised in the order they are
    /// written, and All spreads them into its rows.
    /// </summary>
    static readonly string[] Bet = ["user_id", "bet", "amount", "winning_amount", "user_amount", "comission_amount", "added_date"];
    static readonly string[] Parts = ["minus_unutilized_wallet", "minus_winning_wallet", "minus_bonus_wallet"];
    static readonly string[] Hand = ["game_id", "user_id", "action", "amount", "user_amount", "added_date"];

    /// <summary>
    /// Paths are relative to "/api/User/". The colour prediction row replaces its single game with
    /// four, so the stakes of its variants come back as one list.
    /// </summary>
    static readonly History[] All =
    [
        Round("wallet_history", Game.AndarBahar, "ander_baher_id"),
        Round("wallet_history_andar_bahar_plus", Game.AndarBaharPlus, "ander_baher_id"),
        Round("wallet_history_car_roulette", Game.CarRoulette, "ander_baher_id"),
        Round("wallet_history_head_tail", Game.HeadTail, "head_tail_id"),
        Round("wallet_history_seven_up", Game.SevenUpDown, "seven_up_id"),
        Round("wallet_history_animal_roulette", Game.AnimalRoulette, "animal_roulette_id", Parts),
        Round("wallet_history_baccarat", Game.Baccarat, "baccarat_id", Parts),
        Round("wallet_history_jackpot", Game.JackpotTeenPatti, "baccarat_id", Parts),
        Round("wallet_history_red_black", Game.RedBlack, "baccarat_id", Parts),
        Round("wallet_history_dragon", Game.DragonTiger, "dragon_tiger_id", Parts),
        Round("wallet_history_roulette", Game.Roulette, "roulette_id", Parts),
        Round("wallet_history_slot", Game.Slot, "color_prediction_id", [.. Parts, "win_amount"]),
        Round("wallet_history_color_prediction", Game.ColorPrediction, "color_prediction_id", [.. Parts, "win_amount"]) with
        {
            Games = [Game.ColorPrediction, Game.ColorPrediction1Min, Game.ColorPrediction3Min, Game.ColorPrediction5Min],
        },
        new("jhandiMunda_gamelog_history", [Game.JhandiMunda], "JhandiMundalog", ["id", "jhandi_munda_id", .. Bet, .. Parts]),
        new("poker_gamelog_history", [Game.Poker], "Pokerlog", [.. Hand, "comission_amount"]),
        new("rummy_gamelog_history", [Game.PointRummy], "RummyGameLog", [.. Hand, "comission_amount"]),
        new("wallet_history_rummy_pool", [Game.PoolRummy], GameLog, [.. Hand, "winning_amount", "commission_amount"]),
        new("wallet_history_rummy_deal", [Game.DealRummy], GameLog, [.. Hand, "winning_amount", "commission_amount"]),
        new("teenpatti_gamelog_history", [Game.TeenPatti], "TeenPattiGameLog",
            ["game_id", "invest", "winning_amount", "admin_commission", "added_date", "table_type"]),
    ];

    public static void Register(Backend backend)
    {
        foreach (var history in All)
            backend.Routes.ForPlayer("/api/User/" + history.Path, (_, player) => Reply(history, backend.Ledger, player));
    }

    /// <summary>
    /// Builds the common row shape. Baccarat, for example, gets id, baccarat_id, the seven keys of
    /// Bet, the three of Parts and room_id, 13 in all. A key must not occur twice in a row, because
    /// ToDictionary in Reply throws on duplicates.
    /// </summary>
    static History Round(string path, Game game, string roundKey, params string[] moreKeys) =>
        new(path, [game], GameLog, ["id", roundKey, .. Bet, .. moreKeys, "room_id"]);

    static Dictionary<string, object> Reply(History history, Ledger ledger, Player player)
    {
        // The row limit is applied to each game and again to the merged list, so a history of
        // several games stays within MostRows too. Sorting by stake id mixes the games into one
        // newest-first order before the cut. The query is deferred and runs when the reply is
        // enumerated.
        var entries = history.Games
            .SelectMany(game => ledger.StakesOf(player.Id, game, WalletArea.MostRows))
            .Where(stake => stake.State == StakeState.Settled)
            .OrderByDescending(stake => stake.Id)
            .Take(WalletArea.MostRows)
            .Select(stake => history.Keys.ToDictionary(key => key, key => Value(stake, key)));

        var reply = new Dictionary<string, object> { [history.ListKey] = entries, ["message"] = "Success", ["code"] = 200 };
        if (history.ListKey == GameLog)
            reply["MinRedeem"] = Wire.Text(Platform.SmallestWithdrawal);
        return reply;
    }

    /// <summary>
    /// Winnings are shown before commission and user_amount after it: a payout of 190 with a
    /// commission of 10 gives 200 and 190. At points rummy, a stake of 80 with a payout of 30 gives
    /// a user_amount of -50. A key without a case of its own falls through to the round's id, so a
    /// misspelt key yields that id rather than an error.
    /// </summary>
    static string Value(Stake stake, string key) => key switch
    {
        "id" => Wire.Text(stake.Id),
        "user_id" => Wire.Text(stake.PlayerId),
        "room_id" => "1",
        "action" or "table_type" => "0",
        "bet" => stake.Spot,
        "amount" or "invest" => Wire.Money(stake.Amount),
        "winning_amount" or "win_amount" => Wire.Money(stake.Payout + stake.Commission),

        // At points rummy the stake is only a security against the worst score, so what counts is the difference.
        "user_amount" => Wire.Money(stake.Game == Game.PointRummy ? stake.Payout - stake.Amount : stake.Payout),
        "comission_amount" or "commission_amount" or "admin_commission" => Wire.Money(stake.Commission),
        "minus_unutilized_wallet" => Wire.Money(stake.Taken.Unutilized),
        "minus_winning_wallet" => Wire.Money(stake.Taken.Winning),
        "minus_bonus_wallet" => Wire.Money(stake.Taken.Bonus),
        "added_date" => stake.AddedDate,

        // Each game has its own name for the round's id.
        _ => Wire.Text(stake.Round),
    };

    /// <summary>
    /// Path ends the route, Games lists whose stakes are merged, ListKey names the list in the
    /// reply, and Keys are the fields of each entry in order.
    /// </summary>
    sealed record History(string Path, Game[] Games, string ListKey, string[] Keys);
}
