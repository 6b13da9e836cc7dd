namespace Ulvanta.Wallet.Common;

/// <summary>Takes a list through its busy and failed states. A new load drops the one before it, so a late reply is never shown.</summary>
sealed class ListLoader
{
    public const string Failed = "This could not be loaded";

    readonly ListStatus status;
    readonly Button retry = Ui.Secondary("Try again", "lucide:refresh-cw").Wide(170).Hide();
    Routine? loading;
    Action? again;

    public ListLoader(ListStatus status)
    {
        this.status = status;
        status.Add(retry.OnTap(() => again?.Invoke()));
    }

    /// <param name="fetch">Yields null when the request failed.</param>
    /// <param name="show">Called with no items at once, and with those fetched when they have come.</param>
    public void Load<T>(Func<Task<IReadOnlyList<T>?>> fetch, Action<IReadOnlyList<T>> show)
    {
        again = () => Load(fetch, show);
        loading?.Stop();
        show([]);
        status.ShowBusy();
        retry.Hide();
        loading = status.Run(async () =>
        {
            if (await fetch() is { } items)
            {
                show(items);
                status.ShowCount(items.Count);
                return;
            }

            status.ShowFailure(Failed);
            retry.Show();
        });
    }
}
