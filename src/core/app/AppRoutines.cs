namespace Ulvanta.Core;

/// <summary>Routines that outlive the screen that starts them.</summary>
static class AppRoutines
{
    /// <summary>
    /// Runs work that belongs to the app, so that it finishes even if the screen that asked for it has gone. The outcome is
    /// never handed over within this call: callers behave the same whether it came from a cache or from the network.
    /// </summary>
    public static Task<T> RunForApp<T>(this Stage stage, Func<Task<T>> work)
    {
        var outcome = new TaskCompletionSource<T>();
        stage.Persistent.Run(async () =>
        {
            try
            {
                var value = await work();
                stage.Post(() => outcome.SetResult(value));
            }
            catch (Exception error)
            {
                stage.Post(() => outcome.SetException(error));
            }
        });
        return outcome.Task;
    }

    public static Task RunForApp(this Stage stage, Func<Task> work) => stage.RunForApp(async () =>
    {
        await work();
        return true;
    });
}
