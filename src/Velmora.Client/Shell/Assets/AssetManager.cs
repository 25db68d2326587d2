using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Assets;

/// <summary>Loads downloaded assets by address. A load is a stream, and holds its asset for as long as it is subscribed.</summary>
public sealed class AssetManager
{
    private bool _isInitialized;

    /// <summary>The sprites of a few small folders share one atlas; every other folder has its own.</summary>
    public static string GetSpriteAtlasFromPath(string path)
    {
        var folder = Addresses.FolderOf(path);
        return (folder is "Items" or "CatCoin" or "Role" or "Mission" ? "Icons" : folder) + Addresses.Atlas;
    }

    /// <summary>Stands a copy of a template's figure on a widget's pivot, where it is ordered and clipped like a widget.</summary>
    /// <param name="maxHeight">So many metres fill the widget's height; never fewer than one.</param>
    public static Figure LoadSkeletonOnUI(Node template, UiRect anchor, float maxHeight)
    {
        var figure = template.GetComponentInChildren<Figure>(includeInactive: true)!.Clone(anchor.Node);
        figure.drawsInline = true;
        figure.Node.LocalPosition = Vector3.Zero;
        figure.Node.LocalRotation = Quaternion.Identity;
        figure.Node.LocalScale = new(anchor.Size.Y / MathF.Max(1, maxHeight));
        figure.GetComponent<Animator>()?.UsesRealTime = true;
        return figure;
    }

    /// <summary>Allows loads, once the start-up download has finished.</summary>
    public void Init() => _isInitialized = true;

    public Observable<T> LoadRemoteAsset<T>(string key)
        where T : class
    {
        if (_isInitialized)
            return new AssetObservable<T>(key);

        Log.Warning($"{key} was requested before the assets were downloaded.");
        return Observable.Empty<T>();
    }

    public Observable<T> LoadRemoteAsset<T>(AssetReference reference)
        where T : class => LoadRemoteAsset<T>(reference.Key);

    public Observable<Node> LoadTemplate(string key) => LoadRemoteAsset<Node>(key);

    /// <summary>A cat's figure alone, without the attacks that its fighting template would load.</summary>
    public Observable<Node> LoadCatFigure(string prefab) => LoadTemplate($"Figures/Cats/{prefab}.prefab");

    public Observable<TextAsset> LoadTextAsset(string key) => LoadRemoteAsset<TextAsset>(key);

    public Observable<AudioSource> LoadAudioSource(string key) => LoadRemoteAsset<AudioSource>(key);

    public Observable<AudioMixer> LoadAudioMixer() => LoadRemoteAsset<AudioMixer>("Audio/Mixer.mixer");

    /// <summary>An empty path names no sprite: the stream completes without one.</summary>
    public Observable<Sprite> LoadSprite(string? path) =>
        string.IsNullOrEmpty(path) ? Observable.Empty<Sprite>() : LoadRemoteAsset<Sprite>(path);

    /// <summary>
    /// Turns a template into an object, as a rule by instantiating it. The template stays loaded until that object is
    /// destroyed. Null when the load failed, when the sync was disposed before it completed, or when the selector
    /// found nothing to make any more.
    /// </summary>
    public async Task<T?> InitTemplate<T>(string key, Func<Node, T?> selector, AssetSync? sync = null)
        where T : Entity
    {
        var arrival = new TaskCompletionSource<Node?>();
        var load = LoadTemplate(key)
            .SyncWith(sync)
            .Subscribe(template => arrival.TrySetResult(template), _ => arrival.TrySetResult(null));

        T? product = null;
        try
        {
            if (await arrival.Task is { } template)
                product = selector(template);
            return product;
        }
        finally
        {
            if (product.IsAlive())
                load.AddTo(product);
            else
                load.Dispose();
        }
    }

    /// <inheritdoc cref="InitTemplate{T}(string, Func{Node, T}, AssetSync?)"/>
    public Task<T?> InitTemplate<T>(AssetReference reference, Func<Node, T?> selector, AssetSync? sync = null)
        where T : Entity => InitTemplate(reference.Key, selector, sync);
}
