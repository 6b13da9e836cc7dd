using System.Security.Cryptography;

namespace Ulvanta.Server.Accounts;

/// <summary>The open one-time passwords of one purpose, one for each mobile number. In memory, so wrong tries always count.</summary>
sealed class OneTimePasswords(Backend backend)
{
    const int Tries = 5;
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);

    readonly Dictionary<string, Issued> open = [];

    /// <summary>Returns the id that must come back with the password.</summary>
    public long Send(string mobile)
    {
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        var issued = open[mobile] = new Issued(backend.Database.NextId("otp"), code, backend.Clock.Now + Lifetime, Tries);
        backend.Options.Notice?.Invoke($"Your OTP is {code} (for {mobile})");
        return issued.Id;
    }

    /// <summary>Uses up the request's password, or refuses.</summary>
    public void Redeem(Request request, string mobile)
    {
        var (id, code) = (request.Integer("otp_id"), request.Text("otp").Trim());
        if (!open.TryGetValue(mobile, out var issued) || issued.Id != id || issued.TriesLeft == 0 || backend.Clock.Now >= issued.Expires)
            throw new Refusal("This OTP has expired. Please ask for a new one");
        if (code != issued.Code)
        {
            open[mobile] = issued with { TriesLeft = issued.TriesLeft - 1 };
            throw new Refusal("Incorrect OTP");
        }
        open.Remove(mobile);
    }

    sealed record Issued(long Id, string Code, DateTimeOffset Expires, int TriesLeft);
}
