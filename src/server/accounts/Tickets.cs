/*
 * Stores players' support tickets with an optional category check and lists them back to their
 * owner; Register must run first, since it creates the table that both handlers use.
 */
namespace Ulvanta.Server.Accounts;

/// <summary>Support tickets. Nobody staffs this server, so they stay pending.</summary>
sealed class Tickets(Backend backend)
{
    public void Register()
    {
        // An existing table is left as it is, so a column added here does not reach a database
        // that already has one.
        backend.Database.Define("""
            CREATE TABLE IF NOT EXISTS tickets (
                id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL REFERENCES players, description TEXT NOT NULL, img TEXT NOT NULL,
                category INTEGER NOT NULL, added_date TEXT NOT NULL);
            """);
        backend.Routes.ForUploads("/api/User/createTicket", Create);
        backend.Routes.ForPlayer("/api/User/getTickets", (_, player) => new { message = "Success", tickets = Of(player), code = 200 });
    }

    object Create(Request request, Player player)
    {
        var category = request.Integer("category");
        // Checked before the insert below, whose values include the upload, so a refused category
        // keeps no picture.
        if (category is < 1 or > 3)
            throw new Refusal("Invalid Category");
        // Values go in by position and must follow the column order above. The NULL id makes
        // SQLite assign the next one.
        backend.Database.Execute($"""
            INSERT INTO tickets VALUES (
                NULL, {player.Id}, {request.Text("description").Trim()}, {backend.Uploads.Keep(request, "img")}, {category},
                {backend.Clock.Stamp})
            """);
        return Wire.Accepted("Ticket created");
    }

    /// <summary>
    /// The status, reply and deletion columns are constants made up by the query, not stored.
    /// </summary>
    List<Dictionary<string, string>> Of(Player player) => backend.Database.Query(
        $"SELECT *, 0 status, '' reply, added_date updated_date, 0 isDeleted FROM tickets WHERE user_id = {player.Id} ORDER BY id DESC",
        row => row.Texts());
}
