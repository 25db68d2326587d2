using Microsoft.Extensions.Logging;
using GameLog = Velmora.Engine.Diagnostics.Log;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Carries the reports of the sheet loader and the file serializer to the game's log. They tell of data that was
/// skipped, after which the game goes on, so even their errors arrive as warnings.
/// </summary>
public sealed class EngineLogger : ILogger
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
    )
    {
        if (logLevel < LogLevel.Warning)
            GameLog.Info(formatter(state, exception));
        else if (logLevel != LogLevel.None)
            GameLog.Warning(formatter(state, exception));
    }
}
