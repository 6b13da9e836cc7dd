namespace Ulvanta.Engine;

/// <summary>Advances the stage's activities and drains the action queue, the one structure that other threads touch.</summary>
internal sealed class Scheduler(Stage stage)
{
    // Work may queue more work. A chain longer than this goes on in the next frame.
    const int MostRoundsAFrame = 32;

    readonly List<Activity> activities = [];
    readonly Lock gate = new();
    List<(OwnedContext Context, SendOrPostCallback Work, object? State)> queued = [], draining = [];
    volatile bool updating;

    public IEnumerable<Activity> Running => activities.Where(activity => activity.IsRunning);

    public T Start<T>(T activity)
        where T : Activity
    {
        stage.AssertFrameThread();

        // The time before an input event, which may be a long sleep, is not part of what that event starts.
        activity.SkipsAFrame = !updating;
        activities.Add(activity);
        return activity;
    }

    public void Post(OwnedContext context, SendOrPostCallback work, object? state)
    {
        lock (gate)
        {
            queued.Add((context, work, state));
        }

        if (!updating)
        {
            stage.NotifyPosted();
        }
    }

    /// <summary>Stops the running activities of one owner, or of every owner when it is null.</summary>
    public void StopAll(Node? owner, bool onlyTweens)
    {
        // By index, and only those there now: stopping one may start another.
        for (int i = 0, count = activities.Count; i < count; i++)
        {
            var activity = activities[i];
            if (activity.IsRunning && (owner is null || activity.Owner == owner) && (!onlyTweens || activity is Tween))
            {
                activity.Stop();
            }
        }
    }

    public void Advance(float seconds, float realSeconds, Action<float>? updated)
    {
        updating = true;
        try
        {
            for (int i = 0, count = activities.Count; i < count; i++)
            {
                activities[i].Step(seconds, realSeconds);
            }

            updated?.Invoke(realSeconds);
            Drain();
            activities.RemoveAll(static activity => activity.IsOver);
        }
        finally
        {
            updating = false;
        }
    }

    public double IdleFor()
    {
        lock (gate)
        {
            if (queued.Count > 0)
            {
                return 0;
            }
        }

        var idle = double.PositiveInfinity;
        foreach (var activity in activities)
        {
            if (!activity.IsOver)
            {
                idle = Math.Min(idle, activity.IdleFor());
            }
        }

        return Math.Max(0, idle);
    }

    void Drain()
    {
        for (var round = 0; round < MostRoundsAFrame; round++)
        {
            lock (gate)
            {
                (queued, draining) = (draining, queued);
            }

            if (draining.Count == 0)
            {
                return;
            }

            foreach (var (context, work, state) in draining)
            {
                if (context.IsAlive)
                {
                    context.Execute(work, state);
                }
            }

            draining.Clear();
        }
    }
}
