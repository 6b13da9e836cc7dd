/*
 * Pays a player a growing bonus on up to seven separate days and shows the calendar of rewards.
 * Each collection is a row in bonus_days, and the number of rows, not the date, decides which
 * reward comes next.
 */
namespace Ulvanta.Server.Accounts;

/// <summary>Seven growing rewards, one a calendar day. A missed day loses nothing.</summary>
sealed class WelcomeBonus(Backend backend)
{
    static readonly int[] Rewards = [50, 100, 150, 200, 300, 400, 500];

    /// <summary>
    /// The date is taken in the offset that the clock's time carries, so a new bonus day begins at
    /// that midnight.
    /// </summary>
    int Today => DateOnly.FromDateTime(backend.Clock.Now.DateTime).DayNumber;

    public void Register()
    {
        backend.Database.Define("CREATE TABLE IF NOT EXISTS bonus_days (player_id, day, PRIMARY KEY (player_id, day)) WITHOUT ROWID");
        backend.Routes.ForPlayer("/api/User/welcome_bonus", (_, player) => Calendar(player));
        backend.Routes.ForPlayer("/api/User/collect_welcome_bonus", (_, player) => Collect(player));
    }

    object Calendar(Player player) => new
    {
        message = "Success",
        today_collected = CollectedToday(player) ? "1" : "0",
        collected_days = CollectedDays(player),
        welcome_bonus = Rewards.Select((coin, i) => new
        {
            id = Wire.Text(i + 1),
            coin = Wire.Text(coin),
            game_played = "0",
            added_date = Platform.Opened,
            updated_date = Platform.Opened,
        }),
        code = 200,
    };

    object Collect(Player player)
    {
        // Counted before the insert, so it doubles as the index of the next reward: after three
        // collections it is 3, which pays 200 as day 4. Counting afterwards would skip a reward
        // and run past the array on the seventh.
        var days = CollectedDays(player);
        if (days >= Rewards.Length)
            throw new Refusal("You have collected every welcome bonus");
        if (CollectedToday(player))
            throw new Refusal("Today's bonus is already collected");

        // Goes before the credit: the primary key rejects a second row for the same day, so a
        // duplicate fails before money is added.
        backend.Database.Execute($"INSERT INTO bonus_days VALUES ({player.Id}, {Today})");
        backend.Ledger.Credit(player.Id, new Balance(Bonus: Rewards[days]), "Welcome Bonus", days + 1);
        return Wire.Accepted($"You collected a bonus of {Rewards[days]}");
    }

    long CollectedDays(Player player) => backend.Database.Integer($"SELECT count(*) FROM bonus_days WHERE player_id = {player.Id}");

    bool CollectedToday(Player player) =>
        backend.Database.Integer($"SELECT count(*) FROM bonus_days WHERE player_id = {player.Id} AND day = {Today}") > 0;
}
