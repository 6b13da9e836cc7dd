using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ulvanta.Server;

/// <summary>
/// The SQLite file. Every value in an interpolated statement becomes a parameter, and decimals are money, stored as
/// hundredths. The first write of a turn at the gate begins the transaction that the gate ends.
/// </summary>
sealed class Database : IDisposable
{
    const int Busy = 5;

    readonly SqliteConnection connection;
    SqliteTransaction? transaction;

    public Database(string? folder)
    {
        var file = folder is null ? ":memory:" : Path.Combine(PrivateFiles.CreateFolder(folder), "server.db");
        if (folder is not null)
            PrivateFiles.Restrict(file);
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            // A second server on the same file would refund the stakes that this one is playing for.
            Define("PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            Define(Schema.Tables);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            var trouble = error.SqliteErrorCode == Busy ? "is in use by another local server" : "cannot be opened";
            throw new IOException($"{file} {trouble}.", error);
        }
    }

    /// <summary>Runs fixed statements, such as those that create an area's tables.</summary>
    public void Define(string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    /// <summary>Returns how many rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        transaction ??= connection.BeginTransaction();
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    /// <summary>Returns the new row's id.</summary>
    public long Insert(FormattableString statement)
    {
        Execute(statement);
        return Integer($"SELECT last_insert_rowid()");
    }

    public List<T> Query<T>(FormattableString query, Func<Row, T> read)
    {
        using var command = Prepare(query);
        using var reader = command.ExecuteReader();
        var results = new List<T>();
        while (reader.Read())
            results.Add(read(new Row(reader)));
        return results;
    }

    public T? First<T>(FormattableString query, Func<Row, T> read) => Query(query, read).FirstOrDefault();

    /// <summary>The query's single number, or 0 when it finds nothing.</summary>
    public long Integer(FormattableString query)
    {
        using var command = Prepare(query);
        return command.ExecuteScalar() as long? ?? 0;
    }

    /// <summary>Counts from 1 under each name and never repeats, even after a restart: for ids of rounds and tables.</summary>
    public long NextId(string name)
    {
        Execute($"INSERT INTO counters VALUES ({name}, 1) ON CONFLICT (name) DO UPDATE SET value = value + 1");
        return Integer($"SELECT value FROM counters WHERE name = {name}");
    }

    public void Commit()
    {
        transaction?.Commit();
        Rollback();
    }

    /// <summary>Drops whatever has not been committed.</summary>
    public void Rollback()
    {
        transaction?.Dispose();
        transaction = null;
    }

    public void Dispose() => connection.Dispose();

    SqliteCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        var names = new object[statement.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"@p{i}", Stored(statement.GetArgument(i))).ParameterName;
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }

    static object Stored(object? value) => value switch
    {
        null => DBNull.Value,
        decimal money => Hundredths.From(money),
        Enum name => name.ToString(),
        _ => value,
    };
}
