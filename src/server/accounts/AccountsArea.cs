/*
 * Sets up the account features, inside the gate turn that LocalServer opens at start. Each object
 * is built before those that take it: Documents before Profiles, then Profiles and Referrals
 * before SignIn.
 */
namespace Ulvanta.Server.Accounts;

/// <summary>Everything that the sign-in screen and the lobby ask for.</summary>
static class AccountsArea
{
    public static void Register(Backend backend)
    {
        var documents = new Documents(backend);
        var profiles = new Profiles(backend, documents);
        var referrals = new Referrals(backend);

        documents.Register();
        profiles.Register();
        referrals.Register();
        new SignIn(backend, profiles, referrals).Register();
        new WelcomeBonus(backend).Register();
        new Tickets(backend).Register();
        Lobby.Register(backend.Routes);
        PolicyPages.Register(backend.Routes);
    }
}
