namespace Velmora.Client.Data;

/// <summary>
/// The base of every entity model. State lives in public reactive fields, which the save file carries; derived
/// values are read-only properties, wired in <see cref="InitProperties"/>.
/// </summary>
public abstract class ModelCollectionItem<TKey> : IDisposable
    where TKey : notnull
{
    public readonly ReactiveProperty<TKey> Id = new(default!);

    protected readonly CompositeDisposable _disposables = [];

    /// <summary>Whether the model may stay in its collection.</summary>
    public abstract bool IsValid { get; }

    /// <summary>Wires the derived values. An override that has collections of its own calls this first.</summary>
    public virtual void InitProperties()
    {
        foreach (var collection in GetModelFields())
            collection.InitProperties();
    }

    public void Dispose()
    {
        _disposables.Dispose();
        foreach (var collection in GetModelFields())
            collection.Dispose();
    }

    /// <summary>The collections that this model holds.</summary>
    protected virtual IModelCollection[] GetModelFields() => [];

    protected virtual void InjectFields(Container container)
    {
        foreach (var collection in GetModelFields())
            collection.Inject(container);
    }

    /// <summary>Feeds a derived value from a stream for as long as the model lives.</summary>
    protected void Derive<T>(DeferredProperty<T> property, Observable<T> source) =>
        _disposables.Add(property.Follow(source));

    [Inject]
    private void Inject(Container container) => InjectFields(container);
}
