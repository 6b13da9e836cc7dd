using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy.Deal;

/// <summary>The deal table: deal after deal, with the points adding up, until the server names the table's winner.</summary>
public sealed class DRummyConnection(Node owner) : RummyConnection(owner, "/rummy_deal")
{
    public override string Title => "Deal Rummy";

    public override bool KeepsTotals => true;

    public override MeldRules Rules => DealMeldRules.Instance;

    /// <summary>A closing discard that leaves no declarable hand is withdrawn here, never sent as a wrong declaration.</summary>
    public override DeclarationRules Declaring { get; } = DeclarationRules.Standard with { SendsWrongDeclaration = false, QuickDiscard = true };

    public override TableChoice Choice { get; } = new(Configuration.Getdealid(), Configuration.Getdealboot(), Configuration.Getdealplayer());

    public override int ResultsSeconds => 14;

    public override ResultsLook LookOfResults(bool decided) => decided ? ResultsLook.Final : ResultsLook.NextDeal;

    protected override string StatusPath => Configuration.GameDealRummyStatus;

    public override string NextGameText(int seconds) => $"Next Round starts in {seconds}!";

    public override string? TableVerdict(CachetaGameData game) =>
        game.table_winner_id is "" or "0" ? null
        : game.table_winner_id == Configuration.GetId() ? "Congratulations!! You won!"
        : "Better Luck Next Time!! You Lost";

    protected override object SeatRequest() =>
        new TabbleData { Id = Choice.Id ?? "", no_of_players = Choice.Players, boot_value = Choice.BootValue };

    protected override object LeaveRequest() => new TabbleData();

    protected override string Farewell(CachetaGameData reply) => "You have been TimedOut from the table";
}
