/*
 * Fetches the kinds of tournament and shows them as tiles in a grid of three columns. Opening the
 * popup clears the old tiles and posts a request, whose data becomes one tile for each item. The
 * status tells the player when the request is running, has failed or has brought nothing.
 */
namespace Ulvanta.Account.Lobby;

sealed class tournamenttype : Reply
{
    public List<DataItem> data = [];
}

sealed class DataItem
{
    public long id = 0;
    public string name = "";
    public string image = "";
}

/// <summary>The kinds of tournament that the game server offers, fetched anew each time they are opened.</summary>
sealed class TournamentTypes : Popup
{
    readonly Grid tournamentcontent = new(3) { Gap = new Vector2(14) };
    readonly ListStatus status = new("No tournaments at the moment", "noto:trophy");
    Routine? fetching;

    public TournamentTypes() : base("Tournaments")
    {
        (PanelWidth, PanelHeight) = (820, 520);
        Body.Add(new Node(new ScrollView(tournamentcontent) { Padding = 6 }.Fill(-6), status).Grow());
        WhenTurned(portrait => tournamentcontent.CellHeight = portrait ? 158 : 186);
        Opened += () =>
        {
            // Without this, two overlapping fetches could each add their tiles after both had
            // cleared the grid, and the types would appear twice.
            fetching?.Stop();
            fetching = this.Run(ShowTournamentType);
        };
    }

    async Task ShowTournamentType()
    {
        tournamentcontent.Clear();
        status.ShowBusy();
        var reply = await APIManager.Instance.TryPost<tournamenttype>(Configuration.TournamentType, new PlayerForm());
        if (reply is null)
        {
            // The old tiles went before the request, so a failure leaves this message alone in
            // view.
            status.ShowFailure("Tournaments could not be loaded.");
            return;
        }

        tournamentcontent.Add(reply.data.Select(type => new Tournamenttypedata(type)));
        status.ShowCount(reply.data.Count);
    }
}
