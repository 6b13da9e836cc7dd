/*
 * Checks that both passwords are filled in and posts them with the player's id and token. Fill is
 * not overridden, as the page shows nothing from the profile.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

sealed class PasswordForm(PasswordPage page) : DetailsForm(page)
{
    /// <summary>
    /// The text is tested as typed, so spaces count.
    /// </summary>
    protected override Check[] Checks =>
    [
        new(page.oldpassword, page.oldpassword.Text != "", "Please fill old password details"),
        new(page.newpassword, page.newpassword.Text != "", "Please fill new password details"),
    ];

    protected override Task<bool> Send() => Post(Configuration.Change_password, new Form
    {
        { "old_password", page.oldpassword.Text },
        { "new_password", page.newpassword.Text },
        { "user_id", Configuration.GetId() },
        { "token", Configuration.GetToken() },
    });
}
