using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Client.Shell.Assets;

/// <summary>
/// A cold stream of one asset. Each subscription holds the asset until it ends; the stream stays open after its value,
/// because completing would end the subscription and so release the asset.
/// </summary>
internal sealed class AssetObservable<T>(string key) : Observable<T>
    where T : class
{
    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        AssetHandle<T> handle;
        try
        {
            handle = AssetSystem.Current.Load<T>(key);
        }
        catch (ContentException error)
        {
            // Not a failed completion, which subscribers would drop without a word in the log.
            observer.OnErrorResume(error);
            observer.OnCompleted();
            return Disposable.Empty;
        }

        observer.OnNext(handle.Asset);
        return handle;
    }
}
