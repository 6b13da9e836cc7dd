using Ulvanta.Rummy.Deal;
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy.Tournament;

/// <summary>
/// A tournament table: deals like the deal table's, in rounds that the server seats. When the player's round ends, the table
/// says what came of it and goes back to the tournament list.
/// </summary>
public sealed class TRummy_connection : RummyConnection
{
    /// <summary>Every finished deal says so, but the one that ends the player's round.</summary>
    public const string DealOver = "Game Completed";

    const float BackToListSeconds = 5;

    bool toList;

    public TRummy_connection(Node owner) : base(owner, "/rummy_tournament") =>
        Socket.On<string>("tournament_start_time", text =>
        {
            if (int.TryParse(text, out var seconds)) RoundCountdown?.Invoke(seconds);
        });

    /// <summary>Seconds to the round's start, as the server counts them while the player waits at the table.</summary>
    public event Action<int>? RoundCountdown;

    public override string Title => "Tournament";

    public override bool KeepsTotals => true;

    public override MeldRules Rules => TournamentMeldRules.Instance;

    public override TableChoice Choice { get; } = new(null, "", "2");

    public override int ResultsSeconds => 14;

    public override bool UsesGenericTimer => true;

    public override bool DeclaresBackByItself => false;

    /// <summary>No seconds gate any move, the desk takes any fourteenth card, and the groups are judged on the confirmation.</summary>
    public override DeclarationRules Declaring { get; } =
        new(OnTimer: false, JudgesOnDesk: false, SendsWrongDeclaration: false, "Cannot declare with Joker") { DrawsByGrant = true, QuickDiscard = true };

    protected override string StatusPath => Configuration.GameTournamentRummyStatus;

    /// <summary>"Round will start in" and the time left, in minutes and seconds once it is a minute or more.</summary>
    public static string StartText(int seconds)
    {
        var (m, s) = (seconds / 60, seconds % 60);
        return "Round will start in " + (m == 0 ? $"{s} sec" : $"{m} min {s} sec");
    }

    /// <summary>"Deal: 2/3  ,  Round: 1/4".</summary>
    public static string Header(TableDetail detail, string rounds) =>
        $"Deal: {detail.deal_round}/{detail.total_deal_round}  ,  Round: {detail.round}/{rounds}";

    public override string NextGameText(int seconds) => $"New game starts in {seconds}!";

    public override string? TableVerdict(CachetaGameData game)
    {
        if (game.message is not ("" or DealOver or "Success"))
        {
            CommonUtil.ShowToast(game.message);
            Owner.After(BackToListSeconds, redirecttotournamentpage);
        }

        return game.table_winner_id is "" or "0" ? null
            : game.table_winner_id == Configuration.GetId() ? "Congratulations!! You won!"
            : "Better Luck Next Time!! You Lost";
    }

    /// <summary>Back to the tournament list, with the line closed so that no reconnect seats the player again.</summary>
    public void redirecttotournamentpage()
    {
        toList = true;
        Exit();
    }

    protected override void OpenExit()
    {
        if (toList) SceneLoader.Instance.LoadDynamicScene(TournamentScenes.List);
        else base.OpenExit();
    }

    protected override object SeatRequest() => new TabbleData { tournament_id = Configuration.GetTournament_ID() };

    protected override object LeaveRequest() => new TabbleData();

    protected override object StartRequest() => new tournamnentStartGame { tournament_id = Configuration.GetTournament_ID() };

    protected override string Farewell(CachetaGameData reply) => reply.message;
}

/// <summary>"start-game" at a tournament table.</summary>
public sealed class tournamnentStartGame
{
    public string user_id = Configuration.GetId();
    public string token = Configuration.GetToken();
    public string tournament_id = "";
}
