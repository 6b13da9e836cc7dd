namespace Ulvanta.Server.Accounts;

/// <summary>The ways into an account, and the ways to change its password.</summary>
sealed class SignIn(Backend backend, Profiles profiles, Referrals referrals)
{
    readonly Players players = backend.Players;
    readonly Passwords passwords = new(backend.Database, backend.Options.PasswordCost);
    readonly OneTimePasswords registrations = new(backend), resets = new(backend);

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

    object LogIn(Request request)
    {
        var (mobile, password) = (request.Text("mobile").Trim(), request.Text("password"));
        return players.FindByMobile(mobile) is { } player && passwords.Match(player.Id, password)
            ? profiles.Reply(request, player, players.SignIn(player.Id))
            : throw new Refusal("Incorrect mobile number or password");
    }

    object BeginRegistration(Request request)
    {
        var mobile = FreeMobile(request);
        referrals.ReferrerIn(request);
        return new { message = "OTP sent", otp_id = registrations.Send(mobile), code = 200 };
    }

    object FinishRegistration(Request request)
    {
        var (name, mobile, password) = (Profiles.NameIn(request), FreeMobile(request), request.Text("password"));
        var referrer = referrals.ReferrerIn(request);
        registrations.Redeem(request, mobile);

        var player = players.Create(name, mobile);
        passwords.Set(player.Id, password);
        if (referrer is not null)
            referrals.Reward(referrer, player);
        return Enter(player);
    }

    object BeginReset(Request request) => new { message = "OTP sent", otp_id = Wire.Text(resets.Send(Owner(request).Mobile)), code = 200 };

    object FinishReset(Request request)
    {
        var (player, password) = (Owner(request), request.Text("new_password"));
        resets.Redeem(request, player.Mobile);
        passwords.Set(player.Id, password);

        // A token that nobody is given signs out whoever knew the old password.
        players.SignIn(player.Id);
        return Wire.Accepted("Password updated. Please sign in");
    }

    object ChangePassword(Request request, Player player)
    {
        if (!passwords.Match(player.Id, request.Text("old_password")))
            throw new Refusal("The old password is incorrect");
        passwords.Set(player.Id, request.Text("new_password"));
        return Wire.Accepted("Password updated");
    }

    object Enter(Player player) =>
        new { message = "Success", user_id = Wire.Text(player.Id), token = players.SignIn(player.Id), code = 200 };

    string FreeMobile(Request request)
    {
        var mobile = request.Text("mobile").Trim();
        if (mobile.Length is < 10 or > 15 || !mobile.All(char.IsAsciiDigit))
            throw new Refusal("Please Enter Valid Mobile Number");
        return players.FindByMobile(mobile) is null ? mobile : throw new Refusal("This mobile number is already registered");
    }

    Player Owner(Request request) =>
        players.FindByMobile(request.Text("mobile").Trim()) ?? throw new Refusal("This mobile number is not registered");
}
