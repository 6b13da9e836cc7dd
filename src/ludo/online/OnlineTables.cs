using Microsoft.Extensions.Logging;

namespace Ulvanta.Ludo.Online;

/// <summary>
/// Lists the online ludo tables and makes the first exchange with the table server. No game follows the handshake here:
/// the player's seat is all that comes back. A new handshake closes the connection of the one before.
/// </summary>
public sealed class OnlineTables(OnlineLobbyView view)
{
    public const string Namespace = "/ludo_old";
    public const string InviteCode = "948";

    GameSocket? socket;
    int players = 2, asked;

    /// <summary>The seat that the last "get-table" answered.</summary>
    public LudoGetTableResData? Seat { get; private set; }

    public void Choose(int count)
    {
        players = count;
        view.ShowPlayers(count);
        if (view.Entries.Count == 0)
        {
            view.Run(ListTables);
            return;
        }

        for (var entry = 0; entry < view.Entries.Count; entry++) view.ShowPrize(entry, count);
    }

    public void Leave()
    {
        socket?.Close();
        socket = null;
    }

    async Task ListTables()
    {
        var turn = ++asked;
        view.ClearEntries();
        view.ShowStatus("Loading the tables...");
        var reply = await APIManager.Instance.TryPost<ReciveTableClass>(Configuration.ludoGetLobby, new PlayerForm { { "no_of_players", $"{players}" } });
        if (turn != asked) return;
        if (reply is null)
        {
            RunningApp.Current.Log.LogInformation("RES_Value + Error: the ludo tables could not be loaded");
            view.ShowStatus("The tables could not be loaded. Tap a player count to try again.");
            return;
        }

        // A refusal says why, where an empty list would say nothing.
        if (reply.code != 200)
        {
            view.ShowStatus(reply.message);
            return;
        }

        foreach (var row in reply.table_data ?? [])
        {
            var fee = row.boot_value;
            view.AddEntry(fee, players).OnTap(() => Play(fee));
        }

        view.ShowStatus(view.Entries.Count == 0 ? "No tables are open just now" : "");
    }

    void Play(string fee)
    {
        CommonUtil.CheckLog("Selected Lobby Amount = " + fee);
        Leave();
        var opened = socket = new GameSocket(view, Namespace);
        opened.Connected += () => opened.Emit("get-table", new EmitLudoGetTableData(Configuration.GetId(), Configuration.GetToken(), fee, InviteCode));
        opened.Disconnected += () => RunningApp.Current.Log.LogDebug("Disconnected!");
        opened.On<string>("get-table", text =>
        {
            // A reply that does not parse leaves the last one in place.
            if (Json.TryRead<LudoGetTableResData>(text) is not { } seat) return;
            Seat = seat;
            view.ShowStatus(seat.code == 200 ? "You have a seat at the table." : seat.message);
            view.Disconnect.Visible = seat.code == 200;
        });
        opened.On<string>("trigger", _ => view.Run(Status));
        opened.On<string>("message", text => RunningApp.Current.Log.LogDebug("RES_Value + Ludo + message: {Message}", text));
        view.ShowStatus("Joining the table...");
    }

    /// <summary>The fixed dice message that leaving the online table sends; the connection stays.</summary>
    public bool SendDice() =>
        socket?.Emit("message", new EmitDiceRotate(Configuration.GetId(), Configuration.GetToken(), "5", InviteCode)) == true;

    static async Task Status()
    {
        var reply = await APIManager.Instance.TryPost<Reply>(Configuration.ludoGetStatus, new PlayerForm());
        CommonUtil.ValueLog($"Ludo status {reply?.code}");
    }
}
