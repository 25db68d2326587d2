namespace Velmora.Desktop.Services;

/// <summary>Proves that the data folder can be written, and keeps a second copy of the game from overwriting its saves.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    /// <exception cref="LaunchException">The folder cannot be written, or is in use.</exception>
    public DataFolderLock(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var trouble = exception is IOException && File.Exists(path) ? "is already running in" : "cannot write to";
            throw new LaunchException(
                $"Velmora {trouble} the folder {folder}; choose another with --data-dir.",
                exception
            );
        }
    }

    public void Dispose() => _file.Dispose();
}
