/*
 * Collects a category, a description and an optional screenshot for a new ticket. TicketManager
 * opens the form, checks and sends what is in it, and calls Reset once the ticket is accepted.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Support;

sealed class TicketForm : Popup
{
    public TicketForm() : base("New Ticket")
    {
        PanelWidth = 600;
        descriptionField.Submitted += Submit.Click;
        Body.Add(
            Inputs.Captioned("Category", Category),
            Inputs.Captioned("Description", descriptionField),
            Inputs.Captioned("Screenshot (optional)", ticketImage.Tall(150)),
            Submit);
    }

    /// <summary>
    /// The player picks a name; TicketManager turns it back into its number with
    /// TicketCodes.GetCategoryNumber.
    /// </summary>
    public DropDown Category { get; } = Inputs.DropDown(TicketCodes.CategoryNames).Named("Category");
    public TextField descriptionField { get; } = Inputs.TextArea("Tell us what happened");
    public UploadBox ticketImage { get; } = new("ticket", "Attach a screenshot");
    public SubmitButton Submit { get; } = new("Submit Ticket");

    /// <summary>
    /// The chosen category stays selected.
    /// </summary>
    public void Reset()
    {
        descriptionField.Text = "";
        ticketImage.Reset();
    }
}
