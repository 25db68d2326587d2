using Microsoft.Extensions.Logging;
using Velmora.Core.Data;
using GameLog = Velmora.Engine.Diagnostics.Log;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Carries the reports of the sheet loader and the file serializer to the game's log. They tell of data that was
/// skipped, after which the game goes on, so even their errors arrive as warnings.
/// </summary>
public sealed class EngineLogger : TextLogger
{
    protected override void Write(LogLevel level, EventId id, string text, Exception? exception)
    {
        if (level < LogLevel.Warning)
            GameLog.Info(text);
        else if (level != LogLevel.None)
            GameLog.Warning(text);
    }
}
