using Ulvanta.Harness;

namespace Ulvanta.Tests.Tables;

/// <summary>
/// A poker table that the test plays in the server's place: it gives the seat when told to, and answers every status request
/// with the snapshot that it holds. It pushes nothing of its own, so a test decides every trigger and count.
/// </summary>
sealed class PokerScript
{
    public const string Other = "900001";
    public const string Status = "/api/poker/status";

    readonly Player player;

    public PokerScript(Player player)
    {
        this.player = player;
        player.Network.Sockets.Scripted = true;
        Me = player.App.Store.Get("id");
        Now = Waiting();
        player.Network.Http.Reply("poker/status", _ => Now);
    }

    public string Me { get; }

    /// <summary>What the next status request is answered with.</summary>
    public object Now { get; set; }

    public TestSockets Sockets => player.Network.Sockets;

    /// <summary>Answers the last "table-users" with the seat, as the server does on every join.</summary>
    public void Seat() => Sockets.Push("table-users", new { message = "Success", table_data = new[] { new { poker_table_id = "3" } }, code = 200 });

    public void Trigger(string text = "call_status") => Sockets.Push("trigger", text);

    /// <summary>Takes the seat, and plays the countdown through to the running game that the player's start asks for.</summary>
    public void ToRunningGame(int check = 0)
    {
        player.Tap("Play Coral Bay");
        player.Until(() => Sockets.EmitsOf("table-users").Count == 1);
        Seat();
        Trigger();
        player.Until(() => Sockets.EmitsOf("start-game").Count == 1, within: 20);
        Now = Running(turn: Me, check: check);
        Trigger();
        Count(30);
        player.Sees("Total Bet", within: 5);
    }

    /// <summary>The server's count of the turn's seconds, which it pushes every second while a game runs.</summary>
    public void Count(int seconds) => Sockets.Push("poker_timer", $"{seconds}");

    /// <summary>Lets the game run for a while, counting its seconds as the server does.</summary>
    public void CountFor(int seconds, int from = 29)
    {
        for (var left = from; left > from - seconds; left--)
        {
            player.Wait(1);
            Count(left);
        }
    }

    public object Waiting(string wallet = "100.00") => new
    {
        table_users = Seats(wallet),
        active_game_id = 0,
        game_status = 0,
        message = "Success",
        code = 200,
    };

    public object Running(string turn, int check = 0, string firstBet = "10.00") => Game(status: 1, turn, check, firstBet, winner: "", folded: false);

    /// <summary>The game closed with the other player's win, shown down or because the player folded.</summary>
    public object Finished(bool folded = false) => Game(status: 2, turn: "", check: 0, firstBet: "10.00", winner: Other, folded);

    object Game(int status, string turn, int check, string firstBet, string winner, bool folded) => new
    {
        table_users = Seats("100.00"),
        active_game_id = 7,
        game_status = status,
        table_amount = 10,
        game_users = new[]
        {
            new { user_id = Other, role = "2", card1 = "RSA", card2 = "RSK", packed = "0", all_in = "0", total_amount = firstBet },
            new { user_id = Me, role = "3", card1 = "BP2", card2 = "BL7", packed = folded ? "1" : "0", all_in = "0", total_amount = "10.00" },
        },
        chaal = turn,
        middle_card = status == 2 ? "RPQ RPJ RP10 BL3 BP4".Split(' ').Select(card => new { card, round = "1" }) : [],
        game_amount = "20.00",
        cards = new[] { new { card1 = "BP2", card2 = "BL7" } },
        check,
        winner_user_id = winner,
        message = "Success",
        code = 200,
    };

    object[] Seats(string wallet) => [Seat("1", Me, "Me", wallet), Seat("2", Other, "Aarav", "100.00")];

    static object Seat(string id, string user_id, string name, string wallet) =>
        new { id, user_id, name, wallet, seat_position = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), role = 0 };
}
