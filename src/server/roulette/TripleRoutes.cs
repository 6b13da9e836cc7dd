/*
 * Takes bet batches for both three-wheel variants and answers for their results, finding the
 * variant from the round id alone. A batch is parsed and its entries checked here, then handed to
 * the TripleRunner whose open round it names, which checks it against that round and the wallet
 * before staking anything.
 */
using System.Globalization;
using System.Text.Json;
using Ulvanta.Server.Betting;

namespace Ulvanta.Server.Roulette;

/// <summary>The calls that both three-wheel variants share. A round id tells which variant it belongs to.</summary>
sealed class TripleRoutes(Backend backend, IReadOnlyList<TripleRunner> variants)
{
    /// <summary>A first round's batch may name every box and digit, pretty-printed.</summary>
    const int LongestBatch = 100_000;

    public void Add()
    {
        backend.Routes.ForPlayer("/api/vozUdavir/place_bet", PlaceBet);
        backend.Routes.ForPlayer("/api/vozUdavir/get_result", (request, player) =>
        {
            // TurnOf gives 0 for ids 1 to 3, 1 for 4 to 6 and 0 again for 7 to 9, so the variants
            // must be listed in the order of their turns.
            var round = request.Integer("game_id");
            return RoundRoutes.Result(backend, variants[TripleArchive.TurnOf(round)].Game, round, player);
        });
    }

    object PlaceBet(Request request, Player player)
    {
        var bets = Batch(request.Text("bets", LongestBatch));
        // Batch refuses an empty list, so a first entry exists; its round picks the variant, and
        // the others must match it.
        var round = bets[0].Round;
        var variant = variants.FirstOrDefault(variant => variant.Open?.Id == round);
        if (variant is null || bets.Exists(bet => bet.Round != round))
            throw new Refusal("Betting is closed for this round");

        variant.Place(player, bets.ConvertAll(bet => (bet.Number, bet.Amount)));
        return new { message = "Bet Placed Successfully", wallet = backend.Ledger.WalletText(player.Id), code = 200 };
    }

    /// <summary>The batch's entries: each a round id, a bet number and a whole amount, all as text.</summary>
    static List<(long Round, string Number, decimal Amount)> Batch(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // Entries are parsed only as they are enumerated, so ToList has to run inside the try
            // and before the document is disposed. NumberStyles.None takes digits alone, so an
            // amount of "-5" or "1.5" ends as "Invalid bets".
            var entries = document.RootElement.GetProperty("myBetData").EnumerateArray().Select(entry => (
                Round: long.Parse(entry.GetProperty("GameID").GetString()!, NumberStyles.None, CultureInfo.InvariantCulture),
                Number: entry.GetProperty("BetNumber").GetString()!,
                Amount: decimal.Parse(entry.GetProperty("BetAmount").GetString()!, NumberStyles.None, CultureInfo.InvariantCulture))).ToList();
            if (entries.Count == 0)
                throw new Refusal("NO ANY BET PLACED!");
            // This limits single entries, while Place limits their sum on a spot: two of 60,000 on
            // one digit pass here and are refused there.
            if (entries.Exists(entry => entry.Amount < 1 || entry.Amount > TriplePays.LargestBet))
                throw new Refusal("Invalid amount");
            return entries;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException
            or OverflowException or ArgumentNullException)
        {
            throw new Refusal("Invalid bets");
        }
    }
}
