namespace Velmora.Engine.Platform;

/// <summary>Replaces files so that a crash at any moment leaves either the old one or the new one, whole.</summary>
public static class SafeFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var beside = path + ".new";
        using (var file = File.Create(beside))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }
        File.Move(beside, path, overwrite: true);
    }
}
