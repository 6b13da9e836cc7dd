using System.Globalization;
using System.Security.Cryptography;

namespace Ulvanta.Server.Accounts;

/// <summary>Passwords are kept as salted PBKDF2 hashes, each with its own cost, so that the cost can rise later.</summary>
sealed class Passwords(Database database, int cost)
{
    public void Set(long playerId, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var stored = $"{Wire.Text(cost)}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Hash(password, salt, cost))}";
        database.Execute($"UPDATE players SET password_hash = {stored} WHERE id = {playerId}");
    }

    public bool Match(long playerId, string password) =>
        database.First($"SELECT password_hash FROM players WHERE id = {playerId}", row => row.Text("password_hash").Split(':'))
            is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Convert.FromHexString(hash), Hash(password, Convert.FromHexString(salt), int.Parse(iterations, CultureInfo.InvariantCulture)));

    static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, outputLength: 32);
}
