namespace Ulvanta.Wallet.Common;

/// <summary>A table whose rows are fetched.</summary>
sealed class RecordTable<T> : DataTable<T>
{
    readonly ListLoader loader;

    public RecordTable(string emptyText, params IReadOnlyList<TableColumn<T>> columns)
        : base(columns) => (EmptyText, Weight, loader) = (emptyText, 1, new ListLoader(Status));

    /// <param name="fetch">Yields null when the request failed.</param>
    public void Load(Func<Task<IReadOnlyList<T>?>> fetch) => loader.Load(fetch, rows => Rows = rows);
}
