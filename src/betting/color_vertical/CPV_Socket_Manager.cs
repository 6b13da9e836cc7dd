/*
 * Runs the betting screen from a socket that carries two kinds of push: statuses, which name the
 * round, and countdown ticks, which open it for betting. A status has to come first, because a
 * tick without game_data is dropped. The first tick opens betting, Follow puts the round on the
 * board, and a status of "1" ends it through Close and win. ColorBetting reads OpenRound from
 * here, and ColorHistories reads Mode. Rounds are kept per mode, so a result that is still playing
 * works on its own ColorRound and not on Current.
 */
using Microsoft.Extensions.Logging;
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The upright colour prediction: follows the rounds of the chosen length from countdown to result.</summary>
public sealed class CPV_Socket_Manager : Scene
{
    const string RoundKey = "cpid";
    const int LastCall = 5;
    const float HighlightSeconds = 3;

    readonly ColorVerticalView view = new();
    readonly ColorHistories histories;

    /// <summary>Each mode's latest round, so that stakes are still there when the player comes back to it.</summary>
    readonly Dictionary<ColorMode, ColorRound> rounds = [];

    GameSocket? socket;
    GameData? game_data;
    ColorRound? lastEnded;
    /// <summary>
    /// True from the first tick of a countdown until CloseBetting; a lost connection leaves it as
    /// it is.
    /// </summary>
    bool gamestart;
    /// <summary>
    /// Set when pushes may have been missed, and cleared by the first status that is handled while
    /// gamestart is true.
    /// </summary>
    bool reconnected;

    public CPV_Socket_Manager()
        : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        Add(view.Fill());
        Wallet = new ColorWallet(view.Wallet);
        histories = new ColorHistories(this, view);
        // No field is needed, since the handlers it adds to the view keep it alive.
        _ = new ColorBetting(this, view.Board, view.BetPanel);
        view.Header.BackButton.OnTap(() => Leave(SceneKeys.Lobby));
        view.AddCash.OnTap(() => LeaveFor("addcash"));
        view.Withdraw.OnTap(() => LeaveFor("withdraw"));
        view.Modes.Chosen += index => changetime(ColorMode.All[index]);
    }

    internal ColorMode Mode { get; private set; } = ColorMode.All[0];

    internal ColorWallet Wallet { get; }

    /// <summary>Null while betting is closed.</summary>
    internal ColorRound? OpenRound => gamestart && Current is { GameEnded: false } round ? round : null;

    static AudioManager Audio => AudioManager.Instance;

    ColorRound? Current => rounds.GetValueOrDefault(Mode);

    internal void ShowStakes() => view.Board.ShowStakes(Current?.Stakes);

    protected override void Start()
    {
        Resume();
        this.OnForeground(() =>
        {
            reconnected = true;
            Resume();
        });
    }

    static void Leave(string scene)
    {
        Audio.StopEffect();
        GameSelection.loaddynamicscenebyname(scene);
    }

    static void LeaveFor(string screen)
    {
        Configuration.Store.Set(screen, "true");
        Leave("OPTHomePage");
    }

    void Resume()
    {
        Connect();
        histories.LoadList();
        histories.LoadStrip();
    }

    void changetime(ColorMode mode)
    {
        CloseBetting();
        view.Round.ShowWaiting();
        if (mode == Mode)
        {
            Connect();
            return;
        }

        (Mode, game_data) = (mode, null);
        view.ClearTable();
        Resume();
    }

    void Connect()
    {
        socket?.Close();
        // The Connected handler emits on this local, since the field may hold a newer socket by
        // the time it runs.
        var opened = socket = new GameSocket(this, Mode.Namespace);
        opened.Connected += () =>
        {
            view.Reconnecting.Hide();
            opened.Emit(Mode.TimerEvent, Mode.TimerEvent);
        };
        opened.Disconnected += () =>
        {
            Audio.StopEffect();
            view.BetPanel.Close();
            view.Reconnecting.Visible = reconnected = true;
        };
        opened.On<string>(Mode.TimerEvent, OnTimer);
        opened.On<string>(Mode.StatusEvent, OnVCP_statusResponse);
    }

    void OnTimer(string text)
    {
        if (game_data is null || !Money.TryParse(text, out var left))
        {
            Stage.Log.LogWarning("A countdown came without a round, or without a number.");
            return;
        }

        // Only the tick that finds betting closed plays the sound and the banner. A round that is
        // not open yet is followed later, by the status that says it is.
        if (!gamestart)
        {
            gamestart = true;
            Audio.PlayPlaceBetSound();
            view.Announce("PLACE BET", Banner.Green);
            if (game_data.IsOpen) Follow(game_data.id);
        }

        // Clamped before the cast, which drops the fraction: 5.9 becomes 5 and already gives the
        // last call.
        var seconds = (int)Math.Clamp(left, 0, RoundCard.LongestClock);
        view.Round.ShowCountdown(seconds, LastCall);
        view.BetPanel.ShowSeconds(seconds);
        if (seconds == LastCall)
        {
            Audio.PlayStopBetSound();
            view.Announce("STOP BET", Banner.Red);
        }
    }

    void OnVCP_statusResponse(string json)
    {
        if (Json.TryRead<RoundStatus>(json) is not { game_data: [{ id: not "" } data, ..] })
        {
            Stage.Log.LogWarning("A status push names no round.");
            return;
        }

        // A straggler from the round before must not take the board from the one that is open.
        if (lastEnded != Current && lastEnded?.Mode == Mode && lastEnded.Id == data.id) return;

        game_data = data;
        if (gamestart)
        {
            // Compared before the store takes the new id, or the two would match each time.
            var sameRound = Configuration.getcpid() == data.id;
            Configuration.Store.Set(RoundKey, data.id);
            if (data.IsOpen) Follow(data.id);
            // A pending bet holds the restore back: if the push already counted its 10, the reply
            // would add 10 again and the board would show 20.
            if (reconnected && sameRound && OpenRound is { Pending: null } round)
            {
                round.Restore(Json.Read<Dictionary<string, decimal>>(json));
                ShowStakes();
            }

            reconnected = false;
        }

        if (data.status == "1") Close(data);
    }

    /// <summary>Makes an open round the one on the board.</summary>
    void Follow(string id)
    {
        if (Current?.Id != id)
        {
            // Its close was missed, but the server has settled its bets.
            if (Current is { GameEnded: false, Stakes.Count: > 0 }) this.Run(Wallet.Refresh);
            rounds[Mode] = new ColorRound(Mode, id);
        }

        view.Round.ShowId(id);
        ShowStakes();
    }

    /// <summary>Starts the result of a round that the player saw open, however often its close is pushed.</summary>
    void Close(GameData closed)
    {
        // gamestart without an OpenRound means that no running round is on the board, so one first
        // seen at its close still gets its result. While another round is open, the next line
        // drops this close.
        if (gamestart && Current?.Id != closed.id && OpenRound is null) Follow(closed.id);
        if (Current is not { } round || round.Id != closed.id) return;

        // Comes before the check for a repeat, because a tick after the first close may have set
        // gamestart again.
        CloseBetting();
        if (round.GameEnded) return;

        (round.GameEnded, lastEnded) = (true, round);
        this.Run(() => win(round, Round.Number(closed.winning)));
    }

    void CloseBetting()
    {
        gamestart = false;
        view.BetPanel.Close();
    }

    /// <summary>
    /// Takes the round as an argument because the mode and the round may change during the wait.
    /// The stakes cleared are this round's, while ShowStakes draws those of the current one.
    /// </summary>
    async Task win(ColorRound round, int number)
    {
        Audio.PlayHighlightWinSound();
        view.Board.Highlight(number);
        await this.Wait(HighlightSeconds);

        view.Board.Highlight(null);
        // The next countdown may have begun during the highlight and must stay on show.
        if (!gamestart) view.Round.ShowWaiting();
        round.Stakes.Clear();
        ShowStakes();
        histories.LoadList();
        await Task.WhenAll(GetResult(round, number), Wallet.Refresh());
    }

    /// <summary>
    /// A failed request or any other code opens no result, yet the strip is reloaded.
    /// </summary>
    async Task GetResult(ColorRound round, int number)
    {
        var form = new PlayerForm { { "game_id", round.Id } };
        var result = await APIManager.Instance.TryPost<BetResult>(round.Mode.GameUrl("get_result"), form);
        var period = $"Period: {round.Mode.Period} {round.Id}";
        if (result?.code == BetResult.Won)
        {
            var won = Money.Plain(result.win_amount);
            Audio.PlayWinSound();
            view.Result.Show(number, period, $"congratulation!! You Won {won}", won);
        }
        else if (result?.code == BetResult.Lost)
        {
            Audio.PlayLoseSound();
            view.Result.Show(number, period, $"Better Luck Next Time, You Lost {Money.Plain(result.diff_amount)}", won: null);
        }

        histories.LoadStrip();
    }
}
