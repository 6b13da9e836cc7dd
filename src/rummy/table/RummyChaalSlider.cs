namespace Ulvanta.Rummy.Table;

/// <summary>The seat timer of the points and pool tables. A person's follows the server's count; a bot's counts by itself.</summary>
sealed class RummyChaalSlider : ISeatTimer
{
    const int TotalTime = 30;

    readonly SeatView seat;
    readonly bool isOwn;
    Routine? turn;
    bool followsServer;

    /// <summary>The table's last count, as its state holds it.</summary>
    int count = 7;

    public RummyChaalSlider(SeatView seat, bool isOwn) => (this.seat, this.isOwn) = (seat, isOwn);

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

    /// <summary>The table has counted: a person's timer shows the count.</summary>
    public void Follow(int seconds)
    {
        count = seconds;
        UpdateTimer();
    }

    void UpdateTimer()
    {
        if (!followsServer) return;
        var count = Math.Clamp(this.count, 0, TotalTime);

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
