/*
 * Gives components one place to read, write, copy and delete files. Whole-file writes, including
 * copies, texts and joined arrays, all pass through FileWriteAllBytes to AtomicFile.Write. The
 * stream writers go to the file directly instead, and whoever asks for a writer or reader must
 * dispose it.
 */
using System.Text;
using Velmora.Core.Data.Storage;
using Velmora.Engine.Scenes;

namespace Velmora.Client.Data.Storage;

/// <summary>Plain file operations as a component. Texts are UTF-8; a file written in one call is replaced whole or not at all.</summary>
public sealed class FileManager : Component
{
    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void DirectoryCreateDirectory(string path) => Directory.CreateDirectory(path);

    public bool FileExists(string path) => File.Exists(path);

    public void FileDelete(string path)
    {
        // File.Delete ignores a missing file but throws when the folder is missing; with this
        // check both cases do nothing.
        if (File.Exists(path))
            File.Delete(path);
    }

    public void Copy(string pathA, string pathB) => FileWriteAllBytes(pathB, FileReadAllBytes(pathA));

    public void FileWriteAllBytes(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public byte[] FileReadAllBytes(string path) => File.ReadAllBytes(path);

    public byte[] FileOpenRead(string path) => FileReadAllBytes(path);

    public void FileWriteAllText(string path, string text) => FileWriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public string FileReadAllText(string path) => File.ReadAllText(path);

    public string[] FileReadAllLine(string path) => File.ReadAllLines(path);

    public BinaryWriter GetBinaryWriter(string path) => new(File.Create(path));

    public BinaryReader GetBinaryReader(string path) => new(File.OpenRead(path));

    public StreamWriter GetStreamWriter(string path) => File.CreateText(path);

    public StreamReader GetStreamReader(string path) => File.OpenText(path);

    /// <summary>
    /// Joins the parts without lengths or separators: {1, 2} and {3} become 1, 2, 3, so a reader
    /// must know where to split.
    /// </summary>
    public void WriteBinaryByteArray(string path, params IEnumerable<byte[]> byteArray) =>
        FileWriteAllBytes(path, [.. byteArray.SelectMany(part => part)]);

    public void WriteTextObject(string path, object obj) => FileWriteAllText(path, obj.ToString() ?? "");
}
