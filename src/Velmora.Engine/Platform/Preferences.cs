using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Platform;

/// <summary>Small values by key, in one JSON file. Every change is written at once, as the account's id is among them.</summary>
public sealed class Preferences(string path)
{
    private int _batches;
    private bool _isChanged;

    private Dictionary<string, string> Values => field ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Write();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    public void DeleteAll()
    {
        Values.Clear();
        Write();
    }

    /// <summary>
    /// Makes several changes that belong together with one write of the file, at the end, rather than one each: the
    /// file is flushed to the disk every time, which a frame feels.
    /// </summary>
    public void Batch(Action changes)
    {
        _batches++;
        try
        {
            changes();
        }
        finally
        {
            if (--_batches == 0 && _isChanged)
                Write();
        }
    }

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException exception)
        {
            var kept = path + ".damaged";
            File.Move(path, kept, overwrite: true);
            Log.Warning($"The preferences could not be read and were kept as {kept}: {exception.Message}");
            return [];
        }
    }

    private void Write()
    {
        _isChanged = _batches > 0;
        if (_isChanged)
            return;
        try
        {
            SafeFile.Write(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(Values, Formatting.Indented)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("The preferences could not be written.", exception);
        }
    }
}
