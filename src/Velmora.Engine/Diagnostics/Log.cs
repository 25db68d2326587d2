namespace Velmora.Engine.Diagnostics;

/// <summary>The game's log. It keeps nothing: the host listens and decides where lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>While false, only errors are passed on.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Debug(string message) => Write(new(LogSeverity.Debug, message));

    public static void Info(string message) => Write(new(LogSeverity.Info, message));

    public static void Warning(string message) => Write(new(LogSeverity.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Write(new(LogSeverity.Error, message, exception));

    public static void Exception(Exception exception) => Error(exception.Message, exception);

    public static void Write(LogEntry entry)
    {
        if (IsEnabled || entry.Severity == LogSeverity.Error)
            Written?.Invoke(entry);
    }
}
