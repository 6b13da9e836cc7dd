/*
 * Shows the ticket table under a headline with the New Ticket button, and holds the form that the
 * button opens. It fetches nothing: TicketManager fills Tickets.Rows and wires the buttons.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Support;

/// <summary>The player's tickets, under the way to write a new one.</summary>
sealed class SupportPopup : Popup
{
    public SupportPopup() : base("Support")
    {
        var headline = new Headline("noto:ring-buoy", 64, "How can we help?", "Write a ticket, and follow its progress here.");
        headline.Add(NewTicket);
        Body.Add(headline, Tickets.Grow());
        // The form is a popup of its own, so it is added to this popup and not to Body's column.
        Add(generateTicketPanel);
        PanelWidth = 960;
        WhenTurned(portrait => PanelHeight = portrait ? 900 : 620);
    }

    public Button NewTicket { get; } = Ui.Primary("New Ticket", "lucide:plus");

    public TicketForm generateTicketPanel { get; } = new();

    public DataTable<Ticket> Tickets { get; } = new(
        TableColumn<Ticket>.Serial("No.", 0.4f),
        new("Description", 3, ticket => ticket.description.ReplaceLineEndings(" ")),
        new("Status", 1.5f, StatusTag),
        new("Category", 1.1f, ticket => TicketCodes.GetCategoryName(ticket.category)),
        new("Date", 1.2f, ticket => TicketCodes.FormatDate(ticket.added_date), Align.End) { IsDate = true })
    { EmptyText = "You have no tickets yet" };

    /// <summary>
    /// Wording and colour are both chosen from the raw status code, so a new code must be added
    /// here and in TicketCodes. "1" gives "Processing" in blue; "7" gives "Unknown" in the quiet
    /// colour.
    /// </summary>
    static Node StatusTag(Ticket ticket) => Ui.Tag(
        TicketCodes.GetTicketStatus(ticket.status),
        ticket.status switch { "0" => Theme.Gold, "1" => new SKColor(0xFF5AB0FF), "2" => Theme.Good, _ => Theme.Quiet });
}
