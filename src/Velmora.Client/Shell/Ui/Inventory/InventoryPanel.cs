using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Inventory;

/// <summary>
/// A grid with one cell for each datum, as a rule the content of a scroll view. Cells pop in, glide to their slots, shrink
/// away into a pool, and are switched off while they are out of view.
/// </summary>
public abstract partial class InventoryPanel<TItem, TData> : LayoutGroup
    where TItem : InventoryItem<TData>
    where TData : notnull
{
    private const float ShrinkTime = 0.2f;
    private const float ScrollDelay = 0.1f;

    /// <summary>Its size is that of every cell; without a width, the grid is a list whose cells fill it.</summary>
    public TItem itemPrefab = null!;
    public Vector2 spacing = new(16);

    /// <summary>No more columns than cells, and no gliding.</summary>
    public bool flexibleColumns;
    public bool moveToStartPositionWhenEnable = true;

    protected readonly Dictionary<object, TItem> _itemDict = [];

    [Inject]
    private readonly Container _diContainer = null!;

    private readonly Queue<TItem> _inactiveItemPool = new();
    private readonly List<Tween> _shrinking = [];
    private bool _isCleared;

    /// <summary>The cells of the current data, in their order.</summary>
    public IEnumerable<TItem> Cells => _itemDict.Values.OrderBy(static cell => cell.Index);

    private ScrollView? ScrollRect => field ??= GetComponentInParent<ScrollView>();

    /// <summary>Shows exactly these data. Of two with the same key, the later is shown.</summary>
    public void Refresh(IEnumerable<TData> data, bool animate = true)
    {
        if (!_isCleared)
            ClearAll();

        _shrinking.ForEach(static tween => tween.Complete());
        _shrinking.Clear();

        var list = data.ToList();
        foreach (var key in _itemDict.Keys.Except(list.Select(DataToKey)).ToList())
            RemoveItem(key, animate);

        foreach (var (index, datum) in list.Index())
        {
            var cell = _itemDict.GetValueOrDefault(DataToKey(datum)) ?? AddItem(datum);
            if (cell.State == InventoryItemState.Disappear)
            {
                cell.Node.SetActive(true);
                ResetState(cell);
            }
            cell.Node.SetAsLastSibling();
            cell.SetData(index, datum);
        }
        MarkLayoutDirty();
    }

    /// <summary>Scrolls until the cell of an index is near the top.</summary>
    public void MoveTo(int index, float duration)
    {
        if (
            ScrollRect is not { } scroll
            || _itemDict.Values.FirstOrDefault(cell => cell.Index == index) is not { } target
        )
            return;

        var content = scroll.Content;
        var range = MathF.Max(0, content.Size.Y - scroll.Viewport.Size.Y);
        var depth = content.Rect.YMax - UiRect.BoundsIn(content.Node).YMax - target.Slot.Y;
        scroll.StopMovement();
        Tween.Kill(content);
        content
            .TweenAnchoredY(Math.Clamp(depth - target.Size.Y, 0, range), duration)
            .After(ScrollDelay)
            .Eased(Ease.OutQuad);
    }

    public void ClearAll()
    {
        _isCleared = true;
        _shrinking.ForEach(static tween => tween.Kill());
        _shrinking.Clear();
        _itemDict.Clear();
        _inactiveItemPool.Clear();
        foreach (var child in Node.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>Runs in the grid's first frame.</summary>
    protected virtual void Init() { }

    /// <summary>Runs once for each cell that is made, not when one is reused.</summary>
    protected virtual void OnItemAdded(TItem item) { }

    protected virtual object DataToKey(TData data) => data;

    protected override void OnCreated()
    {
        base.OnCreated();

        // A popup fills its grid before it is first active.
        if (!_isCleared)
            ClearAll();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var cell in _itemDict.Values)
            ResetState(cell);
        if (moveToStartPositionWhenEnable)
            ScrollRect?.NormalizedPosition = 1;
    }

    protected override void OnFirstFrame()
    {
        ScrollRect?.WhenScrolled.Subscribe(_ => UpdateVisibility()).AddTo(this);
        Init();
    }

    private static void ResetState(TItem cell)
    {
        cell.SetInViewport(true);
        cell.State = InventoryItemState.Appear;
    }

    private TItem AddItem(TData datum)
    {
        if (!_inactiveItemPool.TryDequeue(out var cell))
        {
            cell = _diContainer.Instantiate(itemPrefab, Node);
            OnItemAdded(cell);
        }
        return _itemDict[DataToKey(datum)] = cell;
    }

    private void RemoveItem(object key, bool animate)
    {
        var cell = _itemDict[key];
        _itemDict.Remove(key);
        cell.State = InventoryItemState.Disappear;
        Tween.Kill(cell.Container);
        cell.Container.LocalScale = Vector3.One;
        if (animate)
            _shrinking.Add(cell.Container.TweenScale(0, ShrinkTime).Eased(Ease.InQuad).OnComplete(Pool));
        else
            Pool();

        void Pool()
        {
            cell.Node.SetActive(false);
            _inactiveItemPool.Enqueue(cell);
        }
    }
}
