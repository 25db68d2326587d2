/*
 * Carries a line's severity, text and optional exception, which ToString puts below on a new line.
 */
namespace Velmora.Engine.Diagnostics;

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() =>
        Exception is null ? $"{Severity}: {Message}" : $"{Severity}: {Message}\n{Exception}";
}
