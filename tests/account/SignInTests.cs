/*
 * Takes a simulated player through registration, sign-in, password reset, guest play and forced
 * sign-out, checking toasts, scenes, stored values and the requests sent. Tests of whole journeys
 * run against a World, which supplies real OTPs and accounts; those about form checks and lost
 * replies use a blank Player whose HTTP replies can be scripted. AtSignIn opens the scene,
 * FillSignUp and LogIn fill the forms, and Refused checks that a mistake is answered without a
 * request. Signed-in state is read from the static Configuration, so it has to be checked at the
 * right moment in a test.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Ulvanta.Tests.Core;

namespace Ulvanta.Tests.Account;

public sealed class SignInTests
{
    const string Mobile = "9876543210", Password = "first-secret", NewPassword = "second-secret";

    [Fact]
    public void A_player_registers_signs_out_resets_the_password_and_is_signed_out_from_elsewhere_leaving_no_secret_behind()
    {
        using var folder = new TempFolder();
        using var world = new World();
        // The store is kept in real files so that SettlesInLobby can search what was written to
        // disk.
        var store = new PreferenceStore(new PreferenceFile(folder["store.json"], folder["keys"], NullLogger.Instance));
        var player = AtSignIn(world.Start(store));
        // Grows during the test: SettlesInLobby adds the token of each login, and the log is
        // searched for the whole list at the end.
        List<string> secrets = [Password, NewPassword, World.ApiToken];

        FillSignUp(player, "Priya", Mobile);
        player.Tap("Sign Up");
        player.Fill("One-time password", "0");
        player.Tap("Register");
        // Waits for the wrong code to be answered before the right one is typed, so the two
        // attempts can't overlap and the form is shown to survive a refusal.
        player.Until(() => player.Toasts.Count == 1);
        player.Fill("One-time password", world.LastOtp);
        player.Press(Key.Enter);
        player.Sees("Registered Successfully");
        SettlesInLobby();
        Assert.Equal(
            "name country_code mobile password type otp_id otp gender app referral_code",
            string.Join(' ', player.Network.Http.To("/User/register")[^1].Fields.Keys));

        player.Tap("Settings");
        player.Tap("Sign Out");
        player.Tap("Yes, Sign Out");
        player.Reaches(SceneKeys.SignIn);
        Assert.False(Configuration.IsSignedIn);

        // Another number is left in the sign-in form, so the OTP message proves that the reset
        // uses the number typed into its own form.
        player.Fill("Mobile number", "9111111111");
        player.Tap("Forgot password?");
        player.Fill("Mobile number", Mobile);
        player.Tap("Send OTP");
        player.Sees("An OTP has been sent to " + Mobile);
        // Three digits are too few. The OTP is checked before the new password, and both before
        // anything is sent.
        player.Fill("One-time password", "123");
        Refused(player, "Reset Password", "Please Enter OTP");
        player.Fill("One-time password", world.LastOtp);
        Refused(player, "Reset Password", "Enter New Passward");
        player.Fill("New password", NewPassword);
        player.Tap("Reset Password");
        player.Sees("Password updated");

        // The old password must stop working as soon as the reset has succeeded.
        LogIn(player, Password);
        player.Sees("Incorrect mobile number or password");
        LogIn(player, NewPassword);
        SettlesInLobby();

        // A login on a second device ends the first one's session, which the first player finds
        // out on next opening the lobby.
        var elsewhere = AtSignIn(world.Start());
        LogIn(elsewhere, NewPassword);
        elsewhere.Reaches(SceneKeys.Lobby);
        // Counted beforehand, because toasts from earlier steps are still in the list and would
        // end the wait at once.
        var toasts = player.Toasts.Count;
        player.Open(SceneKeys.Lobby).Until(() => player.Toasts.Count > toasts);
        // The player stays signed in for a while after the toast, which leaves time to read it
        // before the scene changes.
        player.Wait(1.3f);
        Assert.True(Configuration.IsSignedIn);
        player.Reaches(SceneKeys.SignIn);
        Assert.False(Configuration.IsSignedIn);
        Assert.DoesNotContain(player.Log.Lines, line => secrets.Any(line.Contains));

        void SettlesInLobby()
        {
            player.Reaches(SceneKeys.Lobby);
            player.Sees("Priya");
            player.Wait(1);
            // Closing one popup may bring up another, so this waits a second after each and stops
            // when no Close can be tapped.
            for (; player.CanTap("Close"); player.Wait(1)) player.Tap("Close");

            // Added before the files are searched, so that the token just received is looked for
            // as well.
            secrets.Add(Configuration.GetToken());
            var saved = string.Concat(Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
            // Finding the name proves that the files were written and can be read as text. Without
            // it, the search for secrets would also pass on empty files.
            Assert.Contains("Priya", saved);
            Assert.DoesNotContain(secrets, saved.Contains);
        }
    }

    [Fact]
    public void A_guest_enters_with_one_tap_and_is_led_to_sign_up_when_an_account_is_needed()
    {
        using var player = AtSignIn(Player.Blank());
        player.Network.Http.Reply("/welcome_bonus", new { code = 404 });
        player.DoubleTap("Play as Guest");
        player.Tap("Let's play");
        // The double tap above must register one guest, not two.
        Assert.Equal("IN", Assert.Single(player.Network.Http.To("/guest_register"))["country_code"]);

        foreach (var gated in new[] { "Profile", "Withdraw" })
        {
            player.Tap(gated);
            player.Tap("Not now");
        }

        // Submitting the sign-up form would store this code. Merely reaching the form from the
        // lobby must not, and it must leave no id or name set.
        player.Platform.Clipboard = "777-AB12";
        player.Tap("Add Cash");
        player.Tap("Sign Up");
        player.Sees("will confirm your number");
        Assert.Equal(("", "", false), (Configuration.GetId(), Configuration.GetName(), Configuration.Store.Has("Reffral-ID")));
    }

    [Fact]
    public void A_newcomer_signs_up_by_keyboard_alone_and_may_look_at_the_password_first()
    {
        using var world = new World();
        var player = AtSignIn(world.Start());
        player.TabTo("Create account");
        player.Press(Key.Enter);
        // Typed without moving to a field first: opening the form has to put the focus on the
        // name.
        player.Type("Priya");
        player.TabTo("Mobile number");
        player.Type(Mobile);
        player.Press(Key.Tab);
        player.Type(Password);

        // Other forms have a field with the same placeholder, so the one being shown is picked.
        var password = player.All<TextField>().Single(field => field is { Placeholder: "Password", IsShown: true });
        // The next tab stop after the password is the control that reveals it, and Space switches
        // it on and off.
        player.Press(Key.Tab);
        player.Press(Key.Space);
        Assert.False(password.Masked);
        player.Press(Key.Space);
        Assert.True(password.Masked);

        player.TabTo("Agree to the terms");
        player.Press(Key.Space);
        player.TabTo("Sign Up");
        player.Press(Key.Enter);
        player.Sees("An OTP has been sent to " + Mobile);
        // The OTP field must take the focus by itself, as nothing here moves to it.
        player.Type(world.LastOtp);
        player.Press(Key.Enter);
        player.Reaches(SceneKeys.Lobby);
        // An unchanged password also shows that the Space presses went to the reveal control and
        // not into the text.
        Assert.Equal(Password, player.Network.Http.To("/User/register")[^1]["password"]);
    }

    [Fact]
    public void The_forms_name_their_first_mistake_and_send_nothing_until_there_is_none()
    {
        using var player = AtSignIn(Player.Blank());
        player.Platform.NetworkReachable = false;
        // The form is still empty, so this toast shows that the connection is checked before the
        // fields.
        player.All<Button>().Single(button => button.Text == "Sign In").Click();
        Assert.Equal("Please Check Your Internet Connection", player.Toasts[^1]);
        player.Platform.NetworkReachable = true;

        Refused(player, "Sign In", "Please Enter Your Mobile Number");
        // A refusal moves the focus to the field at fault, which is why Type needs no field name
        // here or after the later refusals.
        player.Type("1234");
        Refused(player, "Sign In", "Please Enter Valid Mobile Number");
        player.Fill("Mobile number", "9123456780");
        Refused(player, "Sign In", "Please Enter Your Password");
        player.Type(Password);
        // Emptied to reach the next check. The order is mobile number, password, country code,
        // terms.
        player.Find<TextField>("Country code").Text = "";
        Refused(player, "Sign In", "Please Enter Country Code");
        player.Type("+92");
        Refused(player, "Sign In", "Please agree with our terms & conditions to continue");

        // Name and number are both wrong (nine digits), but the name alone is reported until it is
        // filled in.
        FillSignUp(player, "", "123456789");
        Refused(player, "Sign Up", "Please Enter Your Name");
        player.Type("Priya");
        Refused(player, "Sign Up", "Please Enter Valid Mobile Number");
        player.Press(Key.Escape);

        // The sign-up form has its own tick, so the one given there does not count here.
        player.TabTo("Agree to the terms");
        player.Press(Key.Space);
        player.DoubleTap("Sign In");
        player.Sees("Incorrect mobile number or password");
        // Counts the requests of the whole test: none of the refusals sent one, and the double tap
        // sent one. The values also show that the sign-in form kept its text while sign-up was
        // open.
        Assert.Equal(["9123456780", Password, "+92"], Assert.Single(player.Network.Http.Requests).Fields.Values);
    }

    [Fact]
    public void A_field_at_fault_says_why_under_itself_without_covering_the_next_until_it_is_changed()
    {
        using var player = AtSignIn(Player.Blank());
        player.Sees("Play as Guest");
        player.Wait(1);
        var fields = player.All<TextField>().Where(Eyes.IsInSight).ToList();
        var (mobile, password) = (fields.Single(field => field.Placeholder == "Mobile number"), fields.Single(field => field.Placeholder == "Password"));
        // Measured before any mistake is made, as the distance to which the layout must return.
        var gap = password.WindowBounds().Top - mobile.WindowBounds().Bottom;

        foreach (var (typed, reason) in new[] { ("", "Please Enter Your Mobile Number"), ("1234", "Please Enter Valid Mobile Number") })
        {
            player.Fill("Mobile number", typed);
            player.Tap("Sign In");
            // The same words also appear in a toast, so the label has to lie inside the field.
            var said = player.All<Label>().Single(label => label.Text == reason && Within(label, mobile));
            Assert.True(mobile.IsInvalid && Eyes.IsInSight(said));
            Assert.Equal(reason, mobile.Reason);
            var (field, under, next) = (mobile.WindowBounds(), said.WindowBounds(), password.WindowBounds());
            // The reason must start below its field and end before the lower half of the original
            // gap. With a gap of 20 it has to stop at least 10 above the next field.
            Assert.True(under.Top >= field.Bottom && under.Bottom <= next.Top - gap / 2, $"{under} is not between {field} and {next}.");
        }

        // "12345" is still no valid number, but any change clears the reason at once; the layout
        // gets half a second to settle.
        player.Type("5");
        Assert.Equal(("", false), (mobile.Reason, mobile.IsInvalid));
        player.Wait(0.5f);
        Assert.Equal(gap, password.WindowBounds().Top - mobile.WindowBounds().Bottom, 0.5f);

        static bool Within(Node node, Node ancestor) => node.Parent is { } parent && (parent == ancestor || Within(parent, ancestor));
    }

    [Fact]
    public void A_lost_or_incomplete_reply_leaves_the_form_usable_and_a_lost_profile_still_opens_the_lobby()
    {
        using var player = AtSignIn(Player.Blank());
        var http = player.Network.Http;
        http.Fail("/User/login");
        LogIn(player, Password);
        player.Sees(CommonUtil.CouldNotReach);
        player.Wait(0.5f);
        Assert.False(player.CanSee("Please wait..."));

        http.Unscript("/User/login");
        // An id without a token is not enough to sign in, and nothing may be left behind that
        // counts as signed in.
        http.Reply("/User/login", new { code = 200, user_data = new[] { new { id = "7" } } });
        player.Tap("Sign In");
        player.Sees("incomplete");
        Assert.False(Configuration.IsSignedIn);

        http.Unscript("/User/login");
        var user_data = new[] { new { id = "7", token = "t", name = "Priya", email = "p@x.in" } };
        http.Reply("/User/login", new { code = 200, user_data });
        // With the profile lost, the name and email have to come from the login reply. The country
        // code is not in that reply, yet +91 must be stored.
        http.Fail("/User/profile");
        player.Tap("Sign In");
        player.Reaches(SceneKeys.Lobby);
        string[] keys = ["id", "token", "name", "MyEmail", "country_code"];
        Assert.Equal(["7", "t", "Priya", "p@x.in", "+91"], keys.Select(Configuration.Store.Get));
    }

    /// <summary>
    /// The code is what follows the first hyphen, so "x-777-AB12" gives "777-AB12". Text without
    /// 777 gives none, and a stored code wins over the clipboard.
    /// </summary>
    [Theory]
    [InlineData("777-AB12", null, "AB12")]
    [InlineData("x-777-AB12", null, "777-AB12")]
    [InlineData("776-AB12", null, "")]
    [InlineData("777-AB12", "KEPT", "KEPT")]
    public void A_referral_code_is_taken_from_the_clipboard_unless_one_is_stored(string clipboard, string? stored, string expected)
    {
        using var player = Player.Blank();
        player.Platform.Clipboard = clipboard;
        if (stored is not null) Configuration.Store.Set("Reffral-ID", stored);

        FillSignUp(AtSignIn(player), "Priya", Mobile);
        player.Tap("Sign Up");

        Assert.Equal(expected, Configuration.Store.Get("Reffral-ID"));
        player.Until(() => player.Network.Http.To("/send_otp") is [var request] && request["referral_code"] == expected);
    }

    static Player AtSignIn(Player player) => player.Open(SceneKeys.SignIn);

    /// <summary>
    /// Taps the terms without looking at their state, so a second call on the same form would clear
    /// the tick.
    /// </summary>
    static void FillSignUp(Player player, string name, string mobile)
    {
        player.Tap("Create account");
        player.Fill("Your name", name);
        player.Fill("Mobile number", mobile);
        player.Fill("Password", Password);
        player.Tap("Agree to the terms");
    }

    static void LogIn(Player player, string password)
    {
        player.Fill("Mobile number", Mobile);
        player.Fill("Password", password);
        // The form keeps its tick between attempts, and another tap would take it away.
        if (!player.Find<Toggle>().IsOn) player.Tap("Agree to the terms");
        player.Tap("Sign In");
    }

    /// <summary>
    /// Expects the button to be answered by this toast and no request. The count is taken before
    /// the tap, and the short wait gives a wrongly sent request time to show up.
    /// </summary>
    static void Refused(Player player, string button, string toast)
    {
        var sent = player.Network.Http.Requests.Count;
        player.Tap(button);
        player.Wait(0.1f);
        Assert.Equal((toast, sent), (player.Toasts[^1], player.Network.Http.Requests.Count));
    }
}
