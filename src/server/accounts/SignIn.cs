namespace Ulvanta.Server.Accounts;

/// <summary>The ways into an account, and the ways to change its password.</summary>
sealed class SignIn(Backend backend, Profiles profiles, Referrals referrals)
{
    readonly Players players = backend.Players;
    readonly Passwords passwords = new(backend.Database, backend.Options.PasswordCost);
    readonly OneTimePasswords registrations = new(backend), resets = new(backend);

    // Both count for each mobile number, whether or not it has an account, so that neither tells which numbers have one.
    readonly Throttle wrongPasswords = new(
        backend.Clock, free: 5, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(15), "Too many wrong passwords. Please try again in {0} seconds");
    readonly Throttle texts = new(
        backend.Clock, free: 3, TimeSpan.FromSeconds(60), TimeSpan.FromMinutes(30), "Please wait {0} seconds before asking for another OTP");

    // Counts for each account, since a guest has no number.
    readonly Throttle wrongOldPasswords = new(
        backend.Clock, free: 5, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(15), "Too many wrong passwords. Please try again in {0} seconds");

    public void Register()
    {
        backend.Routes.ForApp("/api/User/login", LogIn);
        backend.Routes.ForApp("/api/user/guest_register", _ => Enter(players.Create($"Guest{1000 + backend.Database.NextId("guest")}")));
        backend.Routes.ForApp("/api/User/send_otp", BeginRegistration);
        backend.Routes.ForApp("/api/User/register", FinishRegistration);
        backend.Routes.ForApp("/api/User/forgot_password", BeginReset);
        backend.Routes.ForApp("/api/User/update_password", FinishReset);
        backend.Routes.ForPlayer("/api/user/change_password", ChangePassword);
    }

    /// <summary>
    /// Every attempt counts against the number until one succeeds, even while its hash is still being worked out, so that
    /// a burst of guesses at once gets no further than the same guesses one by one.
    /// </summary>
    object LogIn(Request request)
    {
        // Only a number that could have an account is counted, so that what is counted stays small. No account has any
        // other, so it gets the answer of a wrong password.
        var (mobile, password) = (request.Text("mobile").Trim(), request.Text("password"));
        if (!IsMobile(mobile))
            throw WrongPassword();
        wrongPasswords.Admit(mobile);
        var player = players.FindByMobile(mobile) ?? throw WrongPassword();
        var stored = passwords.StoredFor(player.Id);
        return Detour.Via($"mobile {mobile}", () => Passwords.Matches(stored, password), matches =>
        {
            // A password changed while this one was checked must not let the old one in.
            if (!matches || passwords.StoredFor(player.Id) != stored)
                throw WrongPassword();
            wrongPasswords.Clear(mobile);
            return profiles.Reply(request, players.Find(player.Id)!, players.SignIn(player.Id));
        });
    }

    object BeginRegistration(Request request)
    {
        var mobile = FreeMobile(request);
        referrals.ReferrerIn(request);
        texts.Admit(mobile);
        return new { message = "OTP sent", otp_id = registrations.Send(mobile), code = 200 };
    }

    object FinishRegistration(Request request)
    {
        var (name, mobile, password) = (Profiles.NameIn(request), FreeMobile(request), request.Text("password"));
        referrals.ReferrerIn(request);
        registrations.Redeem(request, mobile);

        return Detour.Via($"mobile {mobile}", () => passwords.Hash(password), stored =>
        {
            // Somebody may have taken the number, or the referrer may have gone, while the password was hashed.
            var (free, referrer) = (FreeMobile(request), referrals.ReferrerIn(request));
            var player = players.Create(name, free);
            passwords.Store(player.Id, stored);
            if (referrer is not null)
                referrals.Reward(referrer, player);
            return Enter(player);
        });
    }

    object BeginReset(Request request)
    {
        var owner = Owner(request);
        texts.Admit(owner.Mobile);
        return new { message = "OTP sent", otp_id = Wire.Text(resets.Send(owner.Mobile)), code = 200 };
    }

    object FinishReset(Request request)
    {
        var (player, password) = (Owner(request), request.Text("new_password"));
        resets.Redeem(request, player.Mobile);

        return Detour.Via($"mobile {player.Mobile}", () => passwords.Hash(password), stored =>
        {
            passwords.Store(player.Id, stored);

            // A token that nobody is given signs out whoever knew the old password.
            players.SignIn(player.Id);
            wrongPasswords.Clear(player.Mobile);
            return Wire.Accepted("Password updated. Please sign in");
        });
    }

    /// <summary>
    /// The old password is checked before the new one is hashed, and wrong ones are slowed as sign-ins are, so that
    /// nobody can keep the hashing busy with passwords that were never theirs. A guest has none to change.
    /// </summary>
    object ChangePassword(Request request, Player player)
    {
        var (caller, old, password, stored) =
            ($"player {player.Id}", request.Text("old_password"), request.Text("new_password"), passwords.StoredFor(player.Id));
        wrongOldPasswords.Admit(caller);
        if (stored == "")
            throw WrongOldPassword();

        // A password changed in between must not let the old one in.
        void StillStored()
        {
            if (passwords.StoredFor(player.Id) != stored)
                throw WrongOldPassword();
        }

        return Detour.Via(caller, () => Passwords.Matches(stored, old), matches =>
        {
            if (!matches)
                throw WrongOldPassword();
            StillStored();
            return Detour.Via(caller, () => passwords.Hash(password), fresh =>
            {
                StillStored();
                passwords.Store(player.Id, fresh);
                wrongOldPasswords.Clear(caller);
                return Wire.Accepted("Password updated");
            });
        });
    }

    static Refusal WrongOldPassword() => new("The old password is incorrect");

    static Refusal WrongPassword() => new("Incorrect mobile number or password");

    object Enter(Player player) =>
        new { message = "Success", user_id = Wire.Text(player.Id), token = players.SignIn(player.Id), code = 200 };

    string FreeMobile(Request request)
    {
        var mobile = MobileIn(request);
        return players.FindByMobile(mobile) is null ? mobile : throw new Refusal("This mobile number is already registered");
    }

    static string MobileIn(Request request)
    {
        var mobile = request.Text("mobile").Trim();
        return IsMobile(mobile) ? mobile : throw new Refusal("Please Enter Valid Mobile Number");
    }

    static bool IsMobile(string text) => text.Length is >= 10 and <= 15 && text.All(char.IsAsciiDigit);

    Player Owner(Request request) =>
        players.FindByMobile(request.Text("mobile").Trim()) ?? throw new Refusal("This mobile number is not registered");
}
