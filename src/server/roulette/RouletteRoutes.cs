using System.Globalization;
using Ulvanta.Server.Betting;

namespace Ulvanta.Server.Roulette;

/// <summary>The calls of both roulette tables: one bet, a cancel of the round's bets, a repeat of the last round's, the result.</summary>
sealed class RouletteRoutes(Backend backend, RoundRunner runner)
{
    /// <summary>The tables tell a short wallet by this code alone, and take back the chip that they drew.</summary>
    const int Short = 402;

    readonly Game game = runner.Rules.Game;
    readonly RoundProtocol protocol = runner.Rules.Protocol;

    public void Add()
    {
        backend.Routes.ForPlayer(protocol.Path("place_bet"), PlaceBet);
        backend.Routes.ForPlayer(protocol.Path("cancel_bet"), CancelBet);
        backend.Routes.ForPlayer(protocol.Path("repeat_bet"), RepeatBet);
        backend.Routes.ForPlayer(protocol.Path("get_result"), (request, player) =>
            RoundRoutes.Result(backend, game, request.Integer("game_id"), player));
    }

    object PlaceBet(Request request, Player player)
    {
        var amount = BetAmount.Of(request);
        EnsureCovers(player, amount);
        runner.PlaceBet(player, request.Integer("game_id"), Code(request.Text("bet")), amount);
        return new { message = "Bet Placed Successfully", wallet = backend.Ledger.WalletText(player.Id), code = 200 };
    }

    object CancelBet(Request request, Player player)
    {
        var open = OwnOpenStakes(player, OpenRound(request));
        if (open.Count == 0)
            throw new Refusal("No bet to cancel");

        open.ForEach(stake => backend.Ledger.Refund(stake));
        return new { message = "Bets Cancelled", wallet = backend.Ledger.WalletText(player.Id), code = 200 };
    }

    /// <summary>Stakes again, in one go, what the player had on the last round that they played before this one.</summary>
    object RepeatBet(Request request, Player player)
    {
        var round = OpenRound(request);
        var last = backend.Ledger.StakesOf(player.Id, game).FirstOrDefault(stake => stake.Round < round)?.Round;
        var earlier = last is { } id ? backend.Ledger.StakesOn(game, id).FindAll(stake => stake.PlayerId == player.Id) : [];
        if (earlier.Count == 0)
            throw new Refusal("No bets to be placed");

        EnsureCovers(player, earlier.Sum(stake => stake.Amount));
        var placed = earlier.ConvertAll(stake => runner.PlaceBet(player, round, int.Parse(stake.Spot, CultureInfo.InvariantCulture), stake.Amount));
        return new
        {
            message = "Previous bets placed",
            bet = placed.Select(stake => Describe(stake, player)),
            amount = (long)placed.Sum(stake => stake.Amount),
            wallet = backend.Ledger.WalletText(player.Id),
            code = 200,
        };
    }

    long OpenRound(Request request)
    {
        var round = request.Integer("game_id");
        return runner.IsOpen(round) ? round : throw new Refusal("Betting is closed for this round");
    }

    List<Stake> OwnOpenStakes(Player player, long round) =>
        backend.Ledger.StakesOn(game, round).FindAll(stake => stake.PlayerId == player.Id && stake.State == StakeState.Open);

    void EnsureCovers(Player player, decimal amount)
    {
        if (backend.Ledger.BalanceOf(player.Id).Total < amount)
            throw new Refusal("Insufficient Balance", Short);
    }

    /// <summary>
    /// 00 travels as -1, the only code below zero. Only a code written as the tables write it is read, since "00" or "-0"
    /// would otherwise pass for 0.
    /// </summary>
    static long Code(string text) =>
        long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code)
        && code >= RouletteBets.DoubleZero && Wire.Text(code) == text.Trim()
            ? code
            : throw new Refusal("Invalid bet");

    static Dictionary<string, string> Describe(Stake stake, Player player) => new()
    {
        ["id"] = Wire.Text(stake.Id),
        ["roulette_id"] = Wire.Text(stake.Round),
        ["user_id"] = Wire.Text(player.Id),
        ["bet"] = stake.Spot,
        ["amount"] = Wire.Text((long)stake.Amount),
        ["winning_amount"] = "0",
        ["user_amount"] = "0",
        ["comission_amount"] = "0",
        ["minus_unutilized_wallet"] = Wire.Money(stake.Taken.Unutilized),
        ["minus_winning_wallet"] = Wire.Money(stake.Taken.Winning),
        ["minus_bonus_wallet"] = Wire.Money(stake.Taken.Bonus),
        ["added_date"] = stake.AddedDate,
    };
}
