namespace Velmora.Client.Shell.Boot;

/// <summary>Writes to the game's log under the name of the class that asked for it.</summary>
public sealed class Logger<T>
{
    public string Name => typeof(T).Name;

    public void Debug(string message) => Log.Debug(Named(message));

    public void Info(string message) => Log.Info(Named(message));

    public void Warning(string message) => Log.Warning(Named(message));

    public void Error(string message, Exception? exception = null) => Log.Error(Named(message), exception);

    private string Named(string message) => $"{Name}: {message}";
}
