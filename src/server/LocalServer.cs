using Microsoft.AspNetCore.Http;
using Ulvanta.Server.Accounts;
using Ulvanta.Server.Betting;
using Ulvanta.Server.Wallet;
using Ulvanta.Server.Rummy;
using Ulvanta.Server.Rummy.Rules;
using Ulvanta.Server.Slots;
using Ulvanta.Server.Tables;

namespace Ulvanta.Server;

/// <summary>The play-money stand-in for the platform. It opens no port itself, so that tests can call it directly.</summary>
public sealed class LocalServer : IDisposable
{
    public LocalServer(ServerOptions options)
    {
        Backend = new Backend(options);
        (RummyRoom, Outcomes) = Backend.Gate.Run(() =>
        {
            Backend.Ledger.RefundOpenStakes();

            // Every area of the server. Each adds its own routes and socket namespaces.
            DrawnPictures.Register(Backend);
            AccountsArea.Register(Backend);
            WalletArea.Register(Backend);
            (TeenPattiHall, PokerHall) = TablesArea.Register(Backend);
            Ludo.LudoArea.Register(Backend);
            Slots = SlotsArea.Register(Backend);
            return (RummyArea.Register(Backend), BettingArea.Register(Backend));
        });
    }

    /// <summary>Lets tests and the tour decide how coming rounds end. Nothing on the wire reaches it.</summary>
    public ForcedOutcomes Outcomes { get; }

    /// <summary>Lets tests and the tour decide slot results, as <see cref="Outcomes"/> does for rounds.</summary>
    public SlotOutcomes Slots { get; private set; } = null!;

    internal Backend Backend { get; }

    internal RummyRoom RummyRoom { get; }

    internal TableHall TeenPattiHall { get; private set; } = null!;

    internal TableHall PokerHall { get; private set; } = null!;

    /// <summary>Answers one HTTP request. Completes synchronously when the request's streams do.</summary>
    public Task Serve(HttpContext context) => new Exchange(Backend, context).Run();

    /// <summary>Joins a peer to a socket namespace such as "/rummy". Null when there is no such namespace.</summary>
    public SocketSession? Connect(string ns, ISocketPeer peer) => Backend.Sockets.Connect(ns, peer);

    public Balance BalanceOf(long playerId) => Backend.Gate.Run(() => Backend.Ledger.BalanceOf(playerId));

    /// <summary>The player's ledger added up afresh, which must always equal <see cref="BalanceOf"/>.</summary>
    public Balance LedgerSumOf(long playerId) => Backend.Gate.Run(() => Backend.Ledger.SumOf(playerId));

    /// <summary>The rounds, games and spins that the player staked on and that have been settled.</summary>
    public long PlaysSettledBy(long playerId) => Backend.Gate.Run(() => Backend.Ledger.PlaysSettledBy(playerId));

    /// <summary>Arranges the next rummy game dealt at any table; several deals queue up. No client can reach this.</summary>
    public void StackRummyDeal(StackedDeal deal) => Backend.Gate.Run(() => RummyRoom.Stack(deal));

    /// <summary>
    /// Enters the player, for the fee, in a tournament whose first round is made at once and begins in ten seconds, and returns its id.
    /// No client can reach this.
    /// </summary>
    public long StartTournamentFor(long playerId) =>
        Backend.Gate.Run(() => RummyRoom.Tournaments!.Express(Backend.Players.Find(playerId)!).Id);

    public void Dispose() => Backend.Dispose();
}
