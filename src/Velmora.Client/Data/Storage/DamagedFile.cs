namespace Velmora.Client.Data.Storage;

/// <summary>What becomes of a file that cannot be read: it may still hold progress, so it is never overwritten.</summary>
internal static class DamagedFile
{
    public static void SetAside(string path, Exception reason)
    {
        var kept = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged{n}")
            .First(free => !File.Exists(free));
        File.Move(path, kept);
        Log.Warning($"{Path.GetFileName(path)} could not be read and was kept as {kept}: {reason.Message}");
    }
}
