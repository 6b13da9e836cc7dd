/*
 * Posts a round game's bets and result queries as its RoundGame settings direct, and passes the
 * wallets in the replies through one shared WalletKeeper, so all requests stand in a single order.
 */
namespace Ulvanta.Games.Rounds;

/// <summary>The REST calls of a round game, and the wallet that their replies bring. A failed call gives null and is never repeated.</summary>
public sealed class RoundRequests(RoundGame game)
{
    readonly WalletKeeper wallet = new(game.StoresWalletWithTwoDecimals);

    public async Task<JsonResponse?> PlaceBet(string roundId, int spot, decimal amount)
    {
        // Expect takes this request's number before anything is sent: if bet 2's wallet is stored
        // first, bet 1's late reply is then ignored.
        var (storeWallet, api) = (wallet.Expect(), APIManager.Instance);
        var form = new PlayerForm { { "game_id", roundId }, { "bet", spot }, { "amount", amount } };
        var reply = await (game.BetsAsJson ? api.TryPostRaw<JsonResponse>(game.PlaceBetUrl, form) : api.TryPost<JsonResponse>(game.PlaceBetUrl, form));
        // A null reply matches neither pattern, so a failed call leaves the wallet as it was.
        if (reply is { code: 200 } || (game.ErrorsBringWallet && reply is { code: not 406 }))
        {
            storeWallet(reply.wallet);
        }

        return reply;
    }

    public async Task<BetResult?> GetResult(string roundId)
    {
        var storeWallet = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<BetResult>(game.ResultUrl, new PlayerForm { { "game_id", roundId } });
        if (game.ResultBringsWallet && reply is not null)
        {
            storeWallet(reply.wallet);
        }

        return reply;
    }

    public Task RefreshWallet() => game.ReadsWallet is { } read ? wallet.Refresh(read) : wallet.Refresh();
}
