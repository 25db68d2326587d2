using System.Numerics;

namespace Velmora.Client.Shell.Ui.Inventory;

/// <summary>A cell of an <see cref="InventoryPanel{TItem, TData}"/>. It is reused for one datum after another.</summary>
[AutoMapping]
public abstract class InventoryItem<T> : BwUI
{
    /// <summary>Between 0 and 1 on both axes while any of the cell is in view.</summary>
    public readonly ReactiveProperty<Vector2> ViewportRelativePosition = new();

    /// <summary>The subscriptions of the current datum.</summary>
    protected readonly CompositeDisposable _disposables = [];

    // Not left to the creation step: a cell may be filled and destroyed without ever having been active.
    protected InventoryItem() => _disposables.AddTo(this);

    public int Index { get; private set; }
    public T Data { get; private set; } = default!;
    public InventoryItemState State { get; internal set; } = InventoryItemState.Disappear;
    public bool IsInViewport { get; private set; }
    public Vector2 Size => Node.UiRect().Size;

    public CanvasGroup CanvasGroup => field ??= Node.GetOrAddComponent<CanvasGroup>();

    /// <summary>The child that carries all that is seen of the cell; made when the template has none.</summary>
    public Node Container =>
        field ??= Node.Find(nameof(Container)) ?? Node.UiRect().WrapChildren(nameof(Container)).Node;

    /// <summary>The anchored position that it has, or is moving to.</summary>
    internal Vector2 Slot { get; set; }

    public void SetData(int index, T data)
    {
        (Index, Data) = (index, data);
        _disposables.Clear();
        Refresh();
    }

    internal void SetInViewport(bool isInViewport)
    {
        IsInViewport = isInViewport;
        CanvasGroup.Alpha = isInViewport ? 1 : 0;
        Container.SetActive(isInViewport);
    }

    /// <summary>Draws <see cref="Data"/>.</summary>
    protected virtual void Refresh() { }
}
