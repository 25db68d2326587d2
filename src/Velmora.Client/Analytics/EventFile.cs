using Newtonsoft.Json;
using Velmora.Engine.Platform;

namespace Velmora.Client.Analytics;

/// <summary>A file of JSON lines in the log folder: all that the desktop's stand-ins report, and as far as it goes.</summary>
public sealed class EventFile(string name)
{
    private const long RotationBytes = 2 << 20;

    private readonly string _path = Path.Combine(Device.Current.LogFolder, name + ".jsonl");
    private bool _isBroken;

    /// <summary>Never throws: a file that cannot be written is reported once and then left alone.</summary>
    public bool Append(string eventName, Dictionary<string, object> parameters)
    {
        if (_isBroken)
            return false;

        try
        {
            var file = new FileInfo(_path);
            if (!file.Exists)
                file.Directory!.Create();
            else if (file.Length > RotationBytes)
                file.MoveTo(_path + ".old", overwrite: true);

            var line = JsonConvert.SerializeObject(
                new
                {
                    time = TimeModel.Now,
                    name = eventName,
                    parameters,
                }
            );
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _isBroken = true;
            Log.Warning($"{_path} cannot be written: {error.Message}");
        }
        return !_isBroken;
    }
}
