namespace Velmora.Engine.Diagnostics;

/// <summary>How much a line of the log matters.</summary>
public enum LogSeverity
{
    Debug,
    Info,
    Warning,
    Error,
}
