/*
 * Opens support with no tickets, writes one and submits it, then visits the settings and the
 * sign-out prompt. The list seen after submitting comes from a registered reply, not from the
 * message typed in the form.
 */
namespace Ulvanta.Tour;

/// <summary>Support tickets, the settings and the way out.</summary>
sealed class SupportLeg() : Leg("account-support")
{
    protected override void Walk()
    {
        var player = World.At("HomePage", wallet: 12450);
        player.Tap("Support");
        Stop(player, "empty");
        player.Tap("New Ticket");
        player.Fill("Tell us what happened", "My winnings from the last round have not arrived.");
        Stop(player, "new-ticket");

        string[] descriptions =
        [
            "My winnings from the last round have not arrived.",
            string.Join(' ', Enumerable.Repeat("The table froze while I was arranging my cards.", 6)),
            "How do I change my number?",
            "Thanks!\nAll is well now.",
        ];
        // Status runs 0, 1, 2, 0 and category 1, 2, 3, 1, while the dates fall from day 04 to 01.
        // The descriptions cover a plain line, a long text, a short one and a line break.
        var tickets = descriptions.Select((description, i) =>
            new { description, status = i % 3, category = i % 3 + 1, added_date = $"2030-03-0{4 - i} 17:04:09" });
        player.Network.Http.Reply("/User/getTickets", new { code = 200, tickets });
        player.Tap("Submit Ticket");
        Stop(player, "tickets", settle: 4);
        player.Press(Key.Escape);

        player.Tap("Settings");
        player.Tap(player.Find<Toggle>("Music"));
        Stop(player, "settings");
        player.Tap("Sign Out");
        Stop(player, "sign-out");
    }
}
