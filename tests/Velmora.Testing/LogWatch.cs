using Velmora.Engine.Diagnostics;

namespace Velmora.Testing;

/// <summary>Records the log, and finds the errors in it that nobody announced.</summary>
public sealed class LogWatch : IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _allowed = [];
    private int _checked;

    public LogWatch() => Log.Written += Record;

    public LogEntry[] Entries
    {
        get
        {
            lock (_gate)
                return [.. _entries];
        }
    }

    /// <summary>From now on, an error whose text contains this does not fail the test.</summary>
    public void AllowError(string fragment) => _allowed.Add(fragment);

    public void Dispose() => Log.Written -= Record;

    internal void ThrowOnNewError()
    {
        lock (_gate)
        {
            while (_checked < _entries.Count)
            {
                if (_entries[_checked++] is { Severity: LogSeverity.Error } error && !IsAllowed(error.ToString()))
                {
                    _checked = _entries.Count;
                    throw new GameFailedException($"The game logged an unexpected error.\n{error}");
                }
            }
        }
    }

    private bool IsAllowed(string text) => _allowed.Exists(text.Contains);

    private void Record(LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }
}
