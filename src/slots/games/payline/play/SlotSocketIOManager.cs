using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The payline slot's connection and its requests: the bet that starts a spin and the report of what its board paid, each
/// returning its reply, or null when none came or it could not be read. The game server's pushes decide nothing here, so the
/// screen only keeps its connection. Every wallet that a reply brings goes through one keeper, so that a reply that was
/// overtaken never brings back an older balance.
/// </summary>
sealed class SlotSocketIOManager
{
    const string CustomNamespace = "/slot_game";
    const int Accepted = 200;

    /// <summary>The slot id that a report names when no bet's reply ever gave one.</summary>
    const string UnknownSlot = "1008";

    readonly Node screen;
    readonly WalletKeeper wallet = new();

    public SlotSocketIOManager(Node screen)
    {
        this.screen = screen;
        var socket = new GameSocket(screen, CustomNamespace);
        socket.Connected += () => Log.LogInformation("Connected to {Namespace}", CustomNamespace);
    }

    static ILogger Log => Stage.Current.Log;

    public async Task<SlotPlaceBetResponse?> Bet(int amount, int lines)
    {
        var store = wallet.Expect();
        var form = new PlayerForm { { "amount", amount }, { "max_amount", amount * lines } };
        var reply = await APIManager.Instance.TryPost<SlotPlaceBetResponse>(SlotConfig.SlotSpin, form);
        CommonUtil.CheckLog("+ API-Call + PlaceBet");
        if (reply is { code: Accepted })
            store(Money.Plain(reply.wallet));
        return reply;
    }

    /// <summary>Reports what a spin's board paid. An accepted report's wallet is stored at once, so that the next bet may spend the win.</summary>
    public async Task<SlotPlaceBetResponse?> sendPayout(decimal payout, string slotId)
    {
        Log.LogInformation("{Payout} sent to server", Money.Format(payout));
        var store = wallet.Expect();
        var form = new PlayerForm { { "payout", Money.Format(payout) }, { "slot_id", slotId == "" ? UnknownSlot : slotId } };
        var reply = await APIManager.Instance.TryPost<SlotPlaceBetResponse>(SlotConfig.SlotPayout, form);
        CommonUtil.CheckLog("+ API-Call + PlaceBet");
        if (reply is { code: Accepted })
            store(Money.Plain(reply.wallet));
        return reply;
    }

    /// <summary>Reads the wallet afresh, after a bet or a win that may or may not have gone through.</summary>
    public Task ReadWallet() => wallet.Refresh();

    /// <summary>Leaves for the lobby. The connection closes with the screen.</summary>
    public void Disconnect()
    {
        screen.Stage.KillTweens();
        GameSelection.loaddynamicscenebyname(SceneKeys.Lobby);
    }
}

/// <summary>What a refused bet leaves of the spin button: 404 means that the game is not available now.</summary>
enum Refusal
{
    GiveSpinBack,
    KeepSpinOff,
}
