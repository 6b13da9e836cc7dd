using System.Text;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>The log file. When it is full it becomes the one older copy, so the two never outgrow twice the limit.</summary>
public sealed class FileLog(string path, LogLevel least, TimeProvider time, int limit = 1 << 20) : ILogger, IDisposable
{
    const int LongestEntry = 8000;

    readonly Lock gate = new();
    FileStream? file;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= least;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (!IsEnabled(level)) return;

        // Text from a server may hold line breaks. Indenting them keeps it from posing as an entry of its own.
        var text = $"{format(state, error)}\n{error}".TrimEnd().ReplaceLineEndings("\n    ");
        var entry = $"{time.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {level,-11} {text[..Math.Min(text.Length, LongestEntry)]}\n";
        lock (gate)
        {
            try
            {
                Append(Encoding.UTF8.GetBytes(entry));
            }
            catch (Exception failure) when (PrivateFiles.IsDiskError(failure))
            {
                // A full disk is no reason to stop a game, and there is nowhere left to report it.
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    void Append(byte[] entry)
    {
        file ??= PrivateFiles.Open(path, FileMode.Append);
        if (file.Length + entry.Length > limit)
        {
            Close();
            File.Move(path, path + ".old", overwrite: true);
            file = PrivateFiles.Open(path, FileMode.Append);
        }

        file.Write(entry);
        file.Flush();
    }

    void Close()
    {
        file?.Dispose();
        file = null;
    }
}
