/*
 * Fills in the profile popup page by page with one player: avatar, password, crypto, mobile
 * wallet, bank and KYC. Confirming the avatar and saving the bank details both close the popup, so
 * Walk calls Reopen after them to show the page again with what was saved. The other pages are
 * reached by tapping from one to the next.
 */
namespace Ulvanta.Tour;

/// <summary>Every page of the profile popup, empty and with details on file.</summary>
sealed class ProfileLeg() : Leg("account-profile")
{
    protected override void Walk()
    {
        var player = World.At("HomePage", wallet: 12450);
        player.Tap("Priya");
        player.Fill("Your e-mail address", "priya.sharma@example.com");
        player.Tap("Choose Avatar");
        player.Tap("Avatar 6");
        Stop(player, "avatars");
        player.Tap("Confirm");
        Reopen(player, "Profile");
        Stop(player);

        player.Tap("Password");
        player.Fill("Your current password", "open sesame");
        player.Tap("Change Password");
        Stop(player, "password");
        player.Wait(3);
        player.Tap("Crypto");
        Stop(player, "crypto");
        player.Tap("Mobile Wallet");
        Stop(player, "mobile-wallet");

        player.Tap("Bank");
        player.Fill("Name of the bank", "Harbour Bank");
        player.Fill("Your account number", "004512378890");
        player.Fill("Name on the account", "Priya Sharma");
        player.Fill("Code of the branch", "HARB0001234");
        player.PickPicture("Upload passbook");
        player.Tap("Save Bank Details");
        Reopen(player, "Bank");
        Stop(player, "bank");

        player.Tap("KYC");
        player.Fill("12 digits", "123456789012");
        player.PickPicture("Upload Aadhaar card");
        Stop(player, "kyc");
    }

    /// <summary>
    /// Checks that the popup has gone before it waits and taps the player's name, so a save that
    /// leaves the popup open fails here.
    /// </summary>
    static void Reopen(Player player, string page)
    {
        player.SeesNo("My Account");
        player.Wait(3.5f);
        player.Tap("Priya");
        player.Tap(page);
    }
}
