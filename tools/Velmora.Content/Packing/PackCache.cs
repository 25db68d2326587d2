using System.Collections.Concurrent;
using System.Text;
using Velmora.Engine.Assets;

namespace Velmora.Content.Packing;

/// <summary>Keeps what is slow to make under the hash of everything that went into it.</summary>
internal sealed class PackCache(string folder)
{
    private readonly ConcurrentBag<string> _used = [];
    private int _made;

    /// <summary>How many results were not in the cache.</summary>
    public int Made => _made;

    public static string HashOf(IEnumerable<string> inputs) =>
        Bundle.HashOf(Encoding.UTF8.GetBytes(string.Join('\0', inputs)));

    public byte[] Get(IEnumerable<string> inputs, Func<byte[]> make)
    {
        var path = Path.Combine(folder, HashOf(inputs));
        _used.Add(path);
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        Interlocked.Increment(ref _made);
        var bytes = make();
        Engine.Platform.SafeFile.Write(path, bytes);
        return bytes;
    }

    public void DeleteUnused()
    {
        foreach (var path in Repository.FilesIn(folder).Except(_used))
            File.Delete(path);
    }
}
