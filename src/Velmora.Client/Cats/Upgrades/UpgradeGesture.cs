namespace Velmora.Client.Cats.Upgrades;

/// <summary>
/// The tap and the hold of a level-up button. A tap is one server call; a hold takes local steps until it is released,
/// interrupted or out of means, and then sends them all at once.
/// </summary>
public sealed class UpgradeGesture<T>(UpgradeLogicBase<T> engine)
    where T : class, IUpgradable
{
    private bool _isDeferredUpgradeStarted;

    public required Func<T> Target { get; init; }
    public required float StartSeconds { get; init; }
    public required float RepeatSeconds { get; init; }

    /// <summary>Buys one level: through the engine when the flag says that the button is held, else from the server.</summary>
    public required Func<T, bool, Task> Step { get; init; }

    /// <summary>Runs once the server has confirmed the steps of a hold.</summary>
    public required Action<T> Flushed { get; init; }

    /// <param name="holdEnds">The button's release, and whatever else ends a hold, such as another target being shown.</param>
    public IDisposable Listen(Observable<Unit> presses, Observable<Unit> clicks, Observable<Unit> holdEnds) =>
        Disposable.Combine(
            presses.Select(_ => Hold(Target(), holdEnds)).Switch().SubscribeTask(target => Step(target, true)),
            // The release that ends a hold is a click as well.
            clicks.Where(_ => !_isDeferredUpgradeStarted).SubscribeTask(_ => Step(Target(), false))
        );

    private Observable<T> Hold(T target, Observable<Unit> holdEnds)
    {
        _isDeferredUpgradeStarted = false;
        return Observable
            .Timer(TimeSpan.FromSeconds(StartSeconds), TimeSpan.FromSeconds(RepeatSeconds), GameTime.RealProvider)
            .TakeUntil(engine.ObserveIsPerformable(target).Where(static isPerformable => !isPerformable))
            .TakeUntil(holdEnds)
            .Do(onNext: _ => _isDeferredUpgradeStarted = true, onDispose: () => Flush(target).Forget())
            .Select(_ => target);
    }

    private async Task Flush(T target)
    {
        if (!_isDeferredUpgradeStarted || !engine.IsPerforming)
            return;

        await engine.Flush();
        Flushed(target);
    }
}
