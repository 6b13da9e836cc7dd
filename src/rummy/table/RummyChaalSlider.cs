namespace Ulvanta.Rummy.Table;

/// <summary>The seat timer of the points and pool tables. A person's follows the server's count; a bot's counts by itself.</summary>
sealed class RummyChaalSlider : ISeatTimer
{
    const int TotalTime = 30;

    readonly SeatView seat;
    readonly RummyConnection connection;
    readonly bool isOwn;
    Routine? turn;
    bool followsServer;

    public RummyChaalSlider(SeatView seat, RummyConnection connection, bool isOwn)
    {
        (this.seat, this.connection, this.isOwn) = (seat, connection, isOwn);
        connection.Counted += UpdateTimer;
    }

    public event Action? Ticked;

    public event Action? TurnEnded;

    public int timer { get; private set; }

    public void StartChaal(float delay, bool isBot) => turn ??= seat.Run(async () =>
    {
        await seat.Wait(delay);
        followsServer = !isBot;
        if (followsServer)
        {
            UpdateTimer();
            return;
        }

        for (var botTimer = TotalTime; botTimer > 0; botTimer--)
        {
            Show(botTimer);
            await seat.Wait(1);
        }

        StopChaal();
    });

    public void StopChaal()
    {
        var wasShown = seat.HasTurn;
        Halt();
        if (wasShown) TurnEnded?.Invoke();
    }

    public void Halt()
    {
        turn?.Stop();
        (turn, followsServer, timer) = (null, false, 0);
        seat.EndTurn();
    }

    void UpdateTimer()
    {
        if (!followsServer) return;
        var count = Math.Clamp(connection.chaaltimer, 0, TotalTime);

        // A full count on a running timer is the next player's, whose snapshot is still on its way.
        if (count == 0 && isOwn) StopChaal();
        else if (count < TotalTime || !seat.HasTurn) Show(count);
    }

    void Show(int seconds)
    {
        seat.ShowTurn(timer = seconds, TotalTime);
        Ticked?.Invoke();
    }
}
