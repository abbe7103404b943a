namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Informational.</summary>
    Info,
    /// <summary>Something unexpected that the program survived.</summary>
    Warn,
    /// <summary>A failure.</summary>
    Error,
}

/// <summary>One captured log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>A log that keeps every line in memory, for tests. Thread-safe.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>A copy of the lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    /// <summary>True when a line of the given level contains the fragment (ordinal match).</summary>
    public bool Contains(LogLevel level, string fragment)
    {
        lock (_entries)
        {
            foreach (var e in _entries)
            {
                if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Forgets every captured line.</summary>
    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    /// <inheritdoc />
    public void Info(string message) => Add(LogLevel.Info, message);

    /// <inheritdoc />
    public void Warn(string message) => Add(LogLevel.Warn, message);

    /// <inheritdoc />
    public void Error(string message) => Add(LogLevel.Error, message);

    private void Add(LogLevel level, string message)
    {
        lock (_entries) _entries.Add(new LogEntry(level, message));
    }
}
