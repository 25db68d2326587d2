namespace Velmora.Client.Shell.Assets;

/// <summary>Lets a view take an optional sync.</summary>
public static class AssetSyncExtensions
{
    public static Observable<T> SyncWith<T>(this Observable<T> stream, AssetSync? sync) =>
        sync?.Register(stream) ?? stream;
}
