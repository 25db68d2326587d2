using System.IO.Compression;

namespace Velmora.Core.Data.Storage;

/// <summary>Packs a folder into a zip archive and back.</summary>
public static class ArchiveUtility
{
    /// <summary>
    /// Replaces the folder <paramref name="dst"/> by the archive's contents. A damaged archive, or an entry that would
    /// land outside the folder, throws and leaves the folder as it was.
    /// </summary>
    public static void Decompress(string src, string dst)
    {
        dst = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dst));
        var incoming = dst + ".new";
        var outgoing = dst + ".old";
        DeleteFolder(incoming);
        try
        {
            Directory.CreateDirectory(incoming);
            ZipFile.ExtractToDirectory(src, incoming, overwriteFiles: true);
            DeleteFolder(outgoing);
            if (Directory.Exists(dst))
                Directory.Move(dst, outgoing);
            Directory.Move(incoming, dst);
            DeleteFolder(outgoing);
        }
        finally
        {
            DeleteFolder(incoming);
        }
    }

    /// <summary>Writes an archive of the folder <paramref name="src"/>, replacing any file at <paramref name="dst"/>.</summary>
    public static void Compress(string src, string dst) =>
        AtomicFile.Write(dst, stream => ZipFile.CreateFromDirectory(src, stream));

    private static void DeleteFolder(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
