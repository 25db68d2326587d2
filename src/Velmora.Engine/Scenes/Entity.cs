using R3;
using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Scenes;

/// <summary>What nodes and components share: they can be destroyed, and they own subscriptions until then.</summary>
public abstract class Entity
{
    private CompositeDisposable? _untilDestroyed;
    private CompositeDisposable? _untilDisabled;
    private Subject<Unit>? _disabled;
    private Subject<Unit>? _destroyed;

    private protected Entity() { }

    /// <summary>True once destruction has landed. Prefer <see cref="EntityExtensions.IsAlive"/>, which also covers null.</summary>
    public bool IsDestroyed { get; private set; }

    public Observable<Unit> WhenDisabled => IsDestroyed ? Observable.Empty<Unit>() : _disabled ??= new();

    public Observable<Unit> WhenDestroyed => IsDestroyed ? Observable.Return(Unit.Default) : _destroyed ??= new();

    private protected bool IsDying { get; set; }

    /// <summary>Destroys it at the end of this frame.</summary>
    public void Destroy() => Runtime.Current.Graph.DestroyAtEndOfFrame(this);

    /// <summary>Destroys it after some game time, ahead of any wait that is due in the same frame.</summary>
    public void Destroy(float delay)
    {
        if (delay > 0f)
            Runtime.Current.Graph.DestroyAt(this, Runtime.Current.Clock.Game.Seconds + delay);
        else
            Destroy();
    }

    public abstract void DestroyNow();

    internal void OwnUntilDestroyed(IDisposable disposable) => Own(ref _untilDestroyed, disposable);

    internal void OwnUntilDisabled(IDisposable disposable) => Own(ref _untilDisabled, disposable);

    private protected void RaiseDisabled()
    {
        Release(_untilDisabled);
        _disabled?.OnNext(Unit.Default);
    }

    private protected void RaiseDestroyed()
    {
        _destroyed?.OnNext(Unit.Default);
        IsDestroyed = true;
        Release(_untilDisabled);
        Release(_untilDestroyed);
        _disabled?.OnCompleted();
        _destroyed?.OnCompleted();
    }

    private static void Release(CompositeDisposable? owned)
    {
        try
        {
            owned?.Clear();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Own(ref CompositeDisposable? owned, IDisposable disposable)
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (owned ??= []).Add(disposable);
    }
}
