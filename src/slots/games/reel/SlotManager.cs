using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Games.Reel;

/// <summary>
/// The reel slot: the server runs the rounds and decides the grid. A player bets once a round; at the close the grid goes
/// onto the kit's reels, which stop on it, the server's winning lines light up and the result comes with the new wallet.
/// </summary>
public sealed class SlotManager : Scene
{
    const string CustomNamespace = "/slot_game";
    const int Accepted = 200, Won = 102, Lost = 103;

    /// <summary>Seconds after the close before the lines light and the result is asked, and how long a line shows.</summary>
    const float RevealSeconds = 5, LineSeconds = 5;

    readonly ReelSlotView view;
    readonly GameSocket socket;
    Tween? timerPulse;

    /// <summary>The round that takes bets, once its betting has begun; its id is kept for the result.</summary>
    long openRound = -1;
    bool online;
    bool betting;

    public SlotManager()
    {
        view = Add(new ReelSlotView(KitMachine.Build(Configuration.Store)).Fill());
        Add(new Ulvanta.Games.Seated.RotateHint("Magic Reels"));
        view.Header.BackButton.OnTap(Leave);
        view.BetButton.OnTap(PutBet);
        view.LineBetPlus.OnTap(() => Controls.LineBetPlus_Click());
        view.LineBetMinus.OnTap(() => Controls.LineBetMinus_Click());
        Controls.Changed += ShowStake;
        ShowStake();
        view.BetButton.Enabled = false;

        socket = new GameSocket(this, CustomNamespace);
        socket.Connected += () => view.Reconnecting.Hide();
        socket.Disconnected += () =>
        {
            // The socket comes back by itself, and the next status takes the rounds up again.
            Stage.Log.LogInformation("Disconnected!!");
            view.Reconnecting.Show();
        };
        socket.On<string>("slot_game_timer", time => view.TimerText.Text = time);
        socket.On<string>("slot_game_status", OnStatus);
    }

    /// <summary>No bet of this screen waits for its round.</summary>
    internal bool IsBetPlaced { get; private set; } = true;

    internal ReelSlotView View => view;

    Kit.Controls.SlotControls Controls => view.Machine.controls;

    protected override void Start()
    {
        view.BetAmount.Text = "";
        this.Run(updatedata);
    }

    /// <summary>Closes the connection and goes back to the lobby. Esc does the same.</summary>
    void Leave()
    {
        OnDisconnect();
        GameSelection.loaddynamicscenebyname(SceneKeys.Lobby);
    }

    internal void OnDisconnect()
    {
        Stage.Log.LogInformation("Disconnected!!");
        socket.Close();
    }

    void ShowStake() => view.LineBetText.Text = $"{Controls.LineBet}";

    void OnStatus(string text)
    {
        Stage.Log.LogDebug("JSON:{Status}", text);
        if (Json.TryRead<Slot_RootObject>(text) is not { game_data: [var round, ..] } status)
            return;
        view.DrawPaylines(status.paylines);

        if (round.status == 0 && !online)
            OpenBetting(round);
        else if (round.status != 0 && online)
            Close(round);
    }

    void OpenBetting(Slot_GameData round)
    {
        (online, openRound) = (true, round.id);

        // A player who joins mid-round has no tick yet; the bet's spin is timed by what the timer shows.
        view.TimerText.Text = $"{round.time_remaining}";
        view.WinPopup.Hide();
        view.LosePopup.Hide();
        view.BetAmount.Text = "";
        view.BetButton.Text = "BET";
        view.BetButton.Enabled = true;
        timerPulse ??= view.TimerText.ScaleTo(1.12f, 0.5f).Eased(Ease.InOutQuad).Repeat(backAndForth: true);
        Stage.Log.LogInformation(" Status::0{Status}", round.status);
        AudioManager.Instance.PlayPlaceBetSound();
        _ = view.PlaceBetBanner.Show("Place BET", seconds: 2.9f);
    }

    void Close(Slot_GameData round)
    {
        online = false;
        view.TimerText.Text = "0";
        view.BetButton.Enabled = false;
        timerPulse?.Stop();
        (timerPulse, view.TimerText.Scale) = (null, 1);
        AudioManager.Instance.PlayEffect(Sounds.WheelRotate);

        var grid = ReelGrid.Convert(round.reel_grid, letter => Stage.Log.LogWarning("Unmapped value: {Letter}", letter));
        if (grid.Count != ReelGrid.Cells)
        {
            // The push came malformed, and the round is not shown; the next one will be.
            Stage.Log.LogWarning("ReelGrid must have exactly 15 elements.");
            return;
        }
        var strips = view.Machine.slotGroupsBeh.Select(reel => reel.symbOrder).ToList();
        if (strips.FindIndex(strip => strip.Count <= 2) is var short_ and >= 0)
        {
            Stage.Log.LogError("SlotGroup {Reel} does not have enough space in SymbOrder.", short_);
            return;
        }
        ReelGrid.WriteOnto(grid, strips);

        view.WinWalletText.Text = "0";
        if (IsBetPlaced)
        {
            view.Machine.mainRotateTime = 5;
            Controls.Spin_Click();
        }
        foreach (var line in view.Paylines)
            line.Hide();

        // By the time of the result the next round may have opened, so it is asked for by the id that closed.
        var closed = round.id;
        this.After(RevealSeconds, () =>
        {
            HighlightWinnings(round.winnings);
            this.Run(() => GetResult(closed));
        }, realTime: true);
    }

    void HighlightWinnings(List<Slot_Winning> winnings)
    {
        if (winnings.Count > 0)
            AudioManager.Instance.PlayWinSound();
        Stage.Log.LogInformation("Winning Counts::{Count}", winnings.Count);
        foreach (var winning in winnings)
        {
            if (view.Paylines.FirstOrDefault(line => line.Name == $"{winning.payline}") is not { } line)
                continue;
            line.Show();
            this.After(LineSeconds, () => line.Visible = false, realTime: true);
        }
    }

    void PutBet()
    {
        if (betting || !online)
            return;
        _ = int.TryParse(view.TimerText.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var timecount);
        Stage.Log.LogDebug("TIMER COUNT:{Count}", timecount);
        view.Machine.mainRotateTime = timecount + 5;
        this.Run(PlaceBet);
    }

    async Task PlaceBet()
    {
        var stake = Controls.LineBet;
        if (!Money.TryParse(Configuration.GetWallet(), out var wallet))
        {
            // Only a reply that the server garbled leaves the wallet unreadable; the next one that carries it mends it.
            Stage.Log.LogWarning("Invalid balance value: {Wallet}", Configuration.GetWallet());
            CommonUtil.ShowToast("Invalid balance value");
            return;
        }
        if (wallet < stake)
        {
            Stage.Log.LogInformation("Minimum balance required is {Stake}", stake);
            CommonUtil.ShowToast($"Minimum balance required is {stake}");
            return;
        }

        betting = true;
        view.BetButton.Enabled = false;
        IsBetPlaced = false;
        view.BetAmount.Text = $"{stake}";
        var form = new PlayerForm { { "game_id", openRound }, { "amount", stake } };
        var reply = await APIManager.Instance.TryPost<SlotPlaceBetResponse>(SlotConfig.SlotSpin, form);
        betting = false;
        CommonUtil.CheckLog("+ API-Call + PlaceBet");
        if (reply is { code: Accepted })
        {
            view.BetButton.Text = "BET PLACED";
            Controls.Spin_Click();
            Configuration.SetWallet(Money.Plain(reply.wallet));
            Stage.Log.LogInformation("{Message}", reply.message);
            return;
        }

        // Nothing waits for this round: the amount goes and the button comes back while the round still takes bets.
        CommonUtil.ShowToast(reply?.message is { Length: > 0 } message ? message : "The bet could not be placed. Please try again.");
        (IsBetPlaced, view.BetAmount.Text) = (true, "");
        view.BetButton.Enabled = online;
        if (reply is null)
            await updatedata();
    }

    async Task GetResult(long round)
    {
        var reply = await APIManager.Instance.TryPost<SlotGameResult>(SlotConfig.SlotResult, new PlayerForm { { "game_id", round } });
        CommonUtil.CheckLog("+ SlotGetResult");
        if (reply is null)
        {
            // Nothing is known of the round but what the wallet will say; the next round's reels must turn all the same.
            IsBetPlaced = true;
            await updatedata();
            return;
        }
        Stage.Log.LogDebug("Wallet {Wallet}", reply.wallet);

        if (reply.code == Won || (reply.code == Lost && reply.win_amount > 0))
        {
            AudioManager.Instance.PlayWinSound();
            view.WinWalletText.Text = Money.Plain(reply.win_amount);
            view.WinPopup.Amount.Text = Money.Format(reply.win_amount);
            _ = view.WinPopup.ShowPopup();
        }
        else if (reply.code == Lost)
        {
            AudioManager.Instance.PlayLoseSound();
            CommonUtil.ShowToast("Better Luck Next Time, You Lost " + Money.Plain(reply.diff_amount));
            view.LosePopup.Amount.Text = $"-{Money.Plain(reply.diff_amount)}";
            _ = view.LosePopup.ShowPopup();
        }

        // Stored as the server wrote it, every digit kept.
        Configuration.SetWallet(reply.wallet);
        IsBetPlaced = true;
    }

    async Task updatedata()
    {
        var reply = await APIManager.Instance.TryPost<Wallet>(Configuration.wallet, new PlayerForm());
        if (reply is { code: Accepted })
            Configuration.SetWallet(reply.wallet);
        else
            CommonUtil.CheckLog($"Error_new:{reply?.message}");
    }
}
