namespace Ulvanta.Server.Betting;

/// <summary>A bet as the histories list it. They all draw on the same values, but each has its own choice of keys.</summary>
static class BetRow
{
    public const string Amounts = "amount winning_amount user_amount comission_amount";
    public const string WalletParts = "minus_unutilized_wallet minus_winning_wallet minus_bonus_wallet";

    /// <param name="keys">With a blank between them. A game's own key that ends in "_id" names the round.</param>
    public static Dictionary<string, string> Of(Stake stake, Player player, string keys) =>
        keys.Split(' ').ToDictionary(key => key, key => key switch
        {
            "id" => Wire.Text(stake.Id),
            "user_id" => Wire.Text(player.Id),
            "name" => player.Name,
            "avatar" => player.Picture,
            "room_id" => "1",
            "bet" => stake.Spot,
            "amount" => Wire.Money(stake.Amount),
            "winning_amount" or "win_amount" or "user_amount" => Wire.Money(stake.Payout),
            "comission_amount" => Wire.Money(stake.Commission),
            "minus_unutilized_wallet" => Wire.Money(stake.Taken.Unutilized),
            "minus_winning_wallet" => Wire.Money(stake.Taken.Winning),
            "minus_bonus_wallet" => Wire.Money(stake.Taken.Bonus),
            "status" or "bet_status" => stake.State == StakeState.Open ? "0" : "1",
            "added_date" => stake.AddedDate,
            _ when key.EndsWith("_id", StringComparison.Ordinal) => Wire.Text(stake.Round),
            _ => throw new ArgumentException($"A bet has no {key}.", nameof(keys)),
        });
}
