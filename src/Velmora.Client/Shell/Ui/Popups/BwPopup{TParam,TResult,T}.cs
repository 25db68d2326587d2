namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>
/// A popup that opens with a parameter and answers with a stream of results. One instance is shown and hidden any number
/// of times; other code opens it through its <see cref="Loader"/>.
/// </summary>
/// <typeparam name="T">The popup class itself.</typeparam>
public abstract partial class BwPopup<TParam, TResult, T> : BwPopup
    where T : BwPopup<TParam, TResult, T>
{
    /// <summary>The subscriptions of the current show.</summary>
    protected readonly CompositeDisposable _hideDisposables = [];

    [Inject]
    protected readonly Logger<T> _logger = null!;

    protected TParam _parameter = default!;

    private readonly SerialDisposable _disappearWait = new();
    private Subject<TResult> _whenResult = new();
    private bool _isHiding;

    protected BwPopup()
    {
        // Not left to the destruction step, which a popup that is still preparing its first show never gets.
        Disposable.Create(Abandon).AddTo(this);
    }

    /// <summary>Ends a running show and starts a new one. The popup appears once its assets have arrived.</summary>
    public Observable<TResult> Show(TParam param)
    {
        HideInternal(hasResult: false, default!, animate: false);
        if (_isHiding)
            FinishHide();

        // The caller of the show that has just ended has already started the next one.
        if (IsShowing.Value)
            return Observable.Empty<TResult>();

        var results = _whenResult = new();
        _parameter = param;
        IsShowing.Value = true;

        var sync = new AssetSync();
        WhileShown(sync.WhenComplete.Subscribe(_ => ShowInternal()), sync);
        RunHook(() => OnPrepare(sync), nameof(OnPrepare));
        sync.Sync();
        return results;
    }

    public sealed override void Hide() => HideInternal(hasResult: false, default!, animate: true);

    public void Hide(TResult result) => HideInternal(hasResult: true, result, animate: true);

    /// <summary>Gives the caller a result and stays open.</summary>
    public void Return(TResult result) => _whenResult.OnNext(result);

    /// <summary>Runs while the popup is still inactive. Loads that are registered with the sync hold back its appearance.</summary>
    protected virtual void OnPrepare(AssetSync sync) { }

    /// <summary>Runs once the popup is active and visible.</summary>
    protected virtual void OnShowing() { }

    protected virtual void OnHiding() { }

    /// <summary>Ends the subscriptions when the current show ends.</summary>
    protected void WhileShown(params ReadOnlySpan<IDisposable> subscriptions)
    {
        foreach (var subscription in subscriptions)
            _hideDisposables.Add(subscription);
    }

    private void ShowInternal()
    {
        _analytics.ShowPopup(Node.TemplateName());
        Node.SetActive(true);
        MarkAppeared();
        animator?.SetTrigger("Appear");
        RunHook(OnShowing, nameof(OnShowing));
    }

    private void HideInternal(bool hasResult, TResult result, bool animate)
    {
        if (!IsShowing.Value || _isHiding)
            return;

        var results = _whenResult;
        _isHiding = true;
        _analytics.HidePopup(Node.TemplateName());
        _hideDisposables.Clear();
        RunHook(OnHiding, nameof(OnHiding));
        if (hasResult)
            results.OnNext(result);
        results.OnCompleted();

        // The caller has resumed by now, and may have shown the popup again or destroyed it.
        if (results != _whenResult || IsDestroyed)
            return;

        if (!animate || animator is null)
        {
            FinishHide();
            return;
        }

        animator.SetTrigger("Disappear");
        _disappearWait.Disposable = Observable
            .Timer(TimeSpan.FromSeconds(disappearAnimationTime), GameTime.RealProvider)
            .Subscribe(_ => FinishHide());
    }

    private void FinishHide()
    {
        _disappearWait.Disposable = null;
        _isHiding = false;
        Node.SetActive(false);
        IsShowing.Value = false;
    }

    private void Abandon()
    {
        _disappearWait.Dispose();
        _hideDisposables.Dispose();
        IsShowing.Value = false;
        _whenResult.OnCompleted();
    }

    private void RunHook(Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            _logger.Error($"{name} failed: {error.Message}", error);
        }
    }
}
