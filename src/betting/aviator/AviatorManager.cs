using Microsoft.Extensions.Logging;
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.Aviator;

/// <summary>The crash game: follows the server's countdown, take-off and crash, and tells the two bet slots of each.</summary>
public sealed class AviatorManager : Scene
{
    const string CustomNamespace = "/aviator";
    const float WreckSeconds = 2.3f;

    /// <summary>The countdown comes every second before a flight; this much silence is a frozen server.</summary>
    const float CountdownSilence = 3;

    readonly AviatorView view = new();
    readonly AviatorHistory history;
    readonly BetSlot[] slots;

    /// <summary>The multiplier's routine while a flight is under way.</summary>
    Activity? flight;
    Activity? reset;
    GameSocket? socket;
    AviatorGameData game_data = new();
    string flightRound = "";

    /// <summary>The connection broke since the last take-off, so pushes may be missing.</summary>
    bool interrupted;

    public AviatorManager()
        : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        Add(view.Fill());
        history = new AviatorHistory(view.Strip, view.Bets);
        slots = [new(this, SlotRules.First, view.FirstSlot), new(this, SlotRules.Second, view.SecondSlot)];
        view.Header.BackButton.OnTap(Disconnect);
        view.Header.Sound.OnTap(() =>
        {
            if (game_start) Audio.PlaneTakeOff();
        });
    }

    /// <summary>The round that takes bets; empty until the server has announced one.</summary>
    internal string game_id { get; private set; } = "";

    internal Multiplier Multiplier { get; private set; } = new();

    internal WalletKeeper Wallet { get; } = new();

    static AudioManager Audio => AudioManager.Instance;

    bool game_start => flight is not null;

    internal void RefreshWallet() => this.Run(Wallet.Refresh);

    protected override void Start()
    {
        var socket = this.socket = new GameSocket(this, CustomNamespace);
        socket.Connected += () =>
        {
            view.Reconnecting.Hide();
            socket.Emit("Game", "Game");
        };
        socket.Disconnected += () => view.Reconnecting.Visible = interrupted = true;
        socket.On<string>("next_game_id", OnNextRound);
        socket.On<string>("aviator_timer", OnTimer);
        socket.On<string>("Game", OnTakeOff);
        socket.On<string>("Blast", OnBlast);

        this.Run(history.GetGameHistory);
        this.Run(history.GetBlastHistory);
    }

    static void Disconnect()
    {
        Audio.StopEffect();
        GameSelection.loadscene();
    }

    void OnNextRound(string id)
    {
        game_id = id;
        view.Flight.Clouds.Drift();
        if (!interrupted || game_start) return;

        foreach (var slot in slots) slot.DropUnlessFor(id);
        RefreshWallet();
    }

    void OnTimer(string time)
    {
        if (!int.TryParse(time, out var seconds))
        {
            view.Flight.Waiting.ShowMessage(time);
            return;
        }

        if (seconds > 0) socket?.ExpectWithin(CountdownSilence);
        else socket?.ExpectNothing();

        // The next round is counting down, so the crash was among the missing pushes.
        if (game_start && interrupted && game_id != flightRound) Crash(final: null);
        if (!game_start) view.Flight.Waiting.ShowCountdown(seconds);
    }

    void OnTakeOff(string payload)
    {
        if (Json.TryRead<AviatorGameData>(payload) is not { } takeOff)
        {
            Stage.Log.LogWarning("Failed to cast data to Dictionary<string, object>");
            return;
        }

        // A repeated push must not send the multiplier back to 1.
        if (takeOff.game_id != 0 && takeOff.game_id == game_data.game_id) return;
        if (game_start) EndFlight();

        // The flight's multiplier is worked out here, so nothing is due from the server until the crash.
        socket?.ExpectNothing();
        (game_data, flightRound, interrupted, Multiplier) = (takeOff, game_id, false, new Multiplier());
        reset?.Stop();
        view.Flight.TakeOff();
        Audio.PlaneTakeOff();
        foreach (var slot in slots) slot.TakeOff();

        var start = Stage.RealTime;
        flight = this.EveryFrame(_ => Calc(Stage.RealTime - start));
    }

    void Calc(double seconds)
    {
        view.Flight.FlyTo(seconds);
        if (!Multiplier.Advance(seconds)) return;

        view.Flight.ShowMultiplier(Multiplier.Value);
        foreach (var slot in slots) slot.ShowValue();
    }

    void OnBlast(string push)
    {
        if (game_start) Crash(Multiplier.InBlast(push));
    }

    /// <param name="final">The server's multiplier, or null when it is not known.</param>
    void Crash(string? final)
    {
        view.Flight.burstanim(final);
        EndFlight();
        foreach (var slot in slots) this.Run(slot.AutoBet);
        Audio.PlaneCrash();
        reset = this.After(WreckSeconds, view.Flight.Reset);
    }

    void EndFlight()
    {
        flight!.Stop();
        flight = null;
        Audio.StopEffect();
        foreach (var slot in slots) slot.Crash(flightRound);

        this.Run(history.GetBlastHistory);
        this.Run(history.GetGameHistory);
        this.Run(history.GetMyGameHistory);
    }
}
