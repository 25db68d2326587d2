namespace Velmora.Engine.Assets;

/// <summary>One reference to a loaded asset. Disposing it a second time gives nothing more back.</summary>
public sealed class AssetHandle<T>(T asset, Action release) : IDisposable
{
    private Action? _release = release;

    public T Asset { get; } = asset;

    public void Dispose() => Interlocked.Exchange(ref _release, null)?.Invoke();
}
