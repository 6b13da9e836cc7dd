namespace Ulvanta.Games.Seated;

/// <summary>
/// Fetches snapshots. Requests may overlap, but a reply never overwrites that of a later request, and the wallet that a reply
/// brings is stored through one keeper, so that an older one never overwrites a newer one either.
/// </summary>
/// <param name="path">The table's status address.</param>
/// <param name="form">Null while there is no table to ask about.</param>
/// <param name="apply">Answers whether the reply was of any use; it is handed the place to store the reply's wallet.</param>
public sealed class StatusPoll<TSnapshot>(Node owner, Func<string> path, Func<Form?> form, Func<TSnapshot, Action<string>, bool> apply)
    where TSnapshot : class
{
    const float RetrySeconds = 2;

    readonly WalletKeeper wallet = new();
    int asked;
    int applied;

    public void Pull() => owner.Run(async () =>
    {
        if (form() is not { } fields) return;
        var turn = ++asked;
        var store = wallet.Expect();
        var reply = await APIManager.Instance.TryPost<TSnapshot>(path(), fields);
        if (turn < applied) return;
        if (reply is not null && apply(reply, store))
        {
            applied = turn;
            return;
        }

        // The lost snapshot may have brought the player's turn, and then the next trigger would be the time-out.
        await owner.Wait(RetrySeconds);
        if (turn == asked) Pull();
    });
}
