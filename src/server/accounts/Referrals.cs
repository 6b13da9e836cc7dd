/*
 * Gives each player a referral code, finds the owner of a code, and pays that owner when a
 * newcomer registers. SignIn calls ReferrerIn before sending an OTP, and again before and after
 * hashing the password, then Reward once the account exists.
 */
using System.Globalization;

namespace Ulvanta.Server.Accounts;

/// <summary>A player earns a bonus for each player who registers with their code.</summary>
sealed class Referrals(Backend backend)
{
    /// <summary>
    /// Codes are computed from the id and not stored, so changing the prefix or offset breaks codes
    /// already handed out. Player 7 has ULV1007.
    /// </summary>
    const string Prefix = "ULV";
    const int Offset = 1000;

    public static string CodeOf(Player player) => Prefix + Wire.Text(Offset + player.Id);

    /// <summary>
    /// Lists direct referrals only, so level is always 1; refer_count is how many each friend
    /// brought in. The coin shown is the current reward setting, not the sum once credited.
    /// </summary>
    public void Register() => backend.Routes.ForPlayer("/api/User/reffer_level", (_, player) => new
    {
        refferearnlog = backend.Database.Query(
            $"""
            SELECT id, referred_by user_id, id referred_user_id, {Wire.Money(Platform.ReferralReward)} coin, added_date, name,
                (SELECT count(*) FROM players next WHERE next.referred_by = friend.id) refer_count, 1 level
            FROM players friend WHERE referred_by = {player.Id} ORDER BY id DESC
            """,
            row => row.Texts()),
        message = "Success",
        code = 200,
    });

    /// <summary>The owner of the request's referral code, if it has one. A code that is nobody's is refused.</summary>
    public Player? ReferrerIn(Request request)
    {
        if (!request.Has("referral_code"))
            return null;
        // Reverses CodeOf: "ulv1007" gives 1007 - 1000 = 7. Letter case is ignored, but
        // NumberStyles.None allows digits only, so a sign or an inner space is refused.
        var code = request.Text("referral_code").Trim();
        return code.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)
            && long.TryParse(code[Prefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && backend.Players.Find(number - Offset) is { } referrer
                ? referrer
                : throw new Refusal("Invalid referral code");
    }

    public void Reward(Player referrer, Player newcomer)
    {
        backend.Database.Execute($"UPDATE players SET referred_by = {referrer.Id} WHERE id = {newcomer.Id}");
        backend.Ledger.Credit(referrer.Id, new Balance(Bonus: Platform.ReferralReward), "Referral Bonus", newcomer.Id);
    }
}
