namespace Ulvanta.Server.Ludo;

/// <summary>
/// The online ludo stub: a list of tables, a status that only answers, and a namespace that seats the player and says no
/// more. No game is played here and no money moves: ludo's games run on the device with chips of their own.
/// </summary>
static class LudoArea
{
    public const string Namespace = "/ludo_old";
    const int KeptMessages = 50;

    static readonly int[] Fees = [10, 50, 100, 500, 1000];

    public static void Register(Backend backend)
    {
        backend.Routes.ForPlayer("/api/LudoOld/get_table_master", (_, _) => new { message = "Success", table_data = Tables(backend), code = 200 });
        backend.Routes.ForPlayer("/api/LudoOld/status", (_, _) => new { message = "Success", code = 200 });

        var messages = new Queue<string>();
        var events = backend.Sockets.Open(Namespace);
        events.On("get-table", (session, request) =>
        {
            var player = request.Player;
            var fee = request.Number("boot_value");
            var table = Array.FindIndex(Fees, boot => boot == fee);
            if (table < 0)
                throw new Refusal("No table has this boot value");
            session.Send("get-table", new { message = "Success", table_data = new[] { Seat(backend, player, table, fee) }, code = 200 });
            session.Send("trigger", "call_status");
        });

        // What the table hears is kept for a while, as a log would keep it; nothing answers it.
        events.On("message", (_, request) =>
        {
            messages.Enqueue($"{request.Player.Id}: {request.Optional("diceValue")}");
            if (messages.Count > KeptMessages) messages.Dequeue();
        });
    }

    static List<Dictionary<string, string>> Tables(Backend backend) =>
    [
        .. Fees.Select((fee, i) => new Dictionary<string, string>
        {
            ["id"] = Wire.Text(i + 1),
            ["room_id"] = $"ludo-{i + 1}",
            ["boot_value"] = Wire.Text(fee),
            ["maximum_blind"] = "0",
            ["chaal_limit"] = "0",
            ["pot_limit"] = "0",
            ["added_date"] = backend.Clock.Stamp,
            ["updated_date"] = backend.Clock.Stamp,
            ["isDeleted"] = "0",
            ["online_members"] = Wire.Text(3 + i * 2),
            ["no_of_players"] = "4",
        }),
    ];

    static Dictionary<string, string> Seat(Backend backend, Player player, int table, decimal fee) => new()
    {
        ["id"] = Wire.Text(player.Id),
        ["ludo_table_id"] = Wire.Text(table + 1),
        ["user_id"] = Wire.Text(player.Id),
        ["seat_position"] = "1",
        ["game_amount"] = Wire.Money(fee),
        ["added_date"] = backend.Clock.Stamp,
        ["updated_date"] = backend.Clock.Stamp,
        ["isDeleted"] = "0",
        ["user_type"] = "0",
        ["name"] = player.Name,
        ["mobile"] = "",
        ["profile_pic"] = player.Picture,
        ["wallet"] = backend.Ledger.WalletText(player.Id),
    };
}
