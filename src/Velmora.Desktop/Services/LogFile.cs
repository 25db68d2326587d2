using System.Globalization;
using Velmora.Engine.Diagnostics;

namespace Velmora.Desktop.Services;

/// <summary>Writes the game's log to a file, beside that of the run before, and remembers its last lines.</summary>
internal sealed class LogFile : IDisposable
{
    private const int RecentLineCount = 100;

    /// <summary>An error that comes back in every frame must not fill the disk.</summary>
    private const long LargestSize = 20_000_000;

    private readonly Lock _gate = new();
    private readonly Queue<string> _recent = new();
    private StreamWriter? _writer;

    /// <exception cref="LaunchException">The folder cannot be written.</exception>
    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "game.log");
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
            _writer = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw LaunchException.Unwritable(folder, exception);
        }
        Log.Written += Write;
    }

    public string[] RecentLines
    {
        get
        {
            lock (_gate)
                return [.. _recent];
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {entry}");
        lock (_gate)
        {
            _recent.Enqueue(line);
            if (_recent.Count > RecentLineCount)
                _recent.Dequeue();

            try
            {
                if (_writer?.BaseStream.Length < LargestSize)
                    _writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _writer = null;
            }
        }
    }
}
