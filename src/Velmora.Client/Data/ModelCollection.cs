namespace Velmora.Client.Data;

/// <summary>
/// Entity models by key. The collection injects its models, initialises them once the whole player is ready,
/// drops those that are no longer valid, and announces changes by the batch.
/// </summary>
public sealed class ModelCollection<TKey, TModel> : ReactiveDictionary<TKey, TModel>, IModelCollection
    where TKey : notnull
    where TModel : ModelCollectionItem<TKey>, new()
{
    private readonly Subject<ModelCollection<TKey, TModel>> _modelUpdated = new();
    private IDisposable? _injection;
    private bool _isPropertiesReady;

    public void Inject(Container container)
    {
        _injection = ObserveAdd().Subscribe(added => InitItem(container, added.Value));
        foreach (var model in Values.ToArray())
            InitItem(container, model);
    }

    public void InitProperties()
    {
        _isPropertiesReady = true;
        ClearInvalidElements();

        // A model may ask for a sibling, which is then added and initialised on the spot.
        foreach (var model in Values.ToArray())
            InitItemProperties(model);
    }

    /// <summary>The model of the key; a blank one is added when there is none. Announces no update.</summary>
    public TModel GetOrCreate(TKey key)
    {
        if (TryGetValue(key, out var model))
            return model;

        model = new TModel();
        model.Id.Value = key;
        Add(key, model);
        return model;
    }

    /// <summary>Gives the collection at once and after every <see cref="NotifyUpdate"/>.</summary>
    public Observable<ModelCollection<TKey, TModel>> AsObservable() => _modelUpdated.Prepend(this);

    public IDisposable Subscribe(Action<ModelCollection<TKey, TModel>> onUpdate) => AsObservable().Subscribe(onUpdate);

    /// <summary>Ends a batch of changes. Subscribers see the collection without its invalid models.</summary>
    public void NotifyUpdate()
    {
        if (_isPropertiesReady)
            ClearInvalidElements();
        _modelUpdated.OnNext(this);
    }

    public void Dispose()
    {
        _injection?.Dispose();
        foreach (var model in Values)
            model.Dispose();

        // Completed rather than disposed: a view that outlives its player may still subscribe.
        _modelUpdated.OnCompleted();
    }

    private void InitItem(Container container, TModel model)
    {
        container.Inject(model);
        if (_isPropertiesReady && model.IsValid)
            InitItemProperties(model);
    }

    private static void InitItemProperties(TModel model)
    {
        try
        {
            model.InitProperties();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void ClearInvalidElements()
    {
        foreach (var model in Values.Where(static model => !model.IsValid).ToArray())
        {
            Remove(model.Id.Value);
            model.Dispose();
        }
    }
}
