namespace Ulvanta.Engine;

/// <summary>Routines, waits and timers. All belong to the node they are started on, and a wait on a destroyed node never ends.</summary>
public static class NodeRoutines
{
    static readonly Action Nothing = () => { };

    extension(Node node)
    {
        /// <summary>Starts a routine now. An error in it is logged and ends that routine alone.</summary>
        public Routine Run(Func<Task> body) => node.Stage.Scheduler.Start(new Routine(node)).Begin(body);

        /// <summary>Runs each step when the one before it has ended.</summary>
        public Routine Sequence(params Func<Activity>[] steps) => node.Run(async () =>
        {
            foreach (var step in steps)
            {
                await step();
            }
        });

        /// <summary>Awaited, it goes on after so many seconds; never, if the node is destroyed first.</summary>
        public Activity Wait(float seconds, bool realTime = false) =>
            node.Stage.Scheduler.Start(new Alarm(node, seconds, repeats: false, realTime, Nothing, isWait: true));

        public Activity NextFrame() => node.Wait(0);

        public Task Until(Func<bool> condition)
        {
            if (condition())
            {
                return Task.CompletedTask;
            }

            var met = new TaskCompletionSource();
            node.Stage.Scheduler.Start(new Ticker(node, onlyWhileShown: false, _ => !(condition() && met.TrySetResult())));
            return met.Task;
        }

        /// <summary>A delayed call.</summary>
        public Activity After(float seconds, Action action, bool realTime = false) =>
            node.Stage.Scheduler.Start(new Alarm(node, seconds, repeats: false, realTime, action));

        public Activity Every(float seconds, Action action, bool realTime = false) =>
            node.Stage.Scheduler.Start(new Alarm(node, seconds, repeats: true, realTime, action));

        /// <summary>Calls <paramref name="tick"/> with each frame's seconds while the node is shown. Stop it when the motion ends.</summary>
        public Activity EveryFrame(Action<float> tick) => node.Stage.Scheduler.Start(new Ticker(node, onlyWhileShown: true, seconds =>
        {
            tick(seconds);
            return true;
        }));

        /// <summary>Calls <paramref name="action"/> each time the window comes back from being minimised.</summary>
        public void OnForeground(Action action)
        {
            void Notify() => node.Invoke(action);
            node.Stage.Foregrounded += Notify;
            node.Destroyed += () => node.Stage.Foregrounded -= Notify;
        }
    }
}
