namespace Velmora.Core.Data.Storage;

/// <summary>Replaces a file so that a failure or a crash at any point leaves the old or the new one whole.</summary>
public static class AtomicFile
{
    /// <summary>Writes beside <paramref name="path"/>, flushes and renames. Creates the folder if need be.</summary>
    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <inheritdoc cref="Write(string, byte[])"/>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.ReadWrite };

        // On Windows the user's own folders already keep others out.
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Deletes what killed writes have left beside a file. Nobody may be writing it meanwhile.</summary>
    public static void DiscardDrafts(string path)
    {
        var file = new FileInfo(path);
        if (file.Directory is not { Exists: true } folder)
            return;

        foreach (var draft in folder.GetFiles($"{file.Name}.*.tmp"))
            draft.Delete();
    }
}
