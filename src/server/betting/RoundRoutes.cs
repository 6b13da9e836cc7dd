using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting;

/// <summary>The calls of one round game.</summary>
sealed class RoundRoutes(Backend backend, RoundRunner runner)
{
    readonly Game game = runner.Rules.Game;
    readonly RoundProtocol protocol = runner.Rules.Protocol;

    // Only a table whose bets can be read without a login token gives them random ids.
    BetTickets? tickets;

    public void AddBetting()
    {
        backend.Routes.ForPlayer(protocol.Path("place_bet"), PlaceBet);
        backend.Routes.ForPlayer(protocol.Path("get_result"), GetResult);
    }

    /// <summary>The lists of a game that shows its histories at the table.</summary>
    public void AddHistories(BetTickets tickets)
    {
        this.tickets = tickets;
        var keys = $"id {protocol.CardRoundKey} user_id bet {BetRow.Amounts} added_date status";
        backend.Routes.ForPlayer(protocol.Path("GameHistory"), (_, _) => new { last_winning = runner.LastResults, code = 200 });
        backend.Routes.ForPlayer(protocol.Path("myHistory"), (_, player) =>
            new { game_data = BetHistory.Rows(backend, player, game, keys, tickets.Of), code = 200 });

        // Clients send no login token with this one.
        backend.Routes.ForApp(protocol.Path("get_bet_details"), BetDetails);
    }

    object PlaceBet(Request request, Player player)
    {
        var stake = runner.PlaceBet(player, request.Integer("game_id"), request.Integer("bet"), BetAmount.Of(request));
        return new { message = "Success", bet_id = tickets?.Of(stake) ?? stake.Id, wallet = backend.Ledger.WalletText(player.Id), code = 200 };
    }

    /// <summary>Only reads: rounds are settled at their close, and clients ask more than once.</summary>
    object GetResult(Request request, Player player) => Result(backend, game, request.Integer("game_id"), player);

    /// <summary>What a settled round brought a player, as every round game's "get_result" tells it.</summary>
    public static object Result(Backend backend, Game game, long round, Player player)
    {
        var verdict = RoundVerdict.Of(backend.Ledger, game, round, player.Id);
        return new
        {
            win_amount = (double)verdict.Paid,
            bet_amount = (double)verdict.Staked,
            diff_amount = (double)verdict.Difference,
            wallet = backend.Ledger.WalletText(player.Id),
            message = verdict.Message,
            code = verdict.Code,
        };
    }

    /// <summary>Answers only for a ticket of the player that is named, because the ticket is all that proves the asker.</summary>
    object BetDetails(Request request)
    {
        var ticket = request.Integer("bet_id");
        var stake = backend.Ledger.FindStake(tickets!.StakeOf(ticket));
        if (stake is null || stake.Game != game || stake.PlayerId != request.Integer("user_id"))
            throw new Refusal("No such bet");

        var details = BetRow.Of(stake, backend.Players.Find(stake.PlayerId)!, $"id status bet {BetRow.Amounts} added_date name");
        details["id"] = Wire.Text(ticket);
        details["winning"] = runner.Archive.Find(stake.Round) is { } past ? Wire.Text(runner.Rules.Judge(past.Draw).Winning) : "";
        return new { bet_id_details = details, message = "Success", code = 200 };
    }
}
