using Microsoft.Extensions.Logging;

namespace Velmora.Core.Data;

/// <summary>A logger that hears every level and wants each report as its finished text.</summary>
public abstract class TextLogger : ILogger
{
    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => Write(logLevel, eventId, formatter(state, exception), exception);

    protected abstract void Write(LogLevel level, EventId id, string text, Exception? exception);
}
