using Velmora.Engine.Diagnostics;

namespace Velmora.Testing;

/// <summary>Records the log, and finds the errors in it that nobody announced.</summary>
public sealed class LogWatch : IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly List<Predicate<LogEntry>> _allowed = [];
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
    public void AllowError(string fragment) => AllowError(error => error.ToString().Contains(fragment));

    public void AllowError(Predicate<LogEntry> isExpected) => _allowed.Add(isExpected);

    /// <summary>Drops the lines that have been checked, which a long session would otherwise pile up.</summary>
    public void Trim()
    {
        lock (_gate)
        {
            _entries.RemoveRange(0, _checked);
            _checked = 0;
        }
    }

    public void Dispose() => Log.Written -= Record;

    internal void ThrowOnNewError()
    {
        lock (_gate)
        {
            while (_checked < _entries.Count)
            {
                if (_entries[_checked++] is { Severity: LogSeverity.Error } error && !IsAllowed(error))
                {
                    _checked = _entries.Count;
                    throw new GameFailedException($"The game logged an unexpected error.\n{error}");
                }
            }
        }
    }

    private bool IsAllowed(LogEntry error) => _allowed.Exists(isExpected => isExpected(error));

    private void Record(LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }
}
