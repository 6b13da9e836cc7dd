using Microsoft.Extensions.Logging;
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Support;

/// <summary>The support screen: lists the player's tickets and creates new ones.</summary>
sealed class TicketManager
{
    readonly SupportPopup view = new();
    Routine? loading;

    TicketManager()
    {
        view.NewTicket.OnTap(Form.Open);
        Form.Submit.OnTap(GenerateTicket);
    }

    TicketForm Form => view.generateTicketPanel;

    public static void Open()
    {
        var manager = new TicketManager();
        manager.view.OpenOnce();
        manager.Reload();
    }

    /// <summary>A list that is still on its way is older than this one, and must not land after it.</summary>
    void Reload()
    {
        loading?.Stop();
        loading = view.Run(DisplayTicketsAsync);
    }

    async Task DisplayTicketsAsync()
    {
        try
        {
            view.Tickets.Rows = (await APIManager.Instance.Post<TicketRootObject>(Configuration.getticket, new PlayerForm())).tickets;
        }
        catch (RequestFailedException error)
        {
            view.Stage.Log.LogWarning("Failed to fetch tickets: {Reason}", error.Message);
            if (view.Tickets.Rows.Count == 0) view.Tickets.ShowFailure("Your tickets could not be loaded");
        }
    }

    async Task GenerateTicket()
    {
        var category = TicketCodes.GetCategoryNumber(Form.Category.SelectedText);
        var described = Check.Filled(Form.descriptionField, "Please Enter Description and Screenshot");
        if (!Check.All(described, new Check(Form.Category, category != "", "Invalid Category"))) return;

        var (description, screenshot) = (Form.descriptionField.Text, Form.ticketImage.Base64);
        var ticket = new PlayerForm { { "description", description }, { "category", category }, { "img", screenshot } };
        var reply = await Form.Submit.During(APIManager.Instance.TryPost<messageprint>(Configuration.createticket, ticket));

        // A ticket that was not taken stays in the form, to be sent again.
        if (Replies.Announce(reply)) Form.Reset();
        if (reply is null) return;
        Form.Close();
        Reload();
    }
}
