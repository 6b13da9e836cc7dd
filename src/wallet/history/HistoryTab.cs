/*
 * Describes each game's history as data: the URL to ask, the headings to show and the functions
 * that pick the values. All builds the list, in which an entry sets only what differs from the
 * betting games. Rows turns a reply into lines: List picks the game's list from it, then
 * FirstValue and Amount read each entry. A game with other field names therefore needs a new entry
 * here, not a new branch in Rows.
 */
namespace Ulvanta.Wallet.History;

/// <summary>A line of any game's history, as it is shown.</summary>
sealed record HistoryRow(string FirstValue, string Amount, string Date);

/// <summary>Where one game's history comes from and how it reads. The defaults are those of the betting games.</summary>
sealed record HistoryTab(string Name, string Title, string Url)
{
    public string Header { get; init; } = "Bet";

    public string AmountHeader { get; init; } = "Won (commission)";

    /// <summary>Set for a game that is also played in other round lengths than the one listed here.</summary>
    public string RoundLength { get; init; } = "";

    /// <summary>
    /// This must pick the list that the game's reply fills. The other lists stay empty, so a wrong
    /// choice shows no rows instead of raising an error.
    /// </summary>
    Func<GameLogResponse, List<GameLogEntry>> List { get; init; } = reply => reply.GameLog;

    /// <summary>
    /// The text shown under Header, passed on as it came. An entry that changes what is picked here
    /// should change Header to match, as the rummy games do.
    /// </summary>
    Func<GameLogEntry, string> FirstValue { get; init; } = entry => entry.amount;

    /// <summary>
    /// With user_amount "95" and comission_amount "5" this gives "95 (5)". The spelling matters:
    /// commission_amount is a separate field, and reading the wrong one leaves the brackets empty.
    /// </summary>
    Func<GameLogEntry, string> Amount { get; init; } = entry => $"{entry.user_amount} ({entry.comission_amount})";

    /// <summary>
    /// The order here is the order of the tabs, because the history screen matches tabs to games by
    /// index.
    /// </summary>
    public static IReadOnlyList<HistoryTab> All() =>
    [
        new("andar_bahar", "Andar Bahar", Configuration.AndarBaharHistory),
        new("andar_bahar_plus", "Andar Bahar Plus", Configuration.AndarBaharPlusHistory),
        new("car_roulette", "Car Roulette", Configuration.CarRoulletGameHistory),
        new("animal_roulette", "Animal Roulette", Configuration.AnimalRoulletGameHistory),
        new("bacarate", "Baccarat", Configuration.BaccaratGameHistory),
        new("jackpot_teen_patti", "Jackpot Teen Patti", Configuration.JackPotGameHistory),
        new("red_vs_black", "Red & Black", Configuration.RedAndBlackGameHistory),
        new("color_prediction", "Color Prediction", Configuration.Color_PredicationGameHistory),
        new("color_prediction_vertical", "Color Prediction Vertical", Configuration.Color_PredicationGameHistory)
        {
            RoundLength = "30 sec",
        },
        new("slot", "Slot Games", Configuration.SlotGameHistory)
        {
            AmountHeader = "Amount (win)",
            Amount = entry => $"{entry.user_amount} ({entry.win_amount})",
        },
        new("dragon_tiger", "Dragon vs Tiger", Configuration.DragonTigerHistory),
        new("head_tails", "Head & Tail", Configuration.HeadAndTileGameHistory),
        new("roulette", "Roulette", Configuration.RouletteGameHistory),
        new("seven_up_down", "Seven Up Down", Configuration.sevenupdownHistory),
        new("jhandi_munda", "Jhandi Munda", Configuration.JhandiMundaGameHistory) { List = reply => reply.JhandiMundalog },
        new("Aviator", "Aviator", Configuration.AviatorMyHistory) { List = reply => reply.game_data },
        new("poker", "Poker", Configuration.PockerGameHistory) { List = reply => reply.Pokerlog },
        new("teen_patti", "Teen Patti", Configuration.TeenPattiHistory)
        {
            List = reply => reply.TeenPattiGameLog,
            FirstValue = entry => entry.invest,
            Amount = entry => $"{entry.winning_amount} ({entry.admin_commission})",
        },
        new("point_rummy", "Point Rummy", Configuration.Rummy_PointGameHistory)
        {
            Header = "Game ID",
            List = reply => reply.RummyGameLog,
            FirstValue = entry => entry.game_id,
        },
        RummyTables("pool_rummy", "Pool Rummy", Configuration.Rummy_poolGameHistory),
        RummyTables("deal_rummy", "Deal Rummy", Configuration.Rummy_dealGameHistory),
    ];

    /// <summary>A refused reply has none.</summary>
    public List<HistoryRow> Rows(GameLogResponse reply) =>
        reply.code == 200 ? List(reply).ConvertAll(entry => new HistoryRow(FirstValue(entry), Amount(entry), entry.added_date)) : [];

    /// <summary>
    /// Pool and deal rummy keep the default list, GameLog, whereas point rummy reads RummyGameLog.
    /// They also take the commission from commission_amount: "200" with "10" reads "200 (10)".
    /// </summary>
    static HistoryTab RummyTables(string name, string title, string url) => new(name, title, url)
    {
        Header = "Table ID",
        FirstValue = entry => entry.game_id,
        Amount = entry => $"{entry.user_amount} ({entry.commission_amount})",
    };
}
