namespace Ulvanta.Account.Support;

public class TicketRootObject : Reply
{
    public List<Ticket> tickets = [];
}

public class Ticket
{
    public string description = "";
    public string status = "";
    public string category = "";
    public string added_date = "";
}

/// <summary>A ticket's codes in the player's words. A code that is not known reads "Unknown" rather than a bare number, and a date that cannot be read "Invalid Date".</summary>
static class TicketCodes
{
    static readonly OrderedDictionary<string, string> Categories = new() { ["1"] = "Winning", ["2"] = "Game", ["3"] = "Others" };

    const string Unknown = "Unknown";

    public static string[] CategoryNames => [.. Categories.Values];

    public static string GetTicketStatus(string status) =>
        status switch { "0" => "Pending", "1" => "Processing", "2" => "Resolved", _ => Unknown };

    public static string GetCategoryName(string category) => Categories.GetValueOrDefault(category, Unknown);

    public static string GetCategoryNumber(string? name) => Categories.FirstOrDefault(category => category.Value == name).Key ?? "";

    public static string FormatDate(string text) => ServerDate.TryParse(text, out _) ? ServerDate.Format(text) : "Invalid Date";
}
