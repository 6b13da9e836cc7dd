/*
 * Asks the server for the poker rooms when the scene starts and draws one tile for each room in
 * the reply. The reply's code picks the path: a player already seated goes straight to the table
 * scene, a failure leaves a message, and success fills the grid. Tapping Play stores the chosen
 * room's first blind and then opens that same table scene, while the seated path opens it without
 * writing a blind.
 */
namespace Ulvanta.Tables.Poker;

/// <summary>The poker rooms. Choosing one keeps its small blind for the table; a player with a seat goes straight back.</summary>
public sealed class PokerTableListing : Scene
{
    const int AlreadySeated = 205;

    readonly Grid tablecontent = new(5) { Gap = new(14, 14) };
    readonly ListStatus status = new() { EmptyText = "No rooms are open just now" };

    public PokerTableListing() : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        var header = new GameHeader("Poker", Close);
        var body = new Column(
            new Row(new Picture(TileArt.Fan("bpa", "bpk")).Sized(96), new Column(Ui.Title("Rooms"),
                Ui.Note("Two cards of your own, five in the middle: make the best five and take the pot."))
            { Gap = 4 }.Grow())
            { Gap = 18 },
            status,
            tablecontent.Grow())
        { Gap = 16, Padding = (32, 16), Background = Skins.Panel };
        Add(new Column(header, body.Grow()) { Gap = 8, Padding = (0, 0, 0, 16) }.Fill());

        // Upright, the five rooms stand two to a row so that their words keep their size.
        WhenTurned(portrait => tablecontent.Columns = portrait ? 2 : 5);
    }

    protected override void Start() => this.Run(ClickPocker);

    static void Close() => GameSelection.loadscene();

    async Task ClickPocker()
    {
        // Emptied before the request, so that a later run does not add its tiles to those of an
        // earlier one.
        tablecontent.Clear();
        status.ShowBusy();
        var reply = await APIManager.Instance.TryPost<PokerRoomData>(Configuration.poker_get_table_master, new PlayerForm());
        // Tested ahead of the success check below, which would otherwise treat 205 as a failure.
        if (reply is { code: AlreadySeated })
        {
            status.ShowEmpty("You still have a seat. Taking you back to your table...");
            GameSelection.loaddynamicscenebyname(TablesScenes.PokerTable);
            return;
        }

        // A null reply matches here too, so past this point the reply is known to exist.
        if (reply is not { code: 200 })
        {
            status.ShowEmpty("The rooms could not be loaded");
            return;
        }

        status.Hide();
        foreach (var room in reply.table_data) tablecontent.Add(Tile(room));
    }

    /// <summary>
    /// The chip shows blind_2 as a parsed amount, while the tap hands on blind_1 as the text in the
    /// reply.
    /// </summary>
    static Node Tile(PokerRoom room) => new Column(
        new Picture(TileArt.Fan("bpa", "rsa").WithChip(Money.Parse(room.blind_2))).Sized(128),
        Ui.Heading(room.city),
        Ui.Note($"Bet starts from {PokerRules.FormatNumber(room.boot_value)}"),
        Ui.Note($"Blinds {Money.Plain(Money.Parse(room.blind_1))} / {Money.Plain(Money.Parse(room.blind_2))}"),
        Ui.Note($"{room.online_members} online"),
        Ui.Primary("Play", "lucide:play").Named($"Play {room.city}").OnTap(() => Pokerscene(room.blind_1)))
    {
        // The rooms share out the panel's height, so their contents stand in the middle of it.
        Align = Align.Center,
        Justify = Align.Center,
        Gap = 6,
        Padding = 16,
        Background = Skins.Card,
    };

    static void Pokerscene(string blind)
    {
        Configuration.Store.Set("PokerDataTablePerClick", blind);
        GameSelection.loaddynamicscenebyname(TablesScenes.PokerTable);
    }
}
