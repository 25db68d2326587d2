namespace Velmora.Client.Shell.Assets;

/// <summary>
/// Holds back the values of several loads until all have arrived, so that a screen appears whole. It serves one
/// showing: register the loads, subscribe to them, then call <see cref="Sync"/>.
/// </summary>
public sealed class AssetSync : IDisposable
{
    private readonly ReplaySubject<int> _whenComplete = new();
    private readonly List<Action<bool>> _releases = [];
    private IDisposable? _delay;
    private bool _isStarted;
    private bool _isOver;
    private int _maxCount;
    private int _currentCount;

    /// <summary>
    /// Gives the number of loads once, a frame after the last has arrived and after their values have been passed on.
    /// Completes without a value when the sync is disposed first.
    /// </summary>
    public Observable<int> WhenComplete => _whenComplete;

    /// <summary>A stream has arrived with its first value or error, when it completes, and when it is given up.</summary>
    public Observable<T> Register<T>(Observable<T> stream) =>
        Observable.Create<T>(observer => _isOver ? PassThrough(stream, observer) : Hold(stream, observer));

    /// <summary>Ends the registration.</summary>
    public IDisposable Sync()
    {
        _isStarted = true;
        CheckCount();
        return this;
    }

    public void Dispose()
    {
        _delay?.Dispose();
        Finish(isComplete: false);
    }

    private static IDisposable PassThrough<T>(Observable<T> stream, Observer<T> observer) =>
        stream.Subscribe(observer.OnNext, observer.OnErrorResume, observer.OnCompleted);

    private IDisposable Hold<T>(Observable<T> stream, Observer<T> observer)
    {
        var hasArrived = false;
        Queue<T>? held = new();
        Result? end = null;

        _maxCount++;
        _releases.Add(Release);
        var subscription = stream.Subscribe(OnValue, OnError, OnEnd);
        return Disposable.Combine(subscription, Disposable.Create(Arrive));

        void OnValue(T value)
        {
            if (held is null)
                observer.OnNext(value);
            else
                held.Enqueue(value);
            Arrive();
        }

        void OnError(Exception error)
        {
            observer.OnErrorResume(error);
            Arrive();
        }

        void OnEnd(Result result)
        {
            end = result;
            if (held is not { Count: > 0 })
                observer.OnCompleted(result);
            Arrive();
        }

        void Arrive()
        {
            if (hasArrived)
                return;
            hasArrived = true;
            _currentCount++;
            CheckCount();
        }

        void Release(bool isComplete)
        {
            while (isComplete && held!.TryDequeue(out var value))
                observer.OnNext(value);
            held = null;
            if (end is not null || !isComplete)
                observer.OnCompleted(end ?? Result.Success);
        }
    }

    private void CheckCount()
    {
        if (_isStarted && !_isOver && _currentCount >= _maxCount)
            _delay ??= Frames.Update.Take(1).Subscribe(_ => Finish(isComplete: true));
    }

    private void Finish(bool isComplete)
    {
        if (_isOver)
            return;

        _isOver = true;
        foreach (var release in _releases)
            release(isComplete);
        _releases.Clear();

        if (isComplete)
            _whenComplete.OnNext(_currentCount);
        _whenComplete.OnCompleted();
    }
}
