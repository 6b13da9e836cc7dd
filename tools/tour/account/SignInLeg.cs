/*
 * Follows one player from registration to the lobby, then signs out and goes through a refused
 * sign-in to the password reset. The steps share that player and the Mobile constant, so the
 * number typed at sign-in is the one just registered.
 */
namespace Ulvanta.Tour;

/// <summary>A newcomer registers, signs out and then forgets the password.</summary>
sealed class SignInLeg() : Leg("account")
{
    const string Mobile = "9876543210";
    const float PopIn = 0.7f;

    protected override void Walk()
    {
        var player = World.Start();
        player.Reaches(SceneKeys.SignIn);
        Stop(player, "sign-in", PopIn);

        player.Tap("Create account");
        player.Fill("Your name", "Priya Sharma");
        player.Fill("Mobile number", Mobile);
        player.Fill("Password", "correct horse");
        player.Tap("Show password");
        player.Tap("Agree to the terms");
        Stop(player, "sign-up");

        // Holds back the answer to the OTP request so that the busy state lasts for its stop.
        // Until release is called, the registration cannot go on.
        var release = player.Network.Http.Hold("/send_otp");
        player.Tap("Sign Up");
        Stop(player, "sign-up-busy");
        release();
        player.Fill("One-time password", World.LastOtp);
        Stop(player, "sign-up-otp");
        player.Tap("Register");
        player.Reaches(SceneKeys.Lobby);

        Account.Lobby.Profile.logout();
        player.Wait(3);
        player.Fill("Mobile number", Mobile);
        // No password is filled in after signing out, which is why this attempt is refused.
        player.Tap("Sign In");
        Stop(player, "sign-in-refused");
        player.Wait(3);
        player.Tap("Forgot password?");
        Stop(player, "forgot-password", PopIn);
        player.Tap("Send OTP");
        Stop(player, "reset-password", PopIn);
    }
}
