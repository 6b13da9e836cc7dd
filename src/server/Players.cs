using System.Security.Cryptography;
using System.Text;

namespace Ulvanta.Server;

/// <summary>An account as it stood when it was read. Guests have no mobile number.</summary>
sealed record Player(long Id, string Name, string Mobile, string Email, string Picture, string AddedDate)
{
    public bool IsGuest => Mobile == "";
}

/// <summary>The accounts and their login tokens. An account has one token at a time, of which only a hash is kept.</summary>
sealed class Players(Database database, Clock clock, Ledger ledger)
{
    public const decimal StartingMoney = 10_000;
    const int SignedOut = 411;

    public Player Create(string name, string mobile = "")
    {
        var id = database.Insert($"INSERT INTO players (name, mobile, added_date) VALUES ({name}, {mobile}, {clock.Stamp})");
        database.Execute($"UPDATE players SET picture = {AvatarFiles.Name(id - 1)} WHERE id = {id}");
        ledger.Credit(id, new Balance(Unutilized: StartingMoney), "Play Money", id);
        return Find(id)!;
    }

    public Player? Find(long id) => database.First($"SELECT * FROM players WHERE id = {id}", Read);

    public Player? FindByMobile(string mobile) => database.First($"SELECT * FROM players WHERE mobile = {mobile} AND mobile <> ''", Read);

    /// <summary>Gives out a new login token, which ends the one before it.</summary>
    public string SignIn(long id)
    {
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        database.Execute($"UPDATE players SET token_hash = {Hash(token)} WHERE id = {id}");
        return token;
    }

    public Player Authenticate(long id, string token) =>
        database.First($"SELECT * FROM players WHERE id = {id} AND token_hash = {Hash(token)}", Read)
        ?? throw new Refusal(Find(id) is null ? "Please sign in again" : "You are signed in on another device", SignedOut);

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static Player Read(Row row) =>
        new(row.Integer("id"), row.Text("name"), row.Text("mobile"), row.Text("email"), row.Text("picture"), row.Text("added_date"));
}
