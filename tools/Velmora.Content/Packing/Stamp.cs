namespace Velmora.Content.Packing;

/// <summary>Remembers the names, sizes and times of the files that a step was last run on.</summary>
internal sealed class Stamp(string path, IEnumerable<string> inputs)
{
    private readonly string _now = string.Join(
        '\n',
        inputs
            .Select(input => new FileInfo(input))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
    );

    public bool IsCurrent => File.Exists(path) && File.ReadAllText(path) == _now;

    public void Save() => File.WriteAllText(path, _now);
}
