/*
 * Serves the fixed information pages to anyone, signed in or not, by registering one route for
 * each path in a single table.
 */
namespace Ulvanta.Server.Accounts;

/// <summary>The web pages that the app opens in the browser.</summary>
static class PolicyPages
{
    /// <summary>
    /// Paths in one entry are aliases of the same page. Lobby.Settings sends the app links to /,
    /// /contact-us, /terms-conditions, /privacy-policy and /faq, so removing one of those here
    /// leaves a dead link in the app.
    /// </summary>
    static readonly (string[] Paths, string Title, string Text)[] Pages =
    [
        (["/", "/about-us"], "About Ulvanta", "Rummy, card and casino games, played here against the computer or your friends."),
        (["/privacy-policy", "/privacy-policy.php"], "Privacy Policy",
            "What you enter stays in this server's data folder and is sent nowhere else. Please enter no real bank or identity details."),
        (["/terms-conditions", "/Legal"], "Terms and Conditions",
            "Balances have no value and cannot be bought, sold or exchanged. Play for fun, and stop when it is no longer fun."),
        (["/contact-us"], "Contact Us", "This server has no staff. Ask the person who started it."),
        (["/delete-account"], "Delete Account", "Stop the server and delete its data folder to remove every account on it."),
        (["/refund-policy"], "Refund Policy", "A stake that is still open when the server stops goes back to your wallet when it starts."),
        (["/withdrawal-policy"], "Withdrawal Policy",
            $"Deposits and winnings can be withdrawn from {Platform.SmallestWithdrawal} up. Bonus money can only be played."),
        (["/certifications"], "Certifications", "This server holds no gaming licence or certificate."),
        (["/fair-play-violation"], "Fair Play", "Outcomes are drawn at random whatever is bet, and bots see only their own cards."),
        (["/faq"], "Questions and Answers", "No text messages are sent: one-time passwords appear in the app or the server's console."),
    ];

    public static void Register(Routes routes)
    {
        // Both loop variables are new on each pass, so each handler keeps its own title and text.
        // The page is put together when a request comes, not here.
        foreach (var (paths, title, text) in Pages)
        {
            foreach (var path in paths)
                routes.ForAnyone(path, _ => Page.Of(title, text));
        }
    }
}
