namespace Ulvanta.Server.Betting;

/// <summary>The player's bets on each round game, as the lobby's history screen asks for them.</summary>
static class BetHistory
{
    const int Longest = 200;
    const string Short = $"user_id bet {BetRow.Amounts} added_date room_id";
    const string Full = $"user_id bet {BetRow.Amounts} {BetRow.WalletParts} added_date";
    const string Colour = $"color_prediction_id {Full} room_id win_amount";

    /// <summary>Some games are read with another game's record, and so name their rounds by that game's key.</summary>
    static readonly (Game Game, string Suffix, string Keys)[] Logs =
    [
        (Game.AndarBahar, "", $"ander_baher_id {Short}"),
        (Game.AndarBaharPlus, "_andar_bahar_plus", $"ander_baher_id {Short}"),
        (Game.CarRoulette, "_car_roulette", $"ander_baher_id {Short}"),
        (Game.HeadTail, "_head_tail", $"head_tail_id {Short}"),
        (Game.SevenUpDown, "_seven_up", $"seven_up_id {Short}"),
        (Game.AnimalRoulette, "_animal_roulette", $"animal_roulette_id {Full} room_id"),
        (Game.Baccarat, "_baccarat", $"baccarat_id {Full} room_id"),
        (Game.JackpotTeenPatti, "_jackpot", $"baccarat_id {Full} room_id"),
        (Game.RedBlack, "_red_black", $"baccarat_id {Full} room_id"),
        (Game.DragonTiger, "_dragon", $"dragon_tiger_id {Full} room_id"),
        (Game.ColorPrediction, "_color_prediction", Colour),
        (Game.ColorPrediction1Min, "_color_prediction_1_min", Colour),
        (Game.ColorPrediction3Min, "_color_prediction_3_min", Colour),
        (Game.ColorPrediction5Min, "_color_prediction_5_min", Colour),
    ];

    public static void Register(Backend backend)
    {
        foreach (var (game, suffix, keys) in Logs)
        {
            backend.Routes.ForPlayer("/api/User/wallet_history" + suffix, (_, player) =>
                new { GameLog = Rows(backend, player, game, $"id {keys}"), MinRedeem = "0", message = "Success", code = 200 });
        }
        backend.Routes.ForPlayer("/api/User/jhandiMunda_gamelog_history", (_, player) => new
        {
            JhandiMundalog = Rows(backend, player, Game.JhandiMunda, $"id jhandi_munda_id {Full}"),
            message = "Success",
            code = 200,
        });
    }

    /// <summary>Newest first. An open bet is left out, because a row with no winnings reads as a loss.</summary>
    /// <param name="idOf">The id that a row gives its bet, when it is not the stake's own.</param>
    public static IEnumerable<object> Rows(Backend backend, Player player, Game game, string keys, Func<Stake, long>? idOf = null) =>
        from stake in backend.Ledger.StakesOf(player.Id, game, Longest)
        where stake.State == StakeState.Settled
        select Row(stake, player, keys, idOf);

    static Dictionary<string, string> Row(Stake stake, Player player, string keys, Func<Stake, long>? idOf)
    {
        var row = BetRow.Of(stake, player, keys);
        if (idOf is not null && row.ContainsKey("id"))
            row["id"] = Wire.Text(idOf(stake));
        return row;
    }
}
