using System.Security.Cryptography;

namespace Ulvanta.Server.Betting;

/// <summary>
/// The ids under which a table's bets are looked up without a login token. They are drawn at random, so that nobody finds
/// another player's bet by counting, and they fit the 32-bit number that clients read a bet id into.
/// </summary>
sealed class BetTickets(Database database)
{
    public const string Table = "CREATE TABLE IF NOT EXISTS bet_tickets (id INTEGER PRIMARY KEY, stake_id INTEGER NOT NULL UNIQUE);";

    /// <summary>The stake's ticket, drawn the first time that it is asked for, so that bets from before tickets get one too.</summary>
    public long Of(Stake stake)
    {
        var known = database.Integer($"SELECT id FROM bet_tickets WHERE stake_id = {stake.Id}");
        while (known == 0)
        {
            var drawn = RandomNumberGenerator.GetInt32(1, int.MaxValue);
            if (database.Execute($"INSERT OR IGNORE INTO bet_tickets VALUES ({drawn}, {stake.Id})") == 1)
                known = drawn;
        }
        return known;
    }

    /// <summary>The id of the stake that has this ticket, or 0.</summary>
    public long StakeOf(long ticket) => database.Integer($"SELECT stake_id FROM bet_tickets WHERE id = {ticket}");
}
