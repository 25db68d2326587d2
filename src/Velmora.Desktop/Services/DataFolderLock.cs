namespace Velmora.Desktop.Services;

/// <summary>Proves that the data folder can be written, and keeps a second copy of the game from overwriting its saves.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;
    private const int LockedOnWindows = unchecked((int)0x80070020);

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
        catch (IOException exception) when (exception.HResult is LockedOnLinux or LockedOnMac or LockedOnWindows)
        {
            throw new LaunchException(
                $"Velmora is already running in the folder {folder}; choose another with --data-dir.",
                exception
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw LaunchException.Unwritable(folder, exception);
        }
    }

    public void Dispose() => _file.Dispose();
}
