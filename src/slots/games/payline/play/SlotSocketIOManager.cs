using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The payline slot's requests: the bet that starts a spin and the report of what its board paid. The game server's pushes
/// decide nothing here, so the screen only keeps its connection. One bet is under way at a time.
/// </summary>
sealed class SlotSocketIOManager
{
    const string CustomNamespace = "/slot_game";
    const int Accepted = 200, Unavailable = 404;

    readonly mainLogic _slotManager;

    public SlotSocketIOManager(mainLogic slotManager)
    {
        _slotManager = slotManager;
        var socket = new GameSocket(slotManager, CustomNamespace);
        socket.Connected += () => Log.LogInformation("Connected to {Namespace}", CustomNamespace);
    }

    static ILogger Log => Stage.Current.Log;

    public void PutBet()
    {
        _slotManager.View.SpinButton.Enabled = false;
        _slotManager.Run(PlaceBet);
    }

    public void sendPayout(decimal payout)
    {
        Log.LogInformation("{Payout} sent to server", Money.Format(payout));
        _slotManager.Run(() => SendResultWithAmount(payout));
    }

    /// <summary>Leaves for the lobby. The connection closes with the screen.</summary>
    public void Disconnect()
    {
        _slotManager.Stage.KillTweens();
        GameSelection.loaddynamicscenebyname(SceneKeys.Lobby);
    }

    async Task PlaceBet()
    {
        var bet = _slotManager.currentBet;
        if (!Money.TryParse(Configuration.GetWallet(), out var stored))
        {
            Log.LogWarning("Failed to parse wallet balance: {Wallet}", Configuration.GetWallet());
            CommonUtil.ShowToast("Invalid balance value");
            _slotManager.NothingSent();
            return;
        }
        if (stored < bet)
        {
            CommonUtil.ShowToast($"Minimum balance required is {bet}");
            _slotManager.NothingSent();
            return;
        }
        if (_slotManager.MainBalance < 0)
        {
            _slotManager.NothingSent();
            _ = _slotManager.UiManager.ShowLowBalancePopUp();
            return;
        }

        var answer = _slotManager.startSpin();
        var form = new PlayerForm { { "amount", bet }, { "max_amount", bet * _slotManager.LinesCount } };
        var reply = await APIManager.Instance.TryPost<SlotPlaceBetResponse>(SlotConfig.SlotSpin, form);
        CommonUtil.CheckLog("+ API-Call + PlaceBet");
        if (reply is not { code: Accepted })
        {
            if (reply is not null)
                CommonUtil.ShowToast(reply.message);
            answer.SetResult(reply?.code == Unavailable ? Refusal.KeepSpinOff : Refusal.GiveSpinBack);
            if (reply is null)
                await _slotManager.ReadWallet();
            return;
        }

        _slotManager.SetSlotID(reply.slot_id);
        Configuration.SetWallet(Money.Plain(reply.wallet));
        _slotManager.SetMainBalance(reply.wallet);
        _slotManager.SetMoneyToGive(reply.win_amount);
        answer.SetResult(null);
    }

    async Task SendResultWithAmount(decimal payout)
    {
        var slotId = _slotManager.GetSlotID();
        var form = new PlayerForm { { "payout", Money.Format(payout) }, { "slot_id", slotId == "" ? "1008" : slotId } };
        var reply = await APIManager.Instance.TryPost<SlotPlaceBetResponse>(SlotConfig.SlotPayout, form);
        CommonUtil.CheckLog("+ API-Call + PlaceBet");
        if (reply is { code: Accepted })
        {
            // Stored at once, so that the next bet may spend the win.
            Configuration.SetWallet(Money.Plain(reply.wallet));
            _slotManager.PayoutConfirmed(reply.wallet);
            return;
        }

        CommonUtil.ShowToast(reply is null
            ? "Your win could not be confirmed. Your balance shows what the server holds."
            : $"Your win was not paid: {reply.message}");
        await _slotManager.ReadWallet();
    }
}

/// <summary>What a refused bet leaves of the spin button: 404 means that the game is not available now.</summary>
enum Refusal
{
    GiveSpinBack,
    KeepSpinOff,
}
