/*
 * Edits the player's account page by page, through the popup behind the player's name, and checks
 * the toasts, the requests and what is stored. Open leads to a page, Refused expects one complaint
 * and Save expects the popup to close; Complete joins the last two into a walk through a whole
 * form. A few tests call the rules directly or reach into the test server. The helpers need a
 * scene that shows the player's name, with no popup in the way.
 */
using Ulvanta.Account.Details;

namespace Ulvanta.Tests.Account;

public class ProfileEditingTests
{
    const string UpdateProfile = "/user/update_profile", UpdateBank = "/user/update_bank_details";
    const string Name = "Your name", Email = "Your e-mail address";

    /// <summary>
    /// A mask that fits the stored address stands for that address, and a full new address stands
    /// for itself. A mask from another domain, a space or a domain without a dot gives null, so
    /// that no masked text is ever saved.
    /// </summary>
    [Theory]
    [InlineData("pr***@mail.com", "priya@mail.com", "priya@mail.com")]
    [InlineData("*@mail.com", "p@mail.com", "p@mail.com")]
    [InlineData("new@mail.com", "priya@mail.com", "new@mail.com")]
    [InlineData("pr***@other.com", "priya@mail.com", null)]
    [InlineData("a b@mail.com", "", null)]
    [InlineData("new@mail", "", null)]
    public void The_email_field_never_stands_for_a_masked_address(string typed, string stored, string? meant) =>
        Assert.Equal(meant, ProfileRules.EmailMeant(typed, stored));

    /// <summary>
    /// Keeps the first four and the last two digits of ten; eleven digits or none give the message
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("9876543210", "9876****10")]
    [InlineData("98765432101", "Invalid Mobile Number")]
    [InlineData("", "Invalid Mobile Number")]
    public void Only_a_ten_digit_number_is_shown(string mobile, string shown) => Assert.Equal(shown, ProfileRules.MaskMobile(mobile));

    [Fact]
    public void Edits_are_there_after_a_restart_and_the_real_address_is_what_travels()
    {
        using var world = new World();
        var player = Open(world.At("HomePage"), "Profile");
        Refused(player, "Save Profile", "Please Enter Email Id");
        player.Fill(Name, "Priya Sharma");
        player.Fill(Email, "priya@mail.com");
        player.PickPicture("Upload Photo");
        // Taken before the save, to show afterwards that the uploaded photo took the place of the
        // stock picture.
        var stockPicture = Configuration.GetProfilePic();
        Save(player, "Save Profile");
        var photo = Configuration.GetProfilePic();
        Assert.NotEqual(stockPicture, photo);
        player.Dispose();

        // Simulates the restart: a new app in the same world, on the store that the first one
        // left.
        player = world.Start(player.App.Store);
        player.Tap("Let's play");
        Assert.Equal(photo, Configuration.GetProfilePic());
        Open(player, "Profile");
        // The field shows the masked address, and it is left untouched until the avatar is saved
        // below.
        Assert.Equal(("Priya Sharma", "pr***@mail.com"), (Text(player, Name), Text(player, Email)));

        player.Tap("Choose Avatar");
        Refused(player, "Confirm", "Please Select Avatar");
        player.Tap("Avatar 3");
        // With the profile call failing, what is checked below must come from the save itself and
        // not from a profile loaded afterwards.
        player.Network.Http.Fail("/User/profile");
        Save(player, "Confirm");

        var sent = Assert.Single(player.Network.Http.To(UpdateProfile));
        // The field held the mask, yet both the request and the store have the full address.
        Assert.Equal(("priya@mail.com", "priya@mail.com"), (sent["email"], Configuration.Store.Get("MyEmail")));
        Assert.NotNull(PictureDecoder.Decode(Convert.FromBase64String(sent["profile_pic"])));
        // The captions count from one and the list from zero, so "Avatar 3" is entry 2.
        Assert.Equal(SpriteManager.Instance.avatar_name[2], Configuration.GetProfilePic());
    }

    [Fact]
    public void A_refused_or_lost_save_is_told_and_stores_nothing()
    {
        using var player = Open(Player.At("HomePage"), "Profile");
        // Name, picture and sprite are compared together after both failures, one caught by the
        // rule on names and one by the lost request.
        var before = (Configuration.GetName(), Configuration.GetProfilePic(), SpriteManager.Instance.profile_image);
        player.Fill(Name, "Guest of honour");
        player.Fill(Email, "priya@mail.com");
        player.PickPicture("Upload Photo");
        Refused(player, "Save Profile", "Please choose a name without \"Guest\" in it");

        player.Network.Http.Fail(UpdateProfile);
        player.Tap("Choose Avatar");
        player.Tap("Avatar 3");
        Refused(player, "Confirm", "Something went wrong. Please try again.");
        Assert.Equal(before, (Configuration.GetName(), Configuration.GetProfilePic(), SpriteManager.Instance.profile_image));

        // The unsaved photo goes with the popup.
        player.Press(Key.Escape);
        player.Press(Key.Escape);
        player.Network.Http.Unscript(UpdateProfile);
        Open(player, "Profile").Fill(Email, "priya@mail.com");
        Save(player, "Save Profile");
        // Looks at the latest request only. An empty picture shows that the photo chosen before
        // was not carried over.
        Assert.Equal("", player.Network.Http.To(UpdateProfile)[^1]["profile_pic"]);
    }

    [Fact]
    public void A_profile_that_arrives_late_leaves_what_was_typed()
    {
        using var player = Player.At();
        // The reply is released only after the name is typed, so it arrives while the form holds
        // an unsaved edit.
        var release = player.Network.Http.Hold("/User/profile");
        Open(player.Open("HomePage"), "Profile").Fill(Name, "Pia");
        release();
        player.Wait(1);
        Assert.Equal("Pia", Text(player, Name));
    }

    [Fact]
    public void The_password_is_changed_by_keyboard_alone_and_only_with_the_old_one()
    {
        using var player = Player.At("HomePage");
        player.Wait(1);
        // The button that opens the account carries the player's name, here Priya.
        foreach (var control in new[] { "Priya", "Password" })
        {
            player.TabTo(control);
            player.Press(Key.Enter);
            player.Wait(0.5f);
        }

        // Enter moves from the current password to the new one and submits from there, so the
        // focus is set just once.
        player.TabTo("Your current password");
        player.Type("first secret");
        player.Press(Key.Enter);
        player.Type("second secret");
        player.Press(Key.Enter);
        player.Sees("The old password is incorrect");

        var backend = player.World.Server.Backend;
        var passwords = new Ulvanta.Server.Accounts.Passwords(backend.Database, cost: 1);
        // Gives the account the password that was typed as the current one, straight on the
        // server, so the same entries become right.
        backend.Gate.Run(() => passwords.Set(player.Id, "first secret"));
        // Nothing is typed again: the refusal must have left both the fields and the focus in
        // place.
        player.Press(Key.Enter);
        player.SeesNo("My Account");
        Assert.True(backend.Gate.Run(() => passwords.Match(player.Id, "second secret")));
        // Opens the page anew, where the password typed before must be gone.
        Assert.Equal("", Text(Open(player, "Password"), "Your new password"));
    }

    [Fact]
    public void Bank_and_crypto_details_are_checked_in_order_saved_and_shown_again()
    {
        using var player = Open(Player.At("HomePage"), "Bank");
        // Missing entries are complained about first, in the order of the form, and the format
        // only after that. Eight digits therefore pass until the passbook is there, and nine are
        // then accepted.
        Complete(player, "Save Bank Details",
            ("Please fill bank details", "Name of the bank", "Harbour Bank"),
            ("Please fill account number", "Your account number", "12345678"),
            ("Please fill account holder name", "Name on the account", "Priya Sharma"),
            ("Please fill IFSC Code", "Code of the branch", "HARB0001234"),
            ("Please upload passbook image", "Upload passbook", null),
            ("Please Enter valid Account Number", "Your account number", "123456789"));
        Complete(Open(player, "Crypto"), "Save Crypto Details",
            ("Please fill crypto address", "Your wallet's address", "TX9f"),
            ("Please fill crypto wallet", "For example USDT TRC20", "USDT"),
            ("Please upload crypto image", "Upload QR code", null));
        // One request for the bank and one for crypto: none of the refused attempts reached the
        // server.
        Assert.Equal(2, player.Network.Http.To(UpdateBank).Count);

        Assert.Equal("TX9f", Text(Open(player, "Crypto"), "Your wallet's address"));
        player.Tap("Bank");
        player.Sees("Change");
        Assert.Equal(["Harbour Bank", "123456789", "Priya Sharma", "HARB0001234"], player.All<TextField>().Select(field => field.Text));
        player.Network.Http.Reply(UpdateBank, new { code = 404, message = "Account is frozen" });
        Refused(player, "Save Bank Details", "Account is frozen");
    }

    [Fact]
    public void Kyc_cards_on_file_are_sent_again_without_being_picked_again()
    {
        using var player = Open(Player.At("HomePage"), "KYC");
        // Thirteen digits and a PAN in small letters count as filled in, and are refused only when
        // nothing is missing any more.
        Complete(player, "Submit KYC",
            ("Please fill your aadhar number", "12 digits", "1234567890123"),
            ("Please upload your aadhar photo", "Upload Aadhaar card", null),
            ("Please fill your pan number", "Like ABCDE1234F", "abcde1234f"),
            ("Please upload your pan image", "Upload PAN card", null),
            ("Please Enter a Valid Aadhaar Number", "12 digits", "123456789012"),
            ("Please Enter a Valid PAN Number", "Like ABCDE1234F", "ABCDE1234F"));

        // Only the number is changed; no card is picked again, and the form must still be
        // complete.
        Open(player, "KYC").Fill("Like ABCDE1234F", "ZZZZZ9999Z");
        Save(player, "Submit KYC");
        Assert.Equal("ZZZZZ9999Z", Text(Open(player, "KYC"), "Like ABCDE1234F"));
    }

    [Fact]
    public void A_mobile_wallet_is_sent_once_and_known_to_a_device_that_never_saw_it()
    {
        using var player = Open(Player.At("HomePage"), "Mobile Wallet");
        player.Tap("JazzCash");
        Refused(player, "Save Wallet", "Please enter name");
        player.Fill("Name on the wallet", " Priya ");
        player.Fill("Number of the wallet", "03001234567");
        // The second tap falls into the first request, and Assert.Single below shows that it sends
        // nothing.
        player.DoubleTap("Save Wallet");
        player.SeesNo("My Account");
        var sent = Assert.Single(player.Network.Http.To(UpdateBank));
        // Compares the first four values in the order in which they were sent; the spaces around
        // the name are gone.
        Assert.Equal(["JazzCash", "Priya", "JazzCash", "03001234567"], sent.Fields.Values.Take(4));

        // Forgetting both entries makes this a device that never saw the wallet, so they can only
        // come back from the server.
        Configuration.Store.Delete("JazzCash_name");
        Configuration.Store.Delete("JazzCash_number");
        player.Open("HomePage").Until(() => Configuration.Store.Get("JazzCash_number") == "03001234567");
        Assert.Equal("Priya", Text(Open(player, "Mobile Wallet"), "Name on the wallet"));
        player.Tap("EasyPaisa");
        // Each wallet has its own entries, so switching must not carry the other one's name over.
        Assert.Equal("", Text(player, "Name on the wallet"));
    }

    [Fact]
    public void A_guest_is_not_let_into_the_profile()
    {
        using var player = Player.At("HomePage", guest: true);
        player.Tap(Configuration.GetName());
        player.Sees("Not now");
        Assert.False(player.CanSee("My Account"));
    }

    /// <summary>
    /// Returns the same player, so that a call can be chained or start a test.
    /// </summary>
    static Player Open(Player player, string page)
    {
        player.Tap(Configuration.GetName());
        player.Wait(0.5f);
        player.Tap(page);
        return player;
    }

    /// <summary>
    /// Finds the field by its placeholder and throws unless exactly one matches.
    /// </summary>
    static string Text(Player player, string placeholder) => player.All<TextField>().Single(field => field.Placeholder == placeholder).Text;

    static void Refused(Player player, string button, string toast)
    {
        // Old toasts must go first, because the final comparison allows the expected one and no
        // other.
        player.Toasts.Clear();
        player.Tap(button);
        player.Until(() => player.Toasts.Count > 0);
        Assert.Equal([toast], player.Toasts);
    }

    static void Save(Player player, string button)
    {
        player.Tap(button);
        // The popup closes only after a successful save, so its absence is the sign of success.
        player.SeesNo("My Account");
        player.Wait(0.5f);
    }

    /// <summary>Meets each complaint in turn, with a text or else with a picture, and then saves.</summary>
    static void Complete(Player player, string button, params (string Complaint, string Control, string? Text)[] steps)
    {
        // The steps must stand in the order in which the form complains. Pressing the button
        // before each one proves that the step before it settled its complaint.
        foreach (var (complaint, control, text) in steps)
        {
            Refused(player, button, complaint);
            if (text is null) player.PickPicture(control);
            else player.Fill(control, text);
        }

        Save(player, button);
    }
}
