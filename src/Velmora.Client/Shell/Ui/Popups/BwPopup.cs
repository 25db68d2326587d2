using Velmora.Engine.Animation;

namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>A window of the game as the popup stack sees it: something with canvases to order and a way to close.</summary>
[AutoMapping]
public abstract class BwPopup : BwUI, IPressFilter
{
    /// <summary>From the start of a show until its hide has finished.</summary>
    public readonly ReactiveProperty<bool> IsShowing = new();

    /// <summary>The manager switches off the popups deep in its stack; one that is shown without it always draws.</summary>
    public readonly ReactiveProperty<bool> IsCanvasEnabled = new(true);
    public readonly ReactiveProperty<int> SortingOrder = new();

    public float appearAnimationTime = 0.25f;
    public float disappearAnimationTime = 0.25f;

    /// <summary>Whether a press on the backdrop closes it, and the back key even when it has no close button.</summary>
    public bool CloseWhenClickBG = true;

    /// <summary>Absent until the popup has first been active.</summary>
    protected Animator? animator;

    private float _appearedAt = float.NegativeInfinity;

    public Canvas Canvas => field ??= RequireComponent<Canvas>();

    /// <summary>While its appear animation runs.</summary>
    public bool IsAppearing => GameTime.RealNow - _appearedAt < appearAnimationTime;

    /// <summary>
    /// A press on a popup that is still springing in was not aimed at it: most likely it is the second click of a
    /// double click on what opened it, and it would close the popup before it had been seen, or act on a button that
    /// happens to lie under the pointer (buy, confirm, another cat's info). Such presses are stopped and go nowhere.
    /// </summary>
    bool IPressFilter.RefusesPresses => IsAppearing;

    /// <summary>False for a popup that needs the scene behind it to go on being drawn.</summary>
    public virtual bool IsFullScreen => true;

    /// <summary>Hides it without a result.</summary>
    public abstract void Hide();

    /// <summary>What the back key, the close button and the backdrop do. Override it to close with a result.</summary>
    public virtual void Close() => Hide();

    protected void MarkAppeared() => _appearedAt = GameTime.RealNow;

    protected override void OnCreated()
    {
        base.OnCreated();
        animator = GetComponent<Animator>();
        animator?.UsesRealTime = true;

        var canvases = GetComponentsInChildren<Canvas>(includeInactive: true)
            .Where(canvas => canvas.IsRoot || (canvas.OverrideSorting && canvas.SortingLayer == Canvas.SortingLayer))
            .Select(canvas => new CanvasComponent(canvas, canvas.SortingOrder))
            .ToList();
        IsCanvasEnabled.Subscribe(isEnabled => canvases.ForEach(each => each.Canvas.Enabled = isEnabled)).AddTo(this);
        SortingOrder
            .Subscribe(order => canvases.ForEach(each => each.Canvas.SortingOrder = order + each.RelativeSortingOrder))
            .AddTo(this);
    }

    private readonly record struct CanvasComponent(Canvas Canvas, int RelativeSortingOrder);
}
