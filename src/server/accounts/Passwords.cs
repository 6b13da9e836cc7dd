using System.Globalization;
using System.Security.Cryptography;

namespace Ulvanta.Server.Accounts;

/// <summary>
/// Passwords are kept as salted PBKDF2 hashes, each with its own cost, so that the cost can rise later. Hashing is slow
/// on purpose, so it is done outside the gate: <see cref="Hash"/> and <see cref="Matches"/> touch no table.
/// </summary>
sealed class Passwords(Database database, int cost)
{
    /// <summary>What is kept of a new password.</summary>
    public string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{Wire.Text(cost)}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(password, salt, cost))}";
    }

    public static bool Matches(string stored, string password) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Convert.FromHexString(hash), Derive(password, Convert.FromHexString(salt), int.Parse(iterations, CultureInfo.InvariantCulture)));

    /// <summary>What is kept of the player's password: "" for a guest, who has none.</summary>
    public string StoredFor(long playerId) =>
        database.First($"SELECT password_hash FROM players WHERE id = {playerId}", row => row.Text("password_hash")) ?? "";

    public void Store(long playerId, string stored) =>
        database.Execute($"UPDATE players SET password_hash = {stored} WHERE id = {playerId}");

    /// <summary>Sets a password at once, hashing behind the gate: for tests and tools, never for a request.</summary>
    public void Set(long playerId, string password) => Store(playerId, Hash(password));

    /// <summary>Checks a password at once, hashing behind the gate: for tests and tools, never for a request.</summary>
    public bool Match(long playerId, string password) => Matches(StoredFor(playerId), password);

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, outputLength: 32);
}
