using Microsoft.Extensions.Logging;

namespace Ulvanta.Harness;

/// <summary>Keeps the log in memory, down to the debug lines.</summary>
public sealed class TestLog : ILogger
{
    public List<string> Lines { get; } = [];

    /// <summary>Errors fail the test when the player is disposed. A test that provokes one checks it and clears this list.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Off, the debug lines are not even put together, as in the program without --verbose.</summary>
    public bool Verbose { get; set; } = true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => Verbose || logLevel > LogLevel.Debug;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }

        var line = $"{formatter(state, exception)} {exception}".TrimEnd();
        lock (Lines)
        {
            Lines.Add(line);
            if (logLevel >= LogLevel.Error)
            {
                Errors.Add(line);
            }
        }
    }
}
