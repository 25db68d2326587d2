namespace Velmora.Client.Data;

/// <summary>A derived reactive value that stays silent until its first real value.</summary>
public sealed class DeferredProperty<T> : ReadOnlyReactiveProperty<T>
{
    private readonly ReactiveProperty<T> _prop = new(default!);

    /// <summary>The latest value; the type's default before the first.</summary>
    public T Value => _prop.Value;

    public override T CurrentValue => _prop.Value;

    public bool HasValue { get; private set; }

    /// <summary>Takes its values from <paramref name="source"/> until the returned subscription ends.</summary>
    public IDisposable Follow(Observable<T> source) =>
        source.Subscribe(this, static (value, self) => self.OnNext(value));

    public void OnNext(T value)
    {
        if (HasValue)
        {
            _prop.Value = value;
            return;
        }

        // The first value is news even when it equals the default.
        HasValue = true;
        _prop.OnNext(value);
    }

    public override void Dispose() => _prop.Dispose();

    protected override IDisposable SubscribeCore(Observer<T> observer) =>
        (HasValue ? _prop : _prop.Skip(1)).Subscribe(
            observer,
            static (value, target) => target.OnNext(value),
            static (result, target) => target.OnCompleted(result)
        );
}
