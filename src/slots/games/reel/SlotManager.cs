using System.Globalization;
using Microsoft.Extensions.Logging;
using Ulvanta.Games.Rounds;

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

    /// <summary>While betting is open the countdown comes every second; this much silence is a frozen server.</summary>
    const float CountdownSilence = 3;

    readonly ReelSlotView view;
    readonly GameSocket socket;
    readonly ReelRequests requests = new();
    Tween? timerPulse;

    /// <summary>The round of the last status push, and the player's bet on it.</summary>
    ReelRound? round;

    /// <summary>The round whose board the reels are turning to.</summary>
    long turningFor;

    public SlotManager() : base(Orientation.Both)
    {
        view = Add(new ReelSlotView(KitMachine.Build(Configuration.Store)).Fill());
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
            // The socket comes back by itself, and the next push takes the rounds up again. Until then no bet can be judged.
            Stage.Log.LogInformation("Disconnected!!");
            view.Reconnecting.Show();
            view.BetButton.Enabled = false;
        };
        socket.On<string>("slot_game_timer", OnCountdown);
        socket.On<string>("slot_game_status", OnStatus);
    }

    /// <summary>No bet of this screen waits for its round.</summary>
    internal bool IsBetPlaced => round is not { Waits: true };

    internal ReelSlotView View => view;

    Kit.Controls.SlotControls Controls => view.Machine.controls;

    protected override void Start()
    {
        view.BetAmount.Text = "";
        this.Run(requests.ReadWallet);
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

    void OnCountdown(string secondsLeft)
    {
        view.TimerText.Text = secondsLeft;
        if (round is { Stage: RoundStage.Open } open && int.TryParse(secondsLeft, NumberStyles.None, CultureInfo.InvariantCulture, out var left) && left > 0)
        {
            socket.ExpectWithin(CountdownSilence);
            view.BetButton.Enabled = open.TakesBet;
        }
        else
        {
            socket.ExpectNothing();
        }
    }

    void OnStatus(string text)
    {
        Stage.Log.LogDebug("JSON:{Status}", text);
        if (Json.TryRead<Slot_RootObject>(text) is not { game_data: [var pushed, ..] } status)
            return;
        view.DrawPaylines(status.paylines);

        if (round?.Id != pushed.id)
        {
            // The last round ended out of sight, as it does while the connection is down: what it did to a bet is asked once.
            if (round is { EndedUnseen: true, Waits: true } missed)
                this.Run(() => TellMissed(missed.Id));
            round = ReelRound.First(pushed);
        }

        switch (round.Stage)
        {
            case RoundStage.Pushed when pushed.status == 0:
                OpenBetting(pushed);
                break;
            case RoundStage.Open when pushed.status == 0:
                view.BetButton.Enabled = round.TakesBet;
                break;
            case RoundStage.Open:
                Close(pushed);
                break;
        }
    }

    void OpenBetting(Slot_GameData pushed)
    {
        round = round! with { Stage = RoundStage.Open };

        // A player who joins mid-round has no tick yet; the bet's spin is timed by what the timer shows.
        view.TimerText.Text = $"{pushed.time_remaining}";
        view.WinPopup.Hide();
        view.LosePopup.Hide();
        view.BetAmount.Text = "";
        view.BetButton.Text = "BET";
        view.BetButton.Enabled = true;
        timerPulse ??= view.TimerText.ScaleTo(1.12f, 0.5f).Eased(Ease.InOutQuad).Repeat(backAndForth: true);
        Stage.Log.LogInformation(" Status::0{Status}", pushed.status);
        AudioManager.Instance.PlayPlaceBetSound();
        _ = view.PlaceBetBanner.Show("Place BET", seconds: 2.9f);
    }

    void Close(Slot_GameData pushed)
    {
        var closing = round = round! with { Stage = RoundStage.Closed };
        socket.ExpectNothing();
        view.TimerText.Text = "0";
        view.BetButton.Enabled = false;
        timerPulse?.Stop();
        (timerPulse, view.TimerText.Scale) = (null, 1);
        AudioManager.Instance.PlayEffect(Sounds.WheelRotate);

        var grid = ReelGrid.Convert(pushed.reel_grid, letter => Stage.Log.LogWarning("Unmapped value: {Letter}", letter));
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
        if (closing.SpinsAtClose)
        {
            view.Machine.mainRotateTime = 5;
            turningFor = closing.Id;
            Controls.Spin_Click();
        }
        foreach (var line in view.Paylines)
            line.Hide();

        // By the time of the result the next round may have opened, so it is asked for by the id that closed. A bettor's
        // reels turn a little past the reveal, and its lines are drawn once they stand on the round's board.
        this.After(RevealSeconds, () => this.Run(async () =>
        {
            var result = GetResult(closing.Id);
            await ReelsStand(closing.Id);
            HighlightWinnings(pushed.winnings);
            await result;
        }), realTime: true);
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
        if (round is not { TakesBet: true } || !socket.IsConnected)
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

        // The bet names the round that is open now, and belongs to it whatever comes before its reply.
        var betOn = round!.Id;
        round = round with { Stake = Stake.Sending };
        view.BetButton.Enabled = false;
        view.BetAmount.Text = $"{stake}";
        var reply = await requests.Bet(betOn, stake);
        if (reply is { code: Accepted })
        {
            Settle(betOn, Stake.Placed);
            if (round?.Id == betOn)
            {
                view.BetButton.Text = "BET PLACED";
                turningFor = betOn;
                Controls.Spin_Click();
            }
            Stage.Log.LogInformation("{Message}", reply.message);
            return;
        }

        if (reply is null)
        {
            // The server may have taken it: no second stake in this round, and its result will tell.
            Settle(betOn, Stake.Doubtful);
            CommonUtil.ShowToast(BetDesk.Unconfirmed);
            await requests.ReadWallet();
            return;
        }

        // Nothing waits for this round: the amount goes and the button comes back while the round still takes bets.
        Settle(betOn, Stake.None);
        CommonUtil.ShowToast(reply.message is { Length: > 0 } message ? message : "The bet could not be placed. Please try again.");
        if (round?.Id == betOn)
        {
            view.BetAmount.Text = "";
            view.BetButton.Enabled = round.TakesBet && socket.IsConnected;
        }
    }

    /// <summary>What became of a bet, on its own round, if that is still the one on screen.</summary>
    void Settle(long id, Stake stake)
    {
        if (round?.Id == id)
            round = round with { Stake = stake };
    }

    async Task GetResult(long id)
    {
        await TellResult(id);
        if (round?.Id == id)
            round = round with { Stage = RoundStage.Told };
    }

    /// <summary>A staked round that closed while the connection was down: its result, and then the wallet that it left.</summary>
    async Task TellMissed(long id)
    {
        await TellResult(id);
        await requests.ReadWallet();
    }

    /// <summary>Until the reels stand, if they are turning to this round's board; a later round's spin does not hold it.</summary>
    Task ReelsStand(long id) => this.Until(() => !view.Machine.slotsRunned || turningFor != id);

    async Task TellResult(long id)
    {
        var reply = await requests.Result(id);
        if (reply is null)
        {
            // Nothing is known of the round but what the wallet will say; the next round's reels must turn all the same.
            await requests.ReadWallet();
            return;
        }
        Stage.Log.LogDebug("Wallet {Wallet}", reply.wallet);

        // A win or a loss told over reels still turning would name a board that the player cannot see yet.
        await ReelsStand(id);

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
    }
}
